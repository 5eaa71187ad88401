using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The floating touch joystick on the level canvas. Wherever the player puts a finger the joystick jumps there;
/// the direction of the drag steers the player's swimmer and holding the finger down makes it swim. Only the
/// direction counts, not how far the finger moves, and the last direction stays after release so the swimmer
/// keeps its heading while it slows down. The autopilot drives it through <see cref="Press"/>, <see cref="Drag"/>
/// and <see cref="Release"/>, the same operations a finger goes through.
/// </summary>
public sealed class Analog : Behaviour
{
    /// <summary>
    /// The animator bool that is true while a finger is on the joystick.
    /// </summary>
    public const string AnalogStateParameter = "analogState";

    /// <summary>
    /// How far the knob travels back to the centre per physics step after release, in canvas units.
    /// </summary>
    public const float KnobReturnSpeed = 10f;

    /// <summary>
    /// The steering direction before the first touch, in radians: about straight up the screen.
    /// </summary>
    public const float StartAngle = 1.5f;

    /// <summary>
    /// Whether a finger is on the joystick.
    /// </summary>
    public static AnalogState state = AnalogState.NOT_USED;

    /// <summary>
    /// The live joystick of the level.
    /// </summary>
    public static Analog? instance;

    /// <summary>
    /// The finger's offset from the joystick's centre, in screen pixels.
    /// </summary>
    internal static Vector2 _deltaPos;

    /// <summary>
    /// The steering direction in radians: 0 toward +x (screen right), π/2 toward +z (screen up).
    /// </summary>
    internal static float _angle = StartAngle;

    internal UIRect? _analogObject;
    internal Animator? _analogAnimator;

    /// <summary>
    /// The knob: the rectangle of the joystick's first child.
    /// </summary>
    internal UIRect? _analogOrigin;

    /// <summary>
    /// Half the joystick's width: how far the knob may move from the centre.
    /// </summary>
    internal float _analogRadius;

    internal Player? _playerController;

    /// <summary>
    /// The knob's distance from the centre.
    /// </summary>
    internal float _magnitude;

    // Where the finger is, in screen pixels, as of the last frame (or the autopilot's last drag).
    private Vector2 _touchPosition;

    // The keys or the gamepad hold the joystick, not a finger.
    private bool _steeredByKeys;

    /// <summary>
    /// Puts the shared joystick fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        state = AnalogState.NOT_USED;
        instance = null;
        _deltaPos = Vector2.Zero;
        _angle = StartAngle;
    }

    /// <summary>
    /// Puts the joystick under a finger at <paramref name="screenPosition"/> (pixels from the bottom left).
    /// </summary>
    public void Press(Vector2 screenPosition)
    {
        state = AnalogState.CLICKED;
        _touchPosition = screenPosition;
        Transform.Position = new Vector3(screenPosition, Transform.Position.Z);
        _analogAnimator?.SetBool(AnalogStateParameter, true);
    }

    /// <summary>
    /// Moves the finger that holds the joystick to <paramref name="screenPosition"/>.
    /// </summary>
    public void Drag(Vector2 screenPosition) => _touchPosition = screenPosition;

    /// <summary>
    /// Lifts the finger.
    /// </summary>
    public void Release()
    {
        if (state != AnalogState.CLICKED) return;
        _analogAnimator?.SetBool(AnalogStateParameter, false);
        state = AnalogState.NOT_USED;
    }

    /// <summary>
    /// Holds the joystick and drags toward <paramref name="angle"/> (radians, 0 toward screen right), as a finger
    /// steering that way would: for the autopilot.
    /// </summary>
    public void Steer(float angle)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (state != AnalogState.CLICKED) Press(centre);
        Drag(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Max(1f, _analogRadius));
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (instance is null || instance.IsDestroyed) instance = this;
        _playerController = Engine.FindWithTag(Player.PlayerTag)?.GetComponent<Player>();
        _analogObject = GetComponent<UIRect>();
        _analogAnimator = GetComponent<Animator>();
        _analogOrigin = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<UIRect>() : null;
        _analogRadius = (_analogObject?.Width ?? 0f) * 0.5f;
        _angle = StartAngle;
        // First among its siblings, so the joystick draws behind the rest of the level canvas.
        Transform.SetAsFirstSibling();
        state = AnalogState.NOT_USED;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The arrow keys and the gamepad's stick steer as a finger dragged that way would.
        var keys = Engine.Controls.Steer;
        if (GameManager.enablePlayerInput && keys != Vector2.Zero)
        {
            Steer(MathF.Atan2(keys.Y, keys.X));
            _steeredByKeys = true;
            return;
        }
        if (_steeredByKeys)
        {
            _steeredByKeys = false;
            Release();
        }

        var pointer = Engine.Pointer;
        // A press or a drag counts only while input is on. A press that landed on a button or a panel belongs to it,
        // not to the joystick, for as long as it lasts.
        if (GameManager.enablePlayerInput && !pointer.IsBlocked)
        {
            if (pointer.Pressed) Press(pointer.Position);
            else if (pointer.Held && state == AnalogState.CLICKED) Drag(pointer.Position);
        }
        // A finger lifted while input is off (the death close-up, the revive offer) is still lifted when play goes on,
        // so a release is always taken.
        if (pointer.Released && state == AnalogState.CLICKED) Release();
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (!GameManager.enablePlayerInput)
        {
            if (_analogAnimator is not null && _analogAnimator.GetBool(AnalogStateParameter)) _analogAnimator.SetBool(AnalogStateParameter, false);
            return;
        }

        if (state == AnalogState.NOT_USED)
        {
            if (_analogAnimator is not null && _analogAnimator.GetBool(AnalogStateParameter)) _analogAnimator.SetBool(AnalogStateParameter, false);
            if (_analogOrigin is not null)
            {
                var knob = _analogOrigin.AnchoredPosition;
                var distance = knob.Length();
                _analogOrigin.AnchoredPosition = distance <= KnobReturnSpeed ? Vector2.Zero : knob - knob / distance * KnobReturnSpeed;
            }
        }
        else
        {
            var centre = Transform.Position;
            _deltaPos = _touchPosition - new Vector2(centre.X, centre.Y);
            _angle = MathF.Atan2(_deltaPos.Y, _deltaPos.X);
            _magnitude = GameMath.Clamp(_deltaPos.Length(), 0f, _analogRadius);
            if (_analogOrigin is not null) _analogOrigin.AnchoredPosition = new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * _magnitude;
        }

        if (!GameManager.enablePlayerMovement) return;
        var swimming = state == AnalogState.CLICKED;
        SoundSystem.Swimming(swimming);
        if (_playerController is { IsDestroyed: false } player) player.Move(_angle, swimming);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
