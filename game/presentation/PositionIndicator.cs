using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// An arrow on the edge of the screen that points from the player's swimmer toward something outside the view,
/// such as the predator hunting it. The arrow runs round the screen's edge with the bearing, kept clear of the corners.
public sealed class PositionIndicator
{
    /// The animator bool that shows the arrow.
    public const string StateParameter = "state";

    /// How far the arrow keeps from the screen's edges, as a share of the screen width.
    public const float EdgeMargin = 0.15f;

    /// The arrow widget on the HUD.
    internal Transform _indicatorTransform;

    /// The widget's animator, with the bool "state".
    internal Animator? _indicatorAnimator;

    /// What the arrow points at.
    internal Transform _targetObject;

    /// What the arrow points from: the player's swimmer.
    internal Transform _originObject;

    /// The widget's last child, turned toward the target.
    internal Transform? _arrowIndicator;

    /// The widget's place on the screen, in pixels from the bottom left.
    internal Vector2 _indicatorPosition;

    /// The edge margin in pixels.
    internal float _offsetScreen;

    /// Whether the arrow is shown.
    internal bool _indicatorIsEnabled;

    /// Puts a copy of <paramref name="template"/> on the HUD, behind the rest of it, pointing from
    /// <paramref name="origin"/> toward <paramref name="target"/>.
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

    /// The arrow widget, for the HUD and for tests.
    public SceneObject Widget => _indicatorTransform.SceneObject;

    /// Turns the arrow toward the target and moves it to where the target's bearing meets the screen's edge.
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

    /// Shows or hides the arrow; asking for the state it already has changes nothing.
    public void IndicatorState(bool shown)
    {
        if (shown == _indicatorIsEnabled) return;
        _indicatorIsEnabled = shown;
        _indicatorAnimator?.SetBool(StateParameter, shown);
    }
}
