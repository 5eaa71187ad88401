using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// One piece of scenery that level files place by path: its name within its set, its role, how to model it and,
/// for a barrier, the boxes (in the piece's own space) that stop swimmers.
/// A piece's origin lies on the course floor (y = 0), where level files stand it; the water line is
/// <see cref="SceneryEnvironment.WaterLevel"/> above that, and what stands in the water reaches down to
/// <see cref="SceneryEnvironment.BedLevel"/>, deep enough that no wave shows its bottom. The water is opaque, so
/// only what rises above its line is seen.
/// </summary>
internal sealed record SceneryPiece(string Name, SceneryRole Role, Func<Mesh> Model, params Bounds[] Blocks)
{
    /// <summary>
    /// The render layer that decoration lives on: merged without a collider.
    /// </summary>
    public const int DecorationLayer = 7;

    /// <summary>
    /// The render layer that barriers live on: merged into the course's collision surface.
    /// </summary>
    public const int BarrierLayer = 12;

    /// <summary>
    /// The layer the piece's role puts it on.
    /// </summary>
    public int Layer => Role == SceneryRole.Barrier ? BarrierLayer : DecorationLayer;
}
