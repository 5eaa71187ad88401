using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The race session: one per game scene. It builds the level when its scene starts, keeps the race state
/// that every game part reads, ranks the racers, and ends the level by storing the outcome and loading the
/// next scene. The race state is static because it outlives each scene; the level-data fields are per scene.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>
    /// Bot swimmer templates of this level; bots are drawn from it without replacement.
    /// </summary>
    public List<Prefab> bots = [];

    /// <summary>
    /// The scenery of this level.
    /// </summary>
    public LEVEL_TYPE levelType;

    /// <summary>
    /// Whether this scene is a race, a boss arena or the menu.
    /// </summary>
    public SCENE_TYPE sceneType;

    /// <summary>
    /// Water particle colour of ocean levels.
    /// </summary>
    public ParticleColor oceanColor = Color.White;

    /// <summary>
    /// Water particle colour of sewer levels.
    /// </summary>
    public ParticleColor sewerColor = Color.White;

    /// <summary>
    /// Water particle colour of jungle levels.
    /// </summary>
    public ParticleColor jungleColor = Color.White;

    /// <summary>
    /// Water particle colour of city levels.
    /// </summary>
    public ParticleColor cityColor = Color.White;

    /// <summary>
    /// Water particle colour of Amazon levels.
    /// </summary>
    public ParticleColor amazoneColor = Color.White;

    /// <summary>
    /// A sprite material whose "_Saturation" starts every scene at 0 (greyed out).
    /// </summary>
    public Material? spriteSaturationMaterial;

    /// <summary>
    /// The level's own bindings of the game's named events to session operations (see <see cref="LevelEvents"/>).
    /// </summary>
    public List<LevelEventBinding> levelEvents = [];

    /// <summary>
    /// The camera's follow box, taken from the object "CameraBounds"; null when the level has none.
    /// </summary>
    internal BoxCollider? _cameraBounds;

    /// <summary>
    /// The session component of the current scene; timed routines of the race run on it.
    /// </summary>
    public static GameManager? instance;

    /// <summary>
    /// Build index of the current level's scene.
    /// </summary>
    internal static int _level = GameProgressKeys.SceneIndexDefault;

    /// <summary>
    /// Wins in a row since the last loss; raises the bots' top speed.
    /// </summary>
    internal static int _gameplayDifficulty;

    /// <summary>
    /// Number of the player's swimmer skin.
    /// </summary>
    public static int skinSelected;

    /// <summary>
    /// Water colour of the current level type, for racers' water particles and explosions.
    /// </summary>
    public static ParticleColor currentGradient = Color.White;

    /// <summary>
    /// The joystick and the camera follow are live.
    /// </summary>
    public static bool enablePlayerInput;

    /// <summary>
    /// Racers, predators, moving obstacles and the camera move.
    /// </summary>
    public static bool enablePlayerMovement;

    /// <summary>
    /// The player has been revived once in this level.
    /// </summary>
    public static bool extraLifeUsed;

    /// <summary>
    /// The level canvas created at scene start.
    /// </summary>
    public static SceneObject? mainCanvas;

    /// <summary>
    /// Every racer, in placing order after each sort. The progress bar holds this same list object.
    /// </summary>
    internal static List<Player> _players = [];

    /// <summary>
    /// The checkpoint route drawn last.
    /// </summary>
    internal static List<Vector3> _checkpoints = [];

    /// <summary>
    /// The scene object tagged "Checkpoints", whose children are the checkpoint groups.
    /// </summary>
    internal static SceneObject? _checkpointParent;

    /// <summary>
    /// The racers who have crossed the finish, in the order they crossed it.
    /// </summary>
    internal static List<Player> _finishOrder = [];

    /// <summary>
    /// The points of each checkpoint group (its own and its alternatives), in race order.
    /// </summary>
    internal static List<Vector3[]> _courseGroups = [];

    /// <summary>
    /// The length of the leg that leads to each checkpoint group.
    /// </summary>
    internal static List<float> _legLengths = [];

    /// <summary>
    /// Bot names not yet given out in this level.
    /// </summary>
    internal static List<string> _playerNames = [];

    /// <summary>
    /// The crown over the leader, created on the first placing sort.
    /// </summary>
    internal static SceneObject? _crown;

    /// <summary>
    /// Rocket pickups placed in a boss arena.
    /// </summary>
    internal static List<SceneObject>? _rocketsBossLevel;

    /// <summary>
    /// Owned buildings and skins as loaded at this scene's start.
    /// </summary>
    internal static AcquiredInventory? _acquiredInventory;

    /// <summary>
    /// The camera rig of the current scene.
    /// </summary>
    internal static CameraController? _cameraController;

    /// <summary>
    /// The engine of the current session, for the static operations; null outside a game scene.
    /// </summary>
    private static Engine? SessionEngine => instance is { IsDestroyed: false } live ? live.Engine : null;

    /// <summary>
    /// Puts the race state back as a new process finds it.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        _level = GameProgressKeys.SceneIndexDefault;
        _gameplayDifficulty = 0;
        skinSelected = 0;
        currentGradient = Color.White;
        enablePlayerInput = false;
        enablePlayerMovement = false;
        extraLifeUsed = false;
        mainCanvas = null;
        _players = [];
        _checkpoints = [];
        _checkpointParent = null;
        _finishOrder = [];
        _courseGroups = [];
        _legLengths = [];
        _playerNames = [];
        _crown = null;
        _rocketsBossLevel = null;
        _acquiredInventory = null;
        _cameraController = null;
        _outcomeRecorded = false;
    }

    /// <inheritdoc />
    protected override void OnCreate() => StartScene();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
