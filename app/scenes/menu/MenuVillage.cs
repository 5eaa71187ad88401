using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The island village of the menu: a sandy island in the sea with green hills behind, palms, rocks, flowers and
/// beach things, the swimmer's spot at its front, and the five building spots under "Placeholders", each with its
/// foundation laid and kept empty until a building is bought. Everything solid is listed as a box, so the camera's
/// moves can be checked to stay clear of it, the room a building will take on each spot included.
/// </summary>
internal static class MenuVillage
{
    /// <summary>
    /// The middle of the island at sea level.
    /// </summary>
    public static readonly Vector3 Centre = new(0f, WaterLevel, 272f);

    /// <summary>
    /// The building spots, in the order of the building types.
    /// </summary>
    public static IReadOnlyList<(BuildingType Type, Vector3 Position)> Spots { get; } =
    [
        (BuildingType.House, new Vector3(12f, LandLevel, 262f)),
        (BuildingType.Safehouse, new Vector3(-20f, LandLevel, 256f)),
        (BuildingType.Pier, new Vector3(28f, WaterLevel + 0.3f, 294f)),
        (BuildingType.Yacht, new Vector3(34f, WaterLevel, 314f)),
        (BuildingType.Lighthouse, new Vector3(-30f, LandLevel, 282f)),
    ];

    /// <summary>
    /// The room a building takes on its spot: this wide and deep, and this tall above it.
    /// </summary>
    public static readonly Vector3 BuildingRoom = new(14f, 22f, 14f);

    private const float RadiusX = 40f;
    private const float RadiusZ = 32f;

    private static readonly Color Sand = Color.FromBytes(250, 225, 160);
    private static readonly Color SandLight = Color.FromBytes(255, 240, 195);
    private static readonly Color Grass = Color.FromBytes(110, 200, 80);
    private static readonly Color GrassDark = Color.FromBytes(70, 165, 70);
    private static readonly Color GrassLight = Color.FromBytes(150, 220, 95);
    private static readonly Color Stone = Color.FromBytes(170, 160, 150);
    private static readonly Color StoneLight = Color.FromBytes(205, 195, 180);
    private static readonly Color Wood = Color.FromBytes(175, 120, 70);

    /// <summary>
    /// Everything solid in the village, as boxes in world space.
    /// </summary>
    public static IReadOnlyList<Bounds> Solids { get; } = BuildSolids();

    /// <summary>
    /// Builds the village into the scene with one shared material: the island, its decoration and the spots.
    /// </summary>
    public static void Build(Engine engine)
    {
        var material = new Material("Village");
        Piece(engine, "Island", Island(), material);
        Piece(engine, "Hills", Hills(), material);
        Piece(engine, "Decoration", Decoration(), material);

        var placeholders = engine.CreateObject(MainMenuUI.PlaceholdersName);
        foreach (var (type, position) in Spots)
        {
            var spot = engine.CreateObject(type.ToString(), placeholders.Transform);
            spot.Transform.Position = position;
        }
    }

    private static void Piece(Engine engine, string name, Mesh mesh, Material material)
    {
        var renderer = engine.CreateObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
    }

    private static Mesh Island()
    {
        var island = new ModelSketch();
        island.Add(SceneryShapes.Tube, Sand, Centre with { Y = 0f }, scale: new Vector3(RadiusX * 2f + 12f, 1.6f, RadiusZ * 2f + 12f));
        island.Add(SceneryShapes.Tube, SandLight, Centre with { Y = 0.3f }, scale: new Vector3(RadiusX * 2f, LandLevel * 2f - 0.6f, RadiusZ * 2f));
        island.Add(SceneryShapes.Tube, Grass, new Vector3(-4f, LandLevel - 0.1f, 258f), scale: new Vector3(62f, 0.4f, 30f));
        island.Add(SceneryShapes.Tube, GrassLight, new Vector3(14f, LandLevel - 0.05f, 264f), scale: new Vector3(22f, 0.4f, 18f));
        // The swimmer's round stage at the front, with a starfish.
        island.Add(SceneryShapes.Tube, Palette.Sky, MainMenuUI.SwimmerPosition with { Y = LandLevel }, scale: new Vector3(11f, 0.3f, 11f));
        island.Add(SceneryShapes.Tube, Palette.White, MainMenuUI.SwimmerPosition with { Y = LandLevel - 0.02f }, scale: new Vector3(12f, 0.3f, 12f));
        foreach (var (_, position) in Spots)
        {
            if (position.Y < LandLevel) continue;
            island.Add(SceneryShapes.Tube, Stone, position with { Y = LandLevel }, scale: new Vector3(12f, 0.35f, 12f));
            island.Add(SceneryShapes.Tube, StoneLight, position with { Y = LandLevel + 0.05f }, scale: new Vector3(10f, 0.35f, 10f));
        }
        // Mooring posts where the pier and the yacht will be.
        foreach (var post in new[] { new Vector3(24f, 0f, 298f), new Vector3(32f, 0f, 298f), new Vector3(30f, 0f, 310f), new Vector3(38f, 0f, 310f) })
        {
            island.Add(SceneryShapes.Post, Wood, post with { Y = WaterLevel + 0.5f }, scale: new Vector3(0.8f, 2.4f, 0.8f));
        }
        return island.Build("village island");
    }

