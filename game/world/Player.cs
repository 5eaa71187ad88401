using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// A swimmer in a race: the player's own (tagged "Player") or a bot. It starts, moves on fixed steps,
/// steers, keeps its score and reacts to what it touches. Bots steer themselves from checkpoint to
/// checkpoint; the player's swimmer is moved by the joystick through <see cref="Move"/>.
public sealed partial class Player : Behaviour
{
    /// The player's normal top speed, in units per second.
    public const float MAX_SPEED = 6f;

    /// Factor on a bot's top speed for its final spurt.
    public const float BOT_FINISH_SPEED = 1.1f;

    /// The tag of the player's own swimmer.
    public const string PlayerTag = "Player";

    /// The player's own racer.
    public static Player? instance;

    /// The player's current top speed; slowdowns, boosts and the jet ski change it.
    public static float maxSpeed = MAX_SPEED;

    /// The player's score: 10 × checkpoint index − distance to that checkpoint.
    internal static float _playerScore;

    /// The player is inside the boss's strike area.
    public static bool inDangerZone;

    /// Where the player died; the revive puts the swimmer back here.
    internal static Vector3 _deathPosition;

    /// How the player lay when it died (Euler degrees); the revive restores it.
    internal static Vector3 _deathRotation;

    /// True for every racer but the player's own.
    internal bool _bot;

    internal Transform? _transform;
    internal RigidBody? _rb;

    /// The swimmer's animator, with the float "Speed".
    internal Animator? _animator;

    /// The first collider among the racer's children.
    internal Collider? _hitbox;

    /// The skinned mesh first, then every mesh renderer among the children.
    internal Renderer[] _renderer = [];

    internal Material? _skinMaterial;

    /// The flashing look of an electric shock.
    internal Material? _skeletonMaterial;

    /// The name on the tag above the swimmer.
    internal TextLabel? _nameTagText;

    /// The object that carries the name label.
    internal SceneObject? _nameTag;

    internal string _playerName = string.Empty;

    /// The arrow under the swimmer.
    internal SpriteRenderer? _playerArrow;

    /// This racer's marker on the progress bar.
    public SceneObject? uiIndicator;

    /// Current speed in units per second.
    internal float _speed;

    /// A bot's top speed, drawn at start from the difficulty.
    internal float _botMaxSpeed;

    internal float _rotationSpeed;

    /// Steering direction in radians: 0 faces +x, π/2 faces +z.
    internal float _angle;

    /// A bot's catch-up factor.
    internal float _speedMultiplier;

    /// Eased animation rate; it also scales the movement.
    internal float _animatorSpeed;

    internal float _animatorTarget;

    internal PLAYER_STATE _pState = PLAYER_STATE.IDLE;

    /// This racer's own route, one point per checkpoint group.
    internal Vector3[] _checkpoints = [];

    internal int _currentCheckpoint;

    /// Horizontal distance to the checkpoint being swum to.
    internal float _distanceBetweenCheckpoint;

    /// A bot's score: 10 × checkpoint index − distance to that checkpoint.
    internal float _botScore;

    /// The bot has made its final spurt.
    internal bool _finishing;

    internal PLAYER_STATS _pStats;

    /// Particle system 0: the ripple, whose start rotation follows the heading.
    internal ParticleSystem? _waterRipple;

    internal ParticleSystem? _waterRippleEmission;

    /// Particle system 1.
    internal ParticleSystem? _waterBubbles;

    /// Particle system 2.
    internal ParticleSystem? _waterRippleRound;

    /// False while a jellyfish shock lasts.
    internal bool _vulnerable = true;

    /// The dizziness effect above the racer, at most one at a time.
    internal SceneObject? _dizzyFX;

    /// The jet ski under the player's swimmer, once the booster was used.
    internal SceneObject? _jetski;

    /// The racer's current state.
    public PLAYER_STATE State => _pState;

    /// True for the player's own swimmer.
    public bool IsPlayer => SceneObject.CompareTag(PlayerTag);

    /// Puts the shared racer fields back as a new process finds them.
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
