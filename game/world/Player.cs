using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// A swimmer in a race: the player's own (tagged "Player") or a bot. It starts, moves on fixed steps,
/// steers, keeps its score and reacts to what it touches. Bots steer themselves from checkpoint to
/// checkpoint; the player's swimmer is moved by the joystick through <see cref="Move"/>.
/// </summary>
public sealed partial class Player : Behaviour
{
    /// <summary>
    /// The player's normal top speed, in units per second.
    /// </summary>
    public const float MAX_SPEED = 6f;

    /// <summary>
    /// Factor on a bot's top speed for its final spurt.
    /// </summary>
    public const float BOT_FINISH_SPEED = 1.1f;

    /// <summary>
    /// The tag of the player's own swimmer.
    /// </summary>
    public const string PlayerTag = "Player";

    /// <summary>
    /// The player's own racer.
    /// </summary>
    public static Player? instance;

    /// <summary>
    /// The player's current top speed; slowdowns, boosts and the jet ski change it.
    /// </summary>
    public static float maxSpeed = MAX_SPEED;

    /// <summary>
    /// The player's score: 10 × checkpoint index − distance to that checkpoint.
    /// </summary>
    internal static float _playerScore;

    /// <summary>
    /// The player is inside the boss's strike area.
    /// </summary>
    public static bool inDangerZone;

    /// <summary>
    /// Where the player died; the revive puts the swimmer back here.
    /// </summary>
    internal static Vector3 _deathPosition;

    /// <summary>
    /// How the player lay when it died (Euler degrees); the revive restores it.
    /// </summary>
    internal static Vector3 _deathRotation;

    /// <summary>
    /// True for every racer but the player's own.
    /// </summary>
    internal bool _bot;

    internal Transform? _transform;
    internal RigidBody? _rb;

    /// <summary>
    /// The swimmer's animator, with the float "Speed".
    /// </summary>
    internal Animator? _animator;

    /// <summary>
    /// The first collider among the racer's children.
    /// </summary>
    internal Collider? _hitbox;

    /// <summary>
    /// The skinned mesh first, then every mesh renderer among the children.
    /// </summary>
    internal Renderer[] _renderer = [];

    internal Material? _skinMaterial;

    /// <summary>
    /// The flashing look of an electric shock.
    /// </summary>
    internal Material? _skeletonMaterial;

    /// <summary>
    /// The name on the tag above the swimmer.
    /// </summary>
    internal TextLabel? _nameTagText;

    /// <summary>
    /// The object that carries the name label.
    /// </summary>
    internal SceneObject? _nameTag;

    internal string _playerName = string.Empty;

    /// <summary>
    /// The arrow under the swimmer.
    /// </summary>
    internal SpriteRenderer? _playerArrow;

    /// <summary>
    /// This racer's marker on the progress bar.
    /// </summary>
    public SceneObject? uiIndicator;

    /// <summary>
    /// Current speed in units per second.
    /// </summary>
    internal float _speed;

    /// <summary>
    /// A bot's top speed, drawn at start from the difficulty.
    /// </summary>
    internal float _botMaxSpeed;

    internal float _rotationSpeed;

    /// <summary>
    /// Steering direction in radians: 0 faces +x, π/2 faces +z.
    /// </summary>
    internal float _angle;

    /// <summary>
    /// A bot's catch-up factor.
    /// </summary>
    internal float _speedMultiplier;

    /// <summary>
    /// Eased animation rate; it also scales the movement.
    /// </summary>
    internal float _animatorSpeed;

    internal float _animatorTarget;

    internal PLAYER_STATE _pState = PLAYER_STATE.IDLE;

    /// <summary>
    /// This racer's own route, one point per checkpoint group.
    /// </summary>
    internal Vector3[] _checkpoints = [];

    internal int _currentCheckpoint;

    /// <summary>
    /// Horizontal distance to the checkpoint being swum to.
    /// </summary>
    internal float _distanceBetweenCheckpoint;

    /// <summary>
    /// A bot's score: 10 × checkpoint index − distance to that checkpoint.
    /// </summary>
    internal float _botScore;

    /// <summary>
    /// The bot has made its final spurt.
    /// </summary>
    internal bool _finishing;

    internal PLAYER_STATS _pStats;

    /// <summary>
    /// Particle system 0: the ripple, whose start rotation follows the heading.
    /// </summary>
    internal ParticleSystem? _waterRipple;

    internal ParticleSystem? _waterRippleEmission;

    /// <summary>
    /// Particle system 1.
    /// </summary>
    internal ParticleSystem? _waterBubbles;

    /// <summary>
    /// Particle system 2.
    /// </summary>
    internal ParticleSystem? _waterRippleRound;

    /// <summary>
    /// False while a jellyfish shock lasts.
    /// </summary>
    internal bool _vulnerable = true;

    /// <summary>
    /// The dizziness effect above the racer, at most one at a time.
    /// </summary>
    internal SceneObject? _dizzyFX;

    /// <summary>
    /// The jet ski under the player's swimmer, once the booster was used.
    /// </summary>
    internal SceneObject? _jetski;

    /// <summary>
    /// The racer's current state.
    /// </summary>
    public PLAYER_STATE State => _pState;

    /// <summary>
    /// True for the player's own swimmer.
    /// </summary>
    public bool IsPlayer => SceneObject.CompareTag(PlayerTag);

    /// <summary>
    /// Puts the shared racer fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        maxSpeed = MAX_SPEED;
        _playerScore = 0;
        inDangerZone = false;
        _deathPosition = Vector3.Zero;
        _deathRotation = Vector3.Zero;
    }
}
