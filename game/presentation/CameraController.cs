using System.Collections;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The race camera on the main camera of every race and boss scene. In a race it follows the player's swimmer at
/// a fixed offset, held inside the level's follow box; in a boss arena it turns its pivot so the player stays in
/// view. When the player dies it plays a slow-motion close-up and hands over to the revive or failed screen; it
/// also shakes on explosions and hides the world behind the world-space result screens.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>
    /// Length of a physics step at normal speed; slow motion shortens it in proportion to the time scale.
    /// </summary>
    public const float NormalFixedStep = 0.02f;

    /// <summary>
    /// Render layers that drop out of view when the world is hidden (layers 0 to 10 go, the rest move up by 11).
    /// </summary>
    public const int WorldHidingShift = 11;

    /// <summary>
    /// Height the follow-box camera keeps above its offset.
    /// </summary>
    private const float BoxedHeightLift = 0.5f;

    /// <summary>
    /// How fast the close-up slows time and moves in.
    /// </summary>
    private const float FinisherSlowing = 4f;
    private const float FinisherApproachSpeed = 10f;

    /// <summary>
    /// Time scale at which the close-up ends and time starts to speed back up.
    /// </summary>
    private const float FinisherEndTimeScale = 0.1f;

    /// <summary>
    /// Time scale won back each physics step after the close-up.
    /// </summary>
    private const float ReturnStep = 0.02f;

    /// <summary>
    /// How fast the boss camera turns per unit of the player's distance from the screen centre.
    /// </summary>
    private const float BossTurnRate = 20f;

    /// <summary>
    /// The animator trigger of the rig's shake.
    /// </summary>
    public const string ShakeTrigger = "Shake";

    /// <summary>
    /// Where the camera sits relative to the player's swimmer (level data).
    /// </summary>
    public Vector3 cameraOffset;

    /// <summary>
    /// Render layers of the level (level data).
    /// </summary>
    public int layerMask = LayerMask.AllLayers;

    /// <summary>
    /// The level's base material (level data; not used by the camera itself).
    /// </summary>
    public Material? baseMaterial;

    /// <summary>
    /// The level's maskable material (level data; not used by the camera itself).
    /// </summary>
    public Material? maskableMaterial;

    /// <summary>
    /// The yaw in degrees the boss pivot turns toward.
    /// </summary>
    internal float _bossCameraAngleY;

    /// <summary>
    /// The current race camera.
    /// </summary>
    public static CameraController? instance;

    /// <summary>
    /// Its camera.
    /// </summary>
    public static Camera? cam;

    /// <summary>
    /// The main camera's node: the rig itself, since the controller sits on the main camera.
    /// </summary>
    internal static Transform? _mainCamera;

    /// <summary>
    /// The rig's animator, with the trigger "Shake".
    /// </summary>
    internal static Animator? _animator;

    /// <summary>
    /// The pivot the camera turns on in a boss arena (the camera's parent); none in races.
    /// </summary>
    public static Transform? bossCameraPlaceholder;

    /// <summary>
    /// The level's follow box, when it has one.
    /// </summary>
    internal static BoxCollider? _cameraMoveBounds;

    /// <summary>
    /// True when the camera is held inside <see cref="_cameraMoveBounds"/>.
    /// </summary>
    internal static bool _withinBounds;

    /// <summary>
    /// The player's racer.
    /// </summary>
    internal static Player? _playerController;

    /// <summary>
    /// The player's racer's node.
    /// </summary>
    internal static Transform? _playerTransform;

    /// <summary>
    /// What the camera is doing.
    /// </summary>
    internal static CAMERA_ANIMATION _cameraAnimation;

    /// <summary>
    /// The node the close-up moves toward.
    /// </summary>
    internal static Transform? _finisherTarget;

    /// <summary>
    /// The camera's local position when the close-up began; a revive puts it back.
    /// </summary>
    internal static Vector3 _cameraBeforeDeathPosition;

    /// <summary>
    /// In a boss arena, the player's distance from the screen centre as a fraction of the screen width.
    /// </summary>
    internal static float _xSpeed;

    /// <summary>
    /// Puts the shared camera fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        cam = null;
        _mainCamera = null;
        _animator = null;
        bossCameraPlaceholder = null;
        _cameraMoveBounds = null;
        _withinBounds = false;
        _playerController = null;
        _playerTransform = null;
        _cameraAnimation = CAMERA_ANIMATION.IDLE;
        _finisherTarget = null;
        _cameraBeforeDeathPosition = Vector3.Zero;
        _xSpeed = 0f;
    }

    /// <summary>
    /// Sets the camera up for the level: the follow box (or none), the player's racer and, in a boss arena, the
    /// pivot; then places the camera at the player.
    /// </summary>
    public void Initialize(BoxCollider? bounds)
    {
        cam = GetComponent<Camera>();
        instance = this;
        _cameraMoveBounds = bounds;
        _withinBounds = bounds is not null;
        _animator = GetComponent<Animator>();
        var player = Engine.FindWithTag(Player.PlayerTag);
        _playerController = player?.GetComponent<Player>();
        _playerTransform = player?.Transform;
        bossCameraPlaceholder = GameManager.instance?.sceneType == SCENE_TYPE.Boss ? Transform.Parent : null;
        if (_playerTransform is not null) Transform.Position = _playerTransform.Position + cameraOffset;
        _mainCamera = Transform;
        _cameraAnimation = CAMERA_ANIMATION.IDLE;
    }

    /// <summary>
    /// Starts the death close-up on <paramref name="target"/>, after <paramref name="delay"/> seconds when it is
    /// not 0. Then the revive offer follows, or the failed screen at once when the one revive is used up.
    /// </summary>
    public void StartFinisher(Transform target, float delay)
    {
        if (delay != 0f)
        {
            StartRoutine(FinisherAfter(target, delay));
            return;
        }
        if (_cameraAnimation == CAMERA_ANIMATION.FINISHER) return;

        _finisherTarget = target;
        _cameraBeforeDeathPosition = Transform.LocalPosition;
        _cameraAnimation = CAMERA_ANIMATION.FINISHER;

        if (GameManager.extraLifeUsed)
        {
            UISystem.instance?.FailedScreen();
        }
        else if (GameManager.instance is { IsDestroyed: false } session)
        {
            session.StartRoutine(session.DeathScreen(1f));
        }
    }

    /// <summary>
    /// Puts the camera back where it was before the close-up, for the revived swimmer.
    /// </summary>
    public void ReturnToIdle() => Transform.LocalPosition = _cameraBeforeDeathPosition;

    /// <summary>
    /// Shakes the rig, as an explosion near the player does.
    /// </summary>
    public void CameraShake() => _animator?.SetTrigger(ShakeTrigger);

    /// <summary>
    /// Hides the 3D world from the camera so only the world-space result canvas shows: shifts the culling mask up
    /// by 11 layers, at once for a wait of 0, else after |<paramref name="wait"/>| seconds.
    /// </summary>
    public void SetCullingToWorldSpaceCanvas(float wait)
    {
        if (wait == 0f) HideWorld();
        else StartRoutine(HideWorldAfter(MathF.Abs(wait)));
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (!GameManager.enablePlayerMovement || _playerTransform is null || _playerTransform.SceneObject.IsDestroyed) return;
        var clock = Engine.Clock;
        var dt = clock.DeltaTime;
        switch (_cameraAnimation)
        {
            case CAMERA_ANIMATION.RETURN_TO_IDLE:
                clock.TimeScale = GameMath.Clamp01(clock.TimeScale + ReturnStep);
                clock.FixedDeltaTime = clock.TimeScale * NormalFixedStep;
                if (clock.TimeScale == 1f) _cameraAnimation = CAMERA_ANIMATION.IDLE;
                break;
            case CAMERA_ANIMATION.FINISHER:
                clock.TimeScale = GameMath.Lerp(clock.TimeScale, 0f, FinisherSlowing * dt);
                if (_finisherTarget is { SceneObject.IsDestroyed: false } target)
                {
                    Transform.Position = GameMath.MoveTowards(Transform.Position, target.Position, FinisherApproachSpeed * dt);
                }
                clock.FixedDeltaTime = clock.TimeScale * NormalFixedStep;
                if (clock.TimeScale <= FinisherEndTimeScale) _cameraAnimation = CAMERA_ANIMATION.RETURN_TO_IDLE;
                break;
            case CAMERA_ANIMATION.IDLE when GameManager.enablePlayerInput:
                if (GameManager.instance?.sceneType == SCENE_TYPE.Boss) TurnWithPlayer(dt);
                else FollowPlayer();
                break;
        }
    }

    private void FollowPlayer()
    {
        var player = _playerTransform!.Position;
        if (_withinBounds && _cameraMoveBounds is { IsDestroyed: false } box)
        {
            var bounds = box.Bounds;
            // The height stays put: the camera slides over the box, it does not bob with the swimmer.
            Transform.Position = new Vector3(
                GameMath.Clamp(player.X, bounds.Min.X, bounds.Max.X) + cameraOffset.X,
                cameraOffset.Y + BoxedHeightLift,
                GameMath.Clamp(player.Z, bounds.Min.Z, bounds.Max.Z) + cameraOffset.Z);
        }
        else
        {
            Transform.Position = player + cameraOffset;
        }
    }

    private void TurnWithPlayer(float dt)
    {
        if (bossCameraPlaceholder is null || cam is null) return;
        var player = _playerTransform!.Position;
        var screenWidth = Engine.Pointer.ScreenWidth;
        var screenX = cam.WorldToScreenPoint(player).X;
        _xSpeed = (screenX - screenWidth / 2) / screenWidth;
        var pivot = bossCameraPlaceholder.Position;
        _bossCameraAngleY = MathF.Atan2(pivot.X - player.X, pivot.Z - player.Z) * 180f / MathF.PI;
        // The further the player strays from the middle of the screen, the faster the view turns after it.
        var toward = Rotations.FromEuler(new Vector3(0f, _bossCameraAngleY, 0f));
        bossCameraPlaceholder.Rotation = Rotations.Slerp(bossCameraPlaceholder.Rotation, toward, dt * BossTurnRate * MathF.Abs(_xSpeed));
    }

    private IEnumerator FinisherAfter(Transform target, float delay)
    {
        yield return new WaitSeconds(delay);
        StartFinisher(target, 0f);
    }

    private IEnumerator HideWorldAfter(float wait)
    {
        yield return new WaitSeconds(wait);
        HideWorld();
    }

    private void HideWorld()
    {
        if (cam is not null) cam.CullingMask <<= WorldHidingShift;
    }
}
