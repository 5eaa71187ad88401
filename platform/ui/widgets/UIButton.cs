using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A control that runs its listeners when it is clicked: pressed and released over the same button.
/// While pressed, and while it is not usable, its target graphic is drawn tinted so that the player sees it.
/// </summary>
public sealed class UIButton : Component, IPressHandler
{
    private Action? _clicked;
    private bool _interactable = true;
    private UIGraphic? _targetGraphic;

    /// <summary>
    /// Whether the button can be clicked at all.
    /// </summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
        }
    }

    /// <summary>
    /// True from the press on the button to its release.
    /// </summary>
    public bool IsPressed { get; private set; }

    /// <summary>
    /// The graphic that shows the button's state; the graphic on the button's own object when not set.
    /// </summary>
    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<UIGraphic>();
        set => _targetGraphic = value;
    }

    /// <summary>
    /// The tint laid over the target graphic while the button is held down.
    /// </summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>
    /// The tint laid over the target graphic while the button is not usable.
    /// </summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>
    /// The tint the target graphic is drawn with now.
    /// </summary>
    public Color CurrentTint => !_interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>
    /// Adds a listener that runs on each click.
    /// </summary>
    public void AddClickListener(Action listener) => _clicked += listener;

    /// <summary>
    /// Removes one listener added before.
    /// </summary>
    public void RemoveClickListener(Action listener) => _clicked -= listener;

    /// <summary>
    /// Removes every listener, so that a rebuilt screen binds its actions once.
    /// </summary>
    public void RemoveAllClickListeners() => _clicked = null;

    /// <summary>
    /// Clicks the button as a finger tapping it would, when it can be tapped: for the keyboard's and the gamepad's main
    /// button and back. False when it is hidden, switched off or not interactable.
    /// </summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !_interactable) return false;
        RaiseClick();
        return true;
    }

    void IPressHandler.PointerDown(Vector2 position)
    {
        if (IsActiveAndEnabled && _interactable) IsPressed = true;
    }

    void IPressHandler.PointerUp(bool releasedOverThis)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (!wasPressed || !releasedOverThis || !_interactable || !IsActiveAndEnabled) return;
        RaiseClick();
    }

    private void RaiseClick()
    {
        // Each listener runs guarded, so one that fails does not keep the others from the click.
        foreach (var listener in _clicked?.GetInvocationList() ?? [])
        {
            Engine.Guard(this, (Action)listener);
        }
    }
}
