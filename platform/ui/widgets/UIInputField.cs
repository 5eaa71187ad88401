using System.Numerics;

namespace SwimRace.Platform;

/// A one-line text field: a press on it starts editing, typed keys change its text, and editing ends with the enter
/// key or a press anywhere else, which raises the end-of-editing event with the text.
public sealed class UIInputField : Component, IPressHandler
{
    private string _text = string.Empty;
    private Action<string>? _endEdit;

    /// The text entered so far.
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            ShowText();
        }
    }

    /// The text element that shows the entered text.
    public UIText? TextComponent { get; set; }

    /// The graphic shown while the field is empty, such as a hint text.
    public UIGraphic? Placeholder { get; set; }

    /// Whether the field can be edited.
    public bool Interactable { get; set; } = true;

    /// True while keys go into this field.
    public bool IsFocused { get; internal set; }

    /// Adds a listener that receives the text when editing ends.
    public void AddEndEditListener(Action<string> listener) => _endEdit += listener;

    /// Removes one listener added before.
    public void RemoveEndEditListener(Action<string> listener) => _endEdit -= listener;

    /// Removes every end-of-editing listener.
    public void RemoveAllEndEditListeners() => _endEdit = null;

    /// Starts editing as if the field had been pressed.
    public void Focus()
    {
        if (IsActiveAndEnabled && Interactable) Engine.Canvases.Focus(this);
    }

    void IPressHandler.PointerDown(Vector2 position) => Focus();

    /// Editing began with the press; where the press ends changes nothing.
    void IPressHandler.PointerUp(bool releasedOverThis)
    {
    }

    /// Applies one typed key; false when it ended editing.
    internal bool Apply(TextEntryKey key)
    {
        switch (key.Kind)
        {
            case TextEntryKeyKind.Backspace:
                if (_text.Length > 0) Text = _text[..^1];
                return true;
            case TextEntryKeyKind.Enter:
                return false;
            default:
                if (!char.IsControl(key.Character)) Text = _text + key.Character;
                return true;
        }
    }

    /// Tells the listeners that editing ended, each guarded so that one failing does not stop the rest.
    internal void RaiseEndEdit()
    {
        var text = _text;
        foreach (var listener in _endEdit?.GetInvocationList() ?? [])
        {
            Engine.Guard(this, () => ((Action<string>)listener)(text));
        }
    }

    /// Shows the text, as typed, in the text element, and the placeholder only while the field is empty.
    internal void ShowText()
    {
        if (TextComponent is not null)
        {
            // Typed angle brackets are text, not tags.
            TextComponent.SupportRichText = false;
            TextComponent.Text = _text;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    // The element's rectangle keeps the layout's components of its object at hand; this one coming or going changes them.
    internal override void OnActivationChanged() => UIRect.ForgetLayoutParts(SceneObject);

    internal override void OnDestroyedInternal() => UIRect.ForgetLayoutParts(SceneObject);
}
