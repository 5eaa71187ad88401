using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// An arrow on the edge of the screen that points from the player's swimmer toward something outside the view,
/// such as the predator hunting it. The arrow runs round the screen's edge with the bearing, kept clear of the corners.
/// </summary>
public sealed class PositionIndicator
{
    /// <summary>
    /// The animator bool that shows the arrow.
    /// </summary>
    public const string StateParameter = "state";

    /// <summary>
    /// How far the arrow keeps from the screen's edges, as a share of the screen width.
    /// </summary>
    public const float EdgeMargin = 0.15f;

    /// <summary>
    /// The arrow widget on the HUD.
    /// </summary>
    internal Transform _indicatorTransform;

    /// <summary>
    /// The widget's animator, with the bool "state".
    /// </summary>
    internal Animator? _indicatorAnimator;

    /// <summary>
    /// What the arrow points at.
    /// </summary>
    internal Transform _targetObject;

    /// <summary>
    /// What the arrow points from: the player's swimmer.
    /// </summary>
    internal Transform _originObject;

    /// <summary>
    /// The widget's last child, turned toward the target.
    /// </summary>
    internal Transform? _arrowIndicator;

    /// <summary>
    /// The widget's place on the screen, in pixels from the bottom left.
    /// </summary>
    internal Vector2 _indicatorPosition;

    /// <summary>
    /// The edge margin in pixels.
    /// </summary>
    internal float _offsetScreen;

    /// <summary>
    /// Whether the arrow is shown.
    /// </summary>
    internal bool _indicatorIsEnabled;

    /// <summary>
    /// Puts a copy of <paramref name="template"/> on the HUD, behind the rest of it, pointing from
    /// <paramref name="origin"/> toward <paramref name="target"/>.
    /// </summary>
    public PositionIndicator(SceneObject template, SceneObject target, SceneObject origin)
    {
        var engine = template.Engine;
        var hud = GameManager.mainCanvas is { IsDestroyed: false } canvas ? canvas.Transform : null;
        var widget = engine.Resources.Copy(template, hud);
        widget.Transform.SetAsFirstSibling();
        _indicatorTransform = widget.Transform;
        _indicatorAnimator = widget.GetComponent<Animator>();
        _arrowIndicator = widget.Transform.ChildCount > 0 ? widget.Transform.GetChild(widget.Transform.ChildCount - 1) : null;
        _targetObject = target.Transform;
        _originObject = origin.Transform;
        _offsetScreen = engine.Pointer.ScreenWidth * EdgeMargin;
        UpdateIndicatorPosition();
    }

    /// <summary>
    /// The arrow widget, for the HUD and for tests.
    /// </summary>
    public SceneObject Widget => _indicatorTransform.SceneObject;

    /// <summary>
    /// Turns the arrow toward the target and moves it to where the target's bearing meets the screen's edge.
    /// </summary>
    public void UpdateIndicatorPosition()
    {
        var pointer = _indicatorTransform.SceneObject.Engine.Pointer;
        var (width, height) = ((float)pointer.ScreenWidth, (float)pointer.ScreenHeight);
        var margin = _offsetScreen;
        var origin = _originObject.Position;
        var target = _targetObject.Position;
        // The bearing: 0 with the target straight behind (toward -z), 180 ahead, -90 to the right, 90 to the left.
        var bearing = MathF.Atan2(origin.X - target.X, origin.Z - target.Z) * 180f / MathF.PI;

        if (_arrowIndicator is not null) _arrowIndicator.LocalEulerAngles = new Vector3(0f, 0f, -bearing - 180f);

        if (bearing is > -45f and <= 45f) _indicatorPosition = new Vector2(width + (bearing + 45f) / -90f * width, margin);
        else if (bearing is > 45f and <= 135f) _indicatorPosition = new Vector2(margin, (bearing + 45f) / 90f * height - height);
        else if (bearing is > 135f and <= 180f) _indicatorPosition = new Vector2(((180f - bearing) / -45f + 1f) * width * 0.5f, height - margin);
        else if (bearing is > -180f and <= -135f) _indicatorPosition = new Vector2(width + ((bearing + 180f) / -45f + 1f) * width * -0.5f, height - margin);
        else if (bearing is > -135f and <= -45f) _indicatorPosition = new Vector2(width - margin, ((bearing + 135f) / -90f + 1f) * height);

        _indicatorTransform.Position = new Vector3(
            GameMath.Clamp(_indicatorPosition.X, margin, width - margin),
            GameMath.Clamp(_indicatorPosition.Y, margin, height - margin),
            0f);
    }

    /// <summary>
    /// Shows or hides the arrow; asking for the state it already has changes nothing.
    /// </summary>
    public void IndicatorState(bool shown)
    {
        if (shown == _indicatorIsEnabled) return;
        _indicatorIsEnabled = shown;
        _indicatorAnimator?.SetBool(StateParameter, shown);
    }
}
