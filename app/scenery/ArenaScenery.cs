using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The walls of the boss arenas: one stretch of a round wall per scenery that has an arena, a little bent so that
/// sixteen of them, each facing the middle from 21.5 units away, close the ring the player swims in.
/// A stretch reaches along x, its inner face toward −z; level files turn each one to face the arena's middle.
/// </summary>
internal static class ArenaScenery
{
    /// <summary>
    /// How far a stretch reaches each way along x: a sixteenth of the ring, with some overlap for the joints.
    /// </summary>
    public const float HalfLength = 4.4f;

    private const float HalfThickness = 0.9f;
    private const float Top = 2f;
    private const int Stones = 5;

    // How far the ends of a stretch bend back from its middle, so the ring reads round and not sixteen-sided.
    private const float Bend = 0.45f;

    private static readonly Color ReefStone = Color.FromBytes(175, 160, 145);
    private static readonly Color ReefStoneLight = Color.FromBytes(200, 185, 165);
    private static readonly Color CoralPink = Color.FromBytes(250, 135, 165);
    private static readonly Color CoralYellow = Color.FromBytes(255, 210, 80);
    private static readonly Color CoralPurple = Color.FromBytes(170, 95, 225);
    private static readonly Color JungleStone = Color.FromBytes(160, 160, 148);
    private static readonly Color JungleStoneDark = Color.FromBytes(125, 128, 118);
    private static readonly Color Moss = Color.FromBytes(105, 195, 70);
    private static readonly Color MossLight = Color.FromBytes(150, 220, 85);

    /// <summary>
    /// The reef wall of the ocean arena: weathered stones crowned with coral.
    /// </summary>
    public static readonly SceneryPiece ReefWall = new("ReefWall", SceneryRole.Barrier, () => Wall("reef wall", ReefStone, ReefStoneLight, [CoralPink, CoralYellow, CoralPurple]), Blocks());

    /// <summary>
    /// The rock wall of the jungle arena: grey boulders under moss.
    /// </summary>
    public static readonly SceneryPiece MossyWall = new("MossyWall", SceneryRole.Barrier, () => Wall("mossy wall", JungleStone, JungleStoneDark, [Moss, MossLight]), Blocks());

    // The stones' bounding box, less the bend, so it never sticks out of the drawn wall.
    private static Bounds Blocks() => Bounds.FromMinMax(new(-HalfLength + 0.2f, BedLevel, -HalfThickness + 0.1f), new(HalfLength - 0.2f, Top, HalfThickness - 0.1f));

    private static Mesh Wall(string name, Color stone, Color stoneLight, Color[] crowns)
    {
        var wall = new ModelSketch();
        for (var i = 0; i < Stones; i++)
        {
            var x = -HalfLength + 0.9f + i * (2f * HalfLength - 1.8f) / (Stones - 1);
            var back = Bend * (x / HalfLength) * (x / HalfLength);
            wall.Add(SceneryShapes.Lump, i % 2 == 0 ? stone : stoneLight, new Vector3(x, 0.1f, back), new Vector3(0f, 25f * i, 0f), new Vector3(2.4f, 3.8f, 2f));
            wall.Add(SceneryShapes.Lump, crowns[i % crowns.Length], new Vector3(x + 0.3f, Top - 0.1f, back - 0.1f), scale: new Vector3(1.1f, 0.6f, 1f));
            wall.Add(SceneryShapes.Bead, crowns[(i + 1) % crowns.Length], new Vector3(x - 0.5f, Top + 0.15f, back + 0.2f), scale: new Vector3(0.5f));
        }
        return wall.Build(name);
    }
}
