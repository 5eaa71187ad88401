using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// The race session: one per game scene. It builds the level when its scene starts, keeps the race state
/// that every game part reads, ranks the racers, and ends the level by storing the outcome and loading the
/// next scene. The race state is static because it outlives each scene; the level-data fields are per scene.
public sealed partial class GameManager : Behaviour
{
    /// Bot swimmer templates of this level; bots are drawn from it without replacement.
    public List<Prefab> bots = [];

    /// The scenery of this level.
    public LEVEL_TYPE levelType;

    /// Whether this scene is a race, a boss arena or the menu.
    public SCENE_TYPE sceneType;

    /// Water particle colour of ocean levels.
    public ParticleColor oceanColor = Color.White;

    /// Water particle colour of sewer levels.
    public ParticleColor sewerColor = Color.White;

    /// Water particle colour of jungle levels.
    public ParticleColor jungleColor = Color.White;

    /// Water particle colour of city levels.
    public ParticleColor cityColor = Color.White;

    /// Water particle colour of Amazon levels.
    public ParticleColor amazoneColor = Color.White;

    /// A sprite material whose "_Saturation" starts every scene at 0 (greyed out).
    public Material? spriteSaturationMaterial;

    /// The camera's follow box, taken from the object "CameraBounds"; null when the level has none.
    internal BoxCollider? _cameraBounds;

    /// The session component of the current scene; timed routines of the race run on it.
    public static GameManager? instance;

    /// Build index of the current level's scene.
    internal static int _level = GameProgressKeys.SceneIndexDefault;

    /// Wins in a row since the last loss; raises the bots' top speed.
    internal static int _gameplayDifficulty;

    /// Number of the player's swimmer skin.
    public static int skinSelected;

    /// Water colour of the current level type, for racers' water particles and explosions.
    public static ParticleColor currentGradient = Color.White;

    /// The joystick and the camera follow are live.
    public static bool enablePlayerInput;

    /// Racers, predators, moving obstacles and the camera move.
    public static bool enablePlayerMovement;

    /// The player has been revived once in this level.
    public static bool extraLifeUsed;

    /// The level canvas created at scene start.
    public static SceneObject? mainCanvas;

    /// Every racer, in placing order after each sort. The progress bar holds this same list object.
    internal static List<Player> _players = [];

    /// The checkpoint route drawn last.
    internal static List<Vector3> _checkpoints = [];

    /// The scene object tagged "Checkpoints", whose children are the checkpoint groups.
    internal static SceneObject? _checkpointParent;

    /// Bot names not yet given out in this level.
    internal static List<string> _playerNames = [];

    /// The crown over the leader, created on the first placing sort.
    internal static SceneObject? _crown;

    /// Rocket pickups placed in a boss arena.
    internal static List<SceneObject>? _rocketsBossLevel;

    /// Owned buildings and skins as loaded at this scene's start.
    internal static AcquiredInventory? _acquiredInventory;

    /// The camera rig of the current scene.
    internal static CameraController? _cameraController;

    /// The engine of the current session, for the static operations; null outside a game scene.
    private static Engine? SessionEngine => instance is { IsDestroyed: false } live ? live.Engine : null;

    /// Puts the race state back as a new process finds it.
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
        _playerNames = [];
        _crown = null;
        _rocketsBossLevel = null;
        _acquiredInventory = null;
        _cameraController = null;
        _outcomeRecorded = false;
        AcquiredInventory.instance = null;
        BuildingsData.instance = null;
    }

    /// <inheritdoc />
    protected override void OnCreate() => StartScene();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
