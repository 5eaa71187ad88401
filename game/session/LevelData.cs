using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// Where a piece of a level stands: position, rotation (Euler degrees) and scale.
public sealed record LevelPlacement(Vector3 Position, Vector3 Rotation, Vector3 Scale);

/// A prefab placed in a level as it is.
public sealed record LevelPiece(string Prefab, LevelPlacement Placement);

/// A scenery prefab and the render layer it is merged on: 7 without collision, 12 with.
public sealed record LevelScenery(string Prefab, LevelPlacement Placement, int Layer);

/// A checkpoint: its own position and the alternative positions a racer may be sent to instead.
public sealed record LevelCheckpoint(Vector3 Position, IReadOnlyList<Vector3> Alternatives);

/// A box in the world: the finish line or the camera's follow box.
public sealed record LevelBox(Vector3 Center, Vector3 Size);

/// The camera rig prefab and its offset from the player's swimmer.
public sealed record LevelCamera(string Prefab, Vector3 Offset);

/// A hazard or moving object that waits for the player to come near, then follows its path and turns.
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

/// A pickup of one of the kinds a swimmer reacts to.
public sealed record LevelPickup(string Kind, LevelPlacement Placement);

/// The level's predator.
public sealed record LevelPredator(ENEMY_TYPE Type, LevelPlacement Placement);

/// Everything a level file describes, checked for form; <see cref="LevelLoader"/> checks it against the resources and builds it.
public sealed record LevelData
{
    /// The file the data came from, for error messages.
    public required string File { get; init; }

    /// Race, boss arena or menu.
    public required SCENE_TYPE SceneType { get; init; }

    /// The scenery, which picks the water colour and the music.
    public required LEVEL_TYPE LevelType { get; init; }

    /// The water particle colours of the five level types, in the order ocean, sewer, jungle, city, Amazon.
    public required IReadOnlyList<ParticleColor> WaterColors { get; init; }

    /// A material resource whose "_Saturation" each scene start resets; none when empty.
    public string? SaturationMaterial { get; init; }

    /// The camera rig; none only in a menu.
    public LevelCamera? Camera { get; init; }

    /// The box the camera follows the player within; none lets it follow everywhere.
    public LevelBox? CameraBounds { get; init; }

    /// The checkpoint groups in race order.
    public IReadOnlyList<LevelCheckpoint> Checkpoints { get; init; } = [];

    /// Size of the trigger box of every checkpoint.
    public Vector3 CheckpointSize { get; init; }

    /// The finish line; races only.
    public LevelBox? Finish { get; init; }

    /// Bot swimmer prefabs, each raced at most once per level.
    public IReadOnlyList<string> Bots { get; init; } = [];

    /// Static scenery merged at level start.
    public IReadOnlyList<LevelScenery> Scenery { get; init; } = [];

    /// Hazards and moving objects.
    public IReadOnlyList<LevelObstacle> Obstacles { get; init; } = [];

    /// Coins, energy, rockets and mine collectibles.
    public IReadOnlyList<LevelPickup> Pickups { get; init; } = [];

    /// The predator, if the level has one.
    public LevelPredator? Predator { get; init; }

    /// Anything else placed as it is: a boss, a finish arch, decorations that move.
    public IReadOnlyList<LevelPiece> Props { get; init; } = [];
}
