using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A one-line text field: a press on it starts editing, typed keys change its text, and editing ends with the enter
/// key or a press anywhere else, which raises the end-of-editing event with the text.
/// </summary>
public sealed class UIInputField : Component, IPressHandler
{
    private string _text = string.Empty;
    private Action<string>? _endEdit;

    /// <summary>
    /// The text entered so far.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            ShowText();
        }
    }

    /// <summary>
    /// The text element that shows the entered text.
    /// </summary>
    public UIText? TextComponent { get; set; }

    /// <summary>
    /// The graphic shown while the field is empty, such as a hint text.
    /// </summary>
    public UIGraphic? Placeholder { get; set; }

    /// <summary>
    /// Whether the field can be edited.
    /// </summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// True while keys go into this field.
    /// </summary>
    public bool IsFocused { get; internal set; }

    /// <summary>
    /// Adds a listener that receives the text when editing ends.
    /// </summary>
    public void AddEndEditListener(Action<string> listener) => _endEdit += listener;

    /// <summary>
    /// Removes one listener added before.
    /// </summary>
    public void RemoveEndEditListener(Action<string> listener) => _endEdit -= listener;

    /// <summary>
    /// Removes every end-of-editing listener.
    /// </summary>
    public void RemoveAllEndEditListeners() => _endEdit = null;

    /// <summary>
    /// Starts editing as if the field had been pressed.
    /// </summary>
    public void Focus()
    {
        if (IsActiveAndEnabled && Interactable) Engine.Canvases.Focus(this);
    }

    void IPressHandler.PointerDown(Vector2 position) => Focus();

    /// <summary>
    /// Editing began with the press; where the press ends changes nothing.
    /// </summary>
    void IPressHandler.PointerUp(bool releasedOverThis)
    {
    }

    /// <summary>
    /// Applies one typed key; false when it ended editing.
    /// </summary>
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

    /// <summary>
    /// Tells the listeners that editing ended, each guarded so that one failing does not stop the rest.
    /// </summary>
    internal void RaiseEndEdit()
    {
        var text = _text;
        foreach (var listener in _endEdit?.GetInvocationList() ?? [])
        {
            Engine.Guard(this, () => ((Action<string>)listener)(text));
        }
    }

    /// <summary>
    /// Shows the text, as typed, in the text element, and the placeholder only while the field is empty.
    /// </summary>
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