    private static Mesh Hills()
    {
        var hills = new ModelSketch();
        foreach (var (position, size, colour) in HillShapes) hills.Add(SceneryShapes.Lump, colour, position, scale: size);
        return hills.Build("village hills");
    }

    private static (Vector3 Position, Vector3 Size, Color Colour)[] HillShapes =>
    [
        (new Vector3(-6f, LandLevel, 240f), new Vector3(46f, 22f, 20f), GrassDark),
        (new Vector3(22f, LandLevel, 244f), new Vector3(30f, 16f, 18f), Grass),
        (new Vector3(-30f, LandLevel, 246f), new Vector3(24f, 14f, 16f), GrassLight),
    ];

    private static (Vector3 Foot, float Height)[] Palms =>
    [
        (new Vector3(-24f, LandLevel, 296f), 11f), (new Vector3(4f, LandLevel, 292f), 9f), (new Vector3(26f, LandLevel, 274f), 12f),
        (new Vector3(-36f, LandLevel, 266f), 10f), (new Vector3(0f, LandLevel, 250f), 13f), (new Vector3(34f, LandLevel, 256f), 10f),
    ];

    private static (Vector3 Position, float Size)[] Rocks =>
    [
        (new Vector3(-42f, WaterLevel, 288f), 5f), (new Vector3(42f, WaterLevel, 282f), 4f), (new Vector3(-16f, WaterLevel, 306f), 3f), (new Vector3(8f, WaterLevel, 306f), 2.5f),
    ];

    private static Mesh Decoration()
    {
        var things = new ModelSketch();
        foreach (var (foot, height) in Palms)
        {
            var scale = height / 3.6f;
            SceneryParts.PalmTree(things.Within(foot, scale: scale), Vector3.Zero, 3.6f, new Vector2(0.8f, -0.6f));
        }
        foreach (var (position, size) in Rocks)
        {
            things.Add(SceneryShapes.Lump, Stone, position, scale: new Vector3(size * 1.4f, size, size * 1.2f));
            things.Add(SceneryShapes.Lump, StoneLight, position + new Vector3(size * 0.4f, size * 0.2f, 0f), scale: new Vector3(size * 0.7f));
        }
        Umbrella(things, new Vector3(6f, LandLevel, 298f), Palette.Red);
        Umbrella(things, new Vector3(-30f, LandLevel, 300f), Palette.Blue);
        foreach (var (x, z, colour) in new[] { (-4f, 270f, Palette.Pink), (0f, 276f, Palette.Yellow), (20f, 284f, Palette.Purple), (-12f, 266f, Palette.Red) })
        {
            things.Add(SceneryShapes.Lump, GrassDark, new Vector3(x, LandLevel, z), scale: new Vector3(3f, 1.6f, 3f));
            things.Add(SceneryShapes.Bead, colour, new Vector3(x, LandLevel + 0.8f, z), scale: new Vector3(1f));
        }
        return things.Build("village decoration");
    }

    private static void Umbrella(ModelSketch sketch, Vector3 foot, Color colour)
    {
        sketch.Add(SceneryShapes.Post, Palette.White, foot + new Vector3(0f, 2.5f, 0f), scale: new Vector3(0.3f, 5f, 0.3f));
        sketch.Add(SceneryShapes.Cone, colour, foot + new Vector3(0f, 5.2f, 0f), scale: new Vector3(6f, 1.6f, 6f));
        sketch.Add(SceneryShapes.Lump, Palette.White, foot + new Vector3(2f, 0.2f, 1f), scale: new Vector3(3.5f, 0.5f, 1.6f));
    }

    private static List<Bounds> BuildSolids()
    {
        var solids = new List<Bounds>
        {
            Bounds.FromMinMax(new Vector3(Centre.X - RadiusX - 6f, -1f, Centre.Z - RadiusZ - 6f), new Vector3(Centre.X + RadiusX + 6f, LandLevel + 0.5f, Centre.Z + RadiusZ + 6f)),
            Bounds.FromMinMax(MainMenuUI.SwimmerPosition - new Vector3(4f, 4f, 4f), MainMenuUI.SwimmerPosition + new Vector3(4f, 7f, 4f)),
        };
        foreach (var (position, size, _) in HillShapes) solids.Add(Bounds.FromMinMax(position - size / 2f, position + size / 2f));
        foreach (var (foot, height) in Palms) solids.Add(Bounds.FromMinMax(foot - new Vector3(3.5f, 0f, 3.5f), foot + new Vector3(3.5f, height + 1f, 3.5f)));
        foreach (var (position, size) in Rocks) solids.Add(Bounds.FromMinMax(position - new Vector3(size), position + new Vector3(size)));
        foreach (var (_, position) in Spots) solids.Add(Bounds.FromMinMax(position - new Vector3(BuildingRoom.X / 2f, 1f, BuildingRoom.Z / 2f), position + new Vector3(BuildingRoom.X / 2f, BuildingRoom.Y, BuildingRoom.Z / 2f)));
        return solids;
    }
}
