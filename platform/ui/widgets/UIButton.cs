using System.Numerics;

namespace SwimRace.Platform;

/// A control that runs its listeners when it is clicked: pressed and released over the same button.
/// While pressed, and while it is not usable, its target graphic is drawn tinted so that the player sees it.
public sealed class UIButton : Component, IPressHandler
{
    private Action? _clicked;
    private bool _interactable = true;
    private UIGraphic? _targetGraphic;

    /// Whether the button can be clicked at all.
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
        }
    }

    /// True from the press on the button to its release.
    public bool IsPressed { get; private set; }

    /// The graphic that shows the button's state; the graphic on the button's own object when not set.
    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<UIGraphic>();
        set => _targetGraphic = value;
    }

    /// The tint laid over the target graphic while the button is held down.
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// The tint laid over the target graphic while the button is not usable.
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// The tint the target graphic is drawn with now.
    public Color CurrentTint => !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// Adds a listener that runs on each click.
    public void AddClickListener(Action listener) => _clicked += listener;

    /// Removes one listener added before.
    public void RemoveClickListener(Action listener) => _clicked -= listener;

    /// Removes every listener, so that a rebuilt screen binds its actions once.
    public void RemoveAllClickListeners() => _clicked = null;

    void IPressHandler.PointerDown(Vector2 position)
    {
        if (IsActiveAndEnabled && _interactable) IsPressed = true;
    }

    void IPressHandler.PointerUp(bool releasedOverThis)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (!wasPressed || !releasedOverThis || !_interactable || !IsActiveAndEnabled) return;
        // Each listener runs guarded, so one that fails does not keep the others from the click.
        foreach (var listener in _clicked?.GetInvocationList() ?? [])
        {
            Engine.Guard(this, (Action)listener);
        }
    }
}
