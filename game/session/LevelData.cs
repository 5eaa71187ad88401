using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Where a piece of a level stands: position, rotation (Euler degrees) and scale.
/// </summary>
public sealed record LevelPlacement(Vector3 Position, Vector3 Rotation, Vector3 Scale);

/// <summary>
/// A prefab placed in a level as it is.
/// </summary>
public sealed record LevelPiece(string Prefab, LevelPlacement Placement);

/// <summary>
/// A scenery prefab and the render layer it is merged on: 7 without collision, 12 with.
/// </summary>
public sealed record LevelScenery(string Prefab, LevelPlacement Placement, int Layer);

/// <summary>
/// A checkpoint: its own position and the alternative positions a racer may be sent to instead.
/// </summary>
public sealed record LevelCheckpoint(Vector3 Position, IReadOnlyList<Vector3> Alternatives);

/// <summary>
/// A box in the world: the finish line or the camera's follow box.
/// </summary>
public sealed record LevelBox(Vector3 Center, Vector3 Size);

/// <summary>
/// The camera rig prefab and its offset from the player's swimmer.
/// </summary>
public sealed record LevelCamera(string Prefab, Vector3 Offset);

/// <summary>
/// A hazard or moving object that waits for the player to come near, then follows its path and turns.
/// </summary>
public sealed record LevelObstacle(
    string Prefab,
    LevelPlacement Placement,
    float PlayerDistance,
    IReadOnlyList<Vector3> Path,
    IReadOnlyList<float> Speeds,
    IReadOnlyList<Vector3> Rotations,
    IReadOnlyList<float> RotationSpeeds,
    bool Loop,
    Vector3 LoopRotation);

/// <summary>
/// A pickup of one of the kinds a swimmer reacts to.
/// </summary>
public sealed record LevelPickup(string Kind, LevelPlacement Placement);

/// <summary>
/// The level's predator.
/// </summary>
public sealed record LevelPredator(ENEMY_TYPE Type, LevelPlacement Placement);

/// <summary>
/// One operation a level starts when the game raises one of its named events.
/// </summary>
public sealed record LevelEventBinding(string Event, string Operation);

/// <summary>
/// Everything a level file describes, checked for form; <see cref="LevelLoader"/> checks it against the resources and builds it.
/// </summary>
public sealed record LevelData
{
    /// <summary>
    /// The file the data came from, for error messages.
    /// </summary>
    public required string File { get; init; }

    /// <summary>
    /// Race, boss arena or menu.
    /// </summary>
    public required SCENE_TYPE SceneType { get; init; }

    /// <summary>
    /// The scenery, which picks the water colour and the music.
    /// </summary>
    public required LEVEL_TYPE LevelType { get; init; }

    /// <summary>
    /// The water particle colours of the five level types, in the order ocean, sewer, jungle, city, Amazon.
    /// </summary>
    public required IReadOnlyList<ParticleColor> WaterColors { get; init; }

    /// <summary>
    /// A material resource whose "_Saturation" each scene start resets; none when empty.
    /// </summary>
    public string? SaturationMaterial { get; init; }

    /// <summary>
    /// The camera rig; none only in a menu.
    /// </summary>
    public LevelCamera? Camera { get; init; }

    /// <summary>
    /// The box the camera follows the player within; none lets it follow everywhere.
    /// </summary>
    public LevelBox? CameraBounds { get; init; }

    /// <summary>
    /// The checkpoint groups in race order.
    /// </summary>
    public IReadOnlyList<LevelCheckpoint> Checkpoints { get; init; } = [];

    /// <summary>
    /// Size of the trigger box of every checkpoint.
    /// </summary>
    public Vector3 CheckpointSize { get; init; }

    /// <summary>
    /// The finish line; races only.
    /// </summary>
    public LevelBox? Finish { get; init; }

    /// <summary>
    /// Solid boxes on the wall layer that keep the swimmers on the course and inside what the camera can show.
    /// </summary>
    public IReadOnlyList<LevelBox> Walls { get; init; } = [];

    /// <summary>
    /// Bot swimmer prefabs, each raced at most once per level.
    /// </summary>
    public IReadOnlyList<string> Bots { get; init; } = [];

    /// <summary>
    /// Static scenery merged at level start.
    /// </summary>
    public IReadOnlyList<LevelScenery> Scenery { get; init; } = [];

    /// <summary>
    /// Hazards and moving objects.
    /// </summary>
    public IReadOnlyList<LevelObstacle> Obstacles { get; init; } = [];

    /// <summary>
    /// Coins, energy, rockets and mine collectibles.
    /// </summary>
    public IReadOnlyList<LevelPickup> Pickups { get; init; } = [];

    /// <summary>
    /// The predator, if the level has one.
    /// </summary>
    public LevelPredator? Predator { get; init; }

    /// <summary>
    /// The boss of an arena; exactly one in a boss arena, none elsewhere.
    /// </summary>
    public LevelPiece? Boss { get; init; }

    /// <summary>
    /// Anything else placed as it is: a finish arch, decorations that move.
    /// </summary>
    public IReadOnlyList<LevelPiece> Props { get; init; } = [];

    /// <summary>
    /// The operations the level starts on the game's named events, in the file's order.
    /// </summary>
    public IReadOnlyList<LevelEventBinding> Events { get; init; } = [];
}
