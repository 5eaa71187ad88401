using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// A small label under a button naming the key that presses it ("Space" or "Esc", "A" or "B" on a gamepad), shown
/// only while the player is using the keys or a gamepad. Where the screen has no owner of its keys, it also presses
/// its button when that key comes.
/// </summary>
public sealed class KeyHint : Behaviour
{
    private const int HintFontSize = 24;
    private static readonly Color HintColour = new(1f, 1f, 1f, 0.9f);

    private UIButton? _button;
    private UIText? _label;

    /// <summary>
    /// Back (Escape, B) rather than the main button (Space or Enter, A).
    /// </summary>
    public bool back;

    /// <summary>
    /// Presses the button on its key by itself; otherwise the screen decides what the key presses.
    /// </summary>
    public bool pressesButton;

    /// <summary>
    /// The button the screen's key presses now, for a hint that shows only then; null shows it whenever the button does.
    /// </summary>
    public Func<UIButton?>? current;

    /// <summary>
    /// Whether the hint is on show.
    /// </summary>
    public bool Shown => _label is { IsDestroyed: false } label && label.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The key the hint names, for the device in use.
    /// </summary>
    public string KeyName => (back, Engine.Controls.LastUsed == ControlDevice.Gamepad) switch
    {
        (false, false) => "Space",
        (true, false) => "Esc",
        (false, true) => "A",
        (true, true) => "B",
    };

    /// <inheritdoc />
    protected override void OnStart()
    {
        _button = GetComponent<UIButton>();
        var place = Engine.CreateObject("KeyHint", Transform).AddComponent<UIRect>();
        place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 0f);
        place.Pivot = new Vector2(0.5f, 1f);
        place.SizeDelta = new Vector2(160f, 30f);
        _label = place.SceneObject.AddComponent<UIText>();
        _label.FontSize = HintFontSize;
        _label.Bold = true;
        _label.Color = HintColour;
        _label.Alignment = TextAlignment.MiddleCenter;
        _label.HorizontalOverflow = HorizontalOverflow.Overflow;
        _label.RaycastTarget = false;
        place.SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_button is null || _label is null) return;
        var controls = Engine.Controls;
        if (pressesButton && (back ? controls.BackPressed : controls.MainPressed)) _button.Click();
        var show = controls.KeysInUse && _button is { IsDestroyed: false, IsActiveAndEnabled: true, Interactable: true } && (current is null || current() == _button);
        if (show) _label.Text = KeyName;
        if (_label.SceneObject.ActiveSelf != show) _label.SceneObject.SetActive(show);
    }
}
