using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.SceneryEnvironment;

namespace SwimRace.App;

/// <summary>
/// The city's scenery: stone quays and painted canal houses that rise straight from the water, a footbridge, a
/// houseboat, a moored boat and striped mooring posts to swim round, and lamps and planters on the quays.
/// Quays and houses face the water at x = 0 with their backs toward +x: turn them 180 degrees for the left side.
/// Lamps and planters stand with their feet at the quay's top, so they share the quay's placement height.
/// </summary>
internal static class CityScenery
{
    /// <summary>
    /// The length of a quay piece along the canal; quays tile at this spacing.
    /// </summary>
    public const float Length = 8f;

    /// <summary>
    /// The width of canal the bridge spans, between the quays on either side; its two piers stand 7 apart.
    /// </summary>
    public const float BridgeSpan = 15f;

    private const float QuayWidth = 5f;

    private static readonly Color QuayStone = Color.FromBytes(210, 195, 170);
    private static readonly Color QuayStoneDark = Color.FromBytes(180, 165, 145);
    private static readonly Color Paving = Color.FromBytes(230, 220, 200);
    private static readonly Color Railing = Color.FromBytes(45, 95, 80);
    private static readonly Color Glass = Color.FromBytes(150, 210, 255);
    private static readonly Color Frame = Color.FromBytes(250, 250, 245);
    private static readonly Color Roof = Color.FromBytes(215, 85, 60);
    private static readonly Color Door = Color.FromBytes(60, 160, 95);
    private static readonly Color Planter = Color.FromBytes(210, 115, 75);
    private static readonly Color Leaves = Color.FromBytes(80, 180, 75);

    /// <summary>
    /// The city's pieces.
    /// </summary>
    public static readonly SceneryPiece[] Pieces =
    [
        new("Quay", SceneryRole.Barrier, Quay, Bounds.FromMinMax(new(0f, BedLevel, -Length / 2f), new(QuayWidth, LandLevel + 0.2f, Length / 2f))),
        new("House", SceneryRole.Barrier, House, Bounds.FromMinMax(new(0f, BedLevel, -2.2f), new(4.4f, 5.5f, 2.2f))),
        new("TallHouse", SceneryRole.Barrier, TallHouse, Bounds.FromMinMax(new(0f, BedLevel, -1.7f), new(4f, 7.5f, 1.7f))),
        new("Shop", SceneryRole.Barrier, Shop, Bounds.FromMinMax(new(0f, BedLevel, -2.6f), new(4.4f, 4.5f, 2.6f))),
        new("Bridge", SceneryRole.Barrier, Bridge,
            Bounds.FromMinMax(new(-4f, BedLevel, -1f), new(-3f, 2.6f, 1f)),
            Bounds.FromMinMax(new(3f, BedLevel, -1f), new(4f, 2.6f, 1f))),
        new("Houseboat", SceneryRole.Barrier, Houseboat, Bounds.FromMinMax(new(-1f, BedLevel, -3.1f), new(1f, WaterLevel + 2f, 3.1f))),
        new("Boat", SceneryRole.Barrier, Boat, Bounds.FromMinMax(new(-0.8f, BedLevel, -1.9f), new(0.8f, WaterLevel + 0.6f, 1.9f))),
        new("MooringPosts", SceneryRole.Barrier, MooringPosts,
            Bounds.FromMinMax(new(-0.22f, BedLevel, -1.42f), new(0.22f, 2.6f, -0.98f)),
            Bounds.FromMinMax(new(-0.22f, BedLevel, -0.22f), new(0.22f, 2.6f, 0.22f)),
            Bounds.FromMinMax(new(-0.22f, BedLevel, 0.98f), new(0.22f, 2.6f, 1.42f))),
        new("Lamppost", SceneryRole.Decoration, Lamppost),
        new("FlowerPlanter", SceneryRole.Decoration, FlowerPlanter),
    ];

    private static Mesh Quay()
    {
        var quay = new ModelSketch();
        quay.Add(SceneryShapes.Block, QuayStone, new Vector3(QuayWidth / 2f, (BedLevel + LandLevel) * 0.5f, 0f), scale: new Vector3(QuayWidth, LandLevel - BedLevel, Length));
        foreach (var y in (ReadOnlySpan<float>)[0.95f, 0.1f])
        {
            quay.Add(SceneryShapes.Block, QuayStoneDark, new Vector3(-0.03f, y, 0f), scale: new Vector3(0.08f, 0.12f, Length));
        }
        quay.Add(SceneryShapes.Block, Paving, new Vector3(QuayWidth / 2f - 0.1f, LandLevel + 0.1f, 0f), scale: new Vector3(QuayWidth + 0.2f, 0.2f, Length));
        for (var post = 0; post < 4; post++)
        {
            var z = -Length / 2f + Length / 4f * (post + 0.5f);
            quay.Add(SceneryShapes.Rod, Railing, new Vector3(0.25f, LandLevel + 0.6f, z), scale: new Vector3(0.1f, 0.9f, 0.1f));
        }
        quay.Add(SceneryShapes.Rod, Railing, new Vector3(0.25f, LandLevel + 1.05f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.1f, Length, 0.1f));
        return quay.Build("quay");
    }

    private static Mesh House() => CanalHouse("house", width: 4.4f, height: 5.5f, Color.FromBytes(255, 210, 110), floors: 2, gable: false);

    private static Mesh TallHouse() => CanalHouse("tall house", width: 3.4f, height: 7.5f, Color.FromBytes(125, 175, 235), floors: 3, gable: true);

    private static Mesh Shop()
    {
        var shop = new ModelSketch();
        const float Width = 5.2f;
        const float Height = 4.5f;
        Walls(shop, Width, Height, Color.FromBytes(255, 165, 195));
        shop.Add(SceneryShapes.Block, Frame, new Vector3(2.2f, Height + 0.2f, 0f), scale: new Vector3(4.5f, 0.4f, Width + 0.1f));
        shop.Add(SceneryShapes.Block, Roof, new Vector3(3.2f, Height + 0.8f, 1.4f), scale: new Vector3(0.6f, 1.2f, 0.6f));
        // A wide shop window under a striped awning, with a flat for the shopkeeper above.
        Window(shop, 2.2f, 0f, 3f, 1.3f);
        for (var stripe = 0; stripe < 7; stripe++)
        {
            var z = -1.8f + 0.6f * stripe;
            shop.Add(SceneryShapes.Block, stripe % 2 == 0 ? Palette.Red : Palette.White, new Vector3(-0.45f, 3f, z), new Vector3(0f, 0f, 25f), new Vector3(1f, 0.06f, 0.6f));
        }
        foreach (var z in (ReadOnlySpan<float>)[-1.4f, 0f, 1.4f]) Window(shop, 3.9f, z, 0.8f, 0.9f);
        EndWindows(shop, Width, 3.9f);
        return shop.Build("shop");
    }

    private static Mesh Bridge()
    {
        // A slim deck, narrow along the canal: from behind and above, whatever the bridge covers of the water hides the
        // swimmers under it, and the camera passing over it would hide the field behind the player under a wide one.
        var bridge = new ModelSketch();
        const float Deck = 2.8f;
        const float DeckDepth = 1.1f;
        const float RailingOffset = DeckDepth / 2f - 0.1f;
        bridge.Add(SceneryShapes.Block, QuayStone, new Vector3(0f, Deck, 0f), scale: new Vector3(BridgeSpan, 0.35f, DeckDepth));
        bridge.Add(SceneryShapes.Block, QuayStoneDark, new Vector3(0f, Deck - 0.25f, 0f), scale: new Vector3(BridgeSpan, 0.15f, DeckDepth - 0.2f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bridge.Add(SceneryShapes.Block, QuayStone, new Vector3(side * 3.5f, (BedLevel + Deck) * 0.5f, 0f), scale: new Vector3(1f, Deck - BedLevel, 1.8f));
            bridge.Add(SceneryShapes.Block, Paving, new Vector3(side * 3.5f, WaterLevel + 0.2f, 0f), scale: new Vector3(1.1f, 0.25f, 1.9f));
            for (var post = 0; post < 7; post++)
            {
                var x = -BridgeSpan / 2f + 0.4f + (BridgeSpan - 0.8f) / 6f * post;
                bridge.Add(SceneryShapes.Rod, Railing, new Vector3(x, Deck + 0.55f, side * RailingOffset), scale: new Vector3(0.12f, 0.8f, 0.12f));
            }
            bridge.Add(SceneryShapes.Post, Palette.Red, new Vector3(0f, Deck + 0.95f, side * RailingOffset), new Vector3(0f, 0f, 90f), new Vector3(0.14f, BridgeSpan, 0.14f));
            foreach (var pot in (ReadOnlySpan<float>)[-5f, 0f, 5f])
            {
                bridge.Add(SceneryShapes.Bead, pot == 0f ? Palette.Pink : Palette.Yellow, new Vector3(pot, Deck + 1.12f, side * RailingOffset), scale: new Vector3(0.45f, 0.3f, 0.3f));
            }
        }
        return bridge.Build("bridge");
    }

    private static Mesh Houseboat()
    {
        var boat = new ModelSketch();
        var deck = WaterLevel + 0.35f;
        boat.Add(SceneryShapes.Block, Palette.Blue, new Vector3(0f, WaterLevel, 0f), scale: new Vector3(1.9f, 0.7f, 6.2f));
        boat.Add(SceneryShapes.Block, Frame, new Vector3(0f, deck - 0.05f, 0f), scale: new Vector3(1.95f, 0.1f, 6.25f));
        boat.Add(SceneryShapes.Block, Color.FromBytes(190, 140, 90), new Vector3(0f, deck, 0f), scale: new Vector3(1.7f, 0.04f, 6f));
        boat.Add(SceneryShapes.Block, Color.FromBytes(150, 225, 190), new Vector3(0f, deck + 0.6f, 0.4f), scale: new Vector3(1.5f, 1.2f, 3.6f));
        boat.Add(SceneryShapes.Block, Roof, new Vector3(0f, deck + 1.28f, 0.4f), scale: new Vector3(1.75f, 0.16f, 3.9f));
        boat.Add(SceneryShapes.Post, Railing, new Vector3(0.4f, deck + 1.65f, 1.6f), scale: new Vector3(0.22f, 0.6f, 0.22f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.6f, 0.6f, 1.6f])
            {
                boat.Add(SceneryShapes.Block, Frame, new Vector3(side * 0.76f, deck + 0.7f, z), scale: new Vector3(0.04f, 0.56f, 0.56f));
                boat.Add(SceneryShapes.Block, Glass, new Vector3(side * 0.78f, deck + 0.7f, z), scale: new Vector3(0.04f, 0.42f, 0.42f));
            }
        }
        // Pots of flowers on the open deck at the back, where the family sits in the sun.
        var colours = (ReadOnlySpan<Color>)[Palette.Red, Palette.Yellow, Palette.Pink];
        for (var pot = 0; pot < colours.Length; pot++)
        {
            var at = new Vector3(-0.55f + 0.55f * pot, deck + 0.15f, -2.4f);
            boat.Add(SceneryShapes.Post, Planter, at, scale: new Vector3(0.35f, 0.3f, 0.35f));
            boat.Add(SceneryShapes.Bead, colours[pot], at + new Vector3(0f, 0.25f, 0f), scale: new Vector3(0.4f, 0.3f, 0.4f));
        }
        return boat.Build("houseboat");
    }

    private static Mesh Boat()
    {
        var boat = new ModelSketch();
        var water = WaterLevel;
        boat.Add(SceneryShapes.Lump, Palette.White, new Vector3(0f, water, 0f), scale: new Vector3(1.5f, 1f, 3.7f));
        boat.Add(SceneryShapes.Lump, Palette.Blue, new Vector3(0f, water + 0.25f, 0f), scale: new Vector3(1.56f, 0.3f, 3.76f));
        boat.Add(SceneryShapes.Lump, Color.FromBytes(190, 140, 90), new Vector3(0f, water + 0.36f, 0f), scale: new Vector3(1.2f, 0.12f, 3.2f));
        foreach (var z in (ReadOnlySpan<float>)[-0.7f, 0.6f])
        {
            boat.Add(SceneryShapes.Block, Color.FromBytes(160, 110, 70), new Vector3(0f, water + 0.5f, z), scale: new Vector3(1.2f, 0.1f, 0.35f));
        }
        boat.Add(SceneryShapes.Dot, Palette.Red, new Vector3(0f, water + 0.35f, 1.75f), scale: new Vector3(0.3f));
        return boat.Build("boat");
    }

    private static Mesh MooringPosts()
    {
        var posts = new ModelSketch();
        const float Top = 2.5f;
        foreach (var z in (ReadOnlySpan<float>)[-1.2f, 0f, 1.2f])
        {
            posts.Add(SceneryShapes.Post, Palette.White, new Vector3(0f, (Top + BedLevel) * 0.5f, z), scale: new Vector3(0.4f, Top - BedLevel, 0.4f));
            for (var stripe = 0; stripe < 3; stripe++)
            {
                posts.Add(SceneryShapes.Post, Palette.Red, new Vector3(0f, Top - 0.25f - 0.7f * stripe, z), scale: new Vector3(0.42f, 0.35f, 0.42f));
            }
            posts.Add(SceneryShapes.Lump, Palette.Gold, new Vector3(0f, Top + 0.05f, z), scale: new Vector3(0.45f, 0.3f, 0.45f));
        }
        return posts.Build("mooring posts");
    }

    private static Mesh Lamppost()
    {
        var lamp = new ModelSketch();
        lamp.Add(SceneryShapes.Post, Railing, new Vector3(0f, LandLevel + 0.15f, 0f), scale: new Vector3(0.45f, 0.3f, 0.45f));
        lamp.Add(SceneryShapes.Post, Railing, new Vector3(0f, LandLevel + 1.9f, 0f), scale: new Vector3(0.15f, 3.6f, 0.15f));
        lamp.Add(SceneryShapes.Lump, Color.FromBytes(255, 235, 140), new Vector3(0f, LandLevel + 3.95f, 0f), scale: new Vector3(0.5f, 0.6f, 0.5f));
        lamp.Add(SceneryShapes.Cone, Railing, new Vector3(0f, LandLevel + 4.35f, 0f), scale: new Vector3(0.65f, 0.35f, 0.65f));
        return lamp.Build("lamppost");
    }

    private static Mesh FlowerPlanter()
    {
        var planter = new ModelSketch();
        planter.Add(SceneryShapes.Block, Planter, new Vector3(0f, LandLevel + 0.3f, 0f), scale: new Vector3(0.8f, 0.6f, 1.8f));
        planter.Add(SceneryShapes.Lump, Leaves, new Vector3(0f, LandLevel + 0.65f, 0f), scale: new Vector3(0.8f, 0.4f, 1.7f));
        var colours = (ReadOnlySpan<Color>)[Palette.Red, Palette.Yellow, Palette.Pink, Palette.Orange, Palette.Purple];
        for (var i = 0; i < colours.Length; i++)
        {
            planter.Add(SceneryShapes.Bead, colours[i], new Vector3(i % 2 == 0 ? -0.15f : 0.15f, LandLevel + 0.9f, -0.7f + 0.35f * i), scale: new Vector3(0.3f));
        }
        return planter.Build("flower planter");
    }

    /// <summary>
    /// A canal house of <paramref name="floors"/> floors of windows, with a pitched roof or a stepped gable.
    /// </summary>
    private static Mesh CanalHouse(string name, float width, float height, Color walls, int floors, bool gable)
    {
        var house = new ModelSketch();
        Walls(house, width, height, walls);
        if (gable)
        {
            for (var step = 0; step < 3; step++)
            {
                var stepWidth = width * (0.85f - 0.25f * step);
                house.Add(SceneryShapes.Block, walls, new Vector3(1.2f, height + 0.3f + 0.6f * step, 0f), scale: new Vector3(2.4f, 0.6f, stepWidth));
                house.Add(SceneryShapes.Block, Frame, new Vector3(1.2f, height + 0.62f + 0.6f * step, 0f), scale: new Vector3(2.45f, 0.06f, stepWidth + 0.05f));
            }
        }
        else
        {
            // A box turned on its edge: its upper half is the roof, its lower half hides inside the house.
            var side = width / MathF.Sqrt(2f) * 1.05f;
            house.Add(SceneryShapes.Block, Roof, new Vector3(2.2f, height, 0f), new Vector3(45f, 0f, 0f), new Vector3(4.3f, side, side));
        }
        var ground = LandLevel + 0.2f;
        var storey = (height - ground - 0.3f) / floors;
        house.Add(SceneryShapes.Tile, Door, new Vector3(-0.01f, ground + 0.6f, 0f), SceneryParts.FacingWater, new Vector3(1.2f, 1f, 0.8f));
        house.Add(SceneryShapes.Block, Paving, new Vector3(-0.4f, ground - 0.1f, 0f), scale: new Vector3(0.8f, 0.2f, 1.2f));
        for (var floor = 0; floor < floors; floor++)
        {
            var y = ground + storey * (floor + 0.5f) + (floor == 0 ? 0.3f : 0f);
            foreach (var z in (ReadOnlySpan<float>)[-width * 0.28f, width * 0.28f])
            {
                Window(house, y, z, 0.75f, 0.95f);
                if (z > 0f) EndWindows(house, width, y);
                house.Add(SceneryShapes.Block, Planter, new Vector3(-0.15f, y - 0.6f, z), scale: new Vector3(0.25f, 0.2f, 0.8f));
                house.Add(SceneryShapes.Bead, floor % 2 == 0 ? Palette.Red : Palette.Pink, new Vector3(-0.2f, y - 0.45f, z), scale: new Vector3(0.3f, 0.2f, 0.75f));
            }
        }
        return house.Build(name);
    }

    /// <summary>
    /// The body of a house on the water: a stone foot from the bed to the quay's height, painted walls above.
    /// </summary>
    private static void Walls(ModelSketch house, float width, float height, Color walls)
    {
        house.Add(SceneryShapes.Block, QuayStone, new Vector3(2.2f, (BedLevel + LandLevel) * 0.5f, 0f), scale: new Vector3(4.4f, LandLevel - BedLevel, width));
        house.Add(SceneryShapes.Block, walls, new Vector3(2.2f, (LandLevel + height) * 0.5f, 0f), scale: new Vector3(4.4f, height - LandLevel, width));
        house.Add(SceneryShapes.Block, Frame, new Vector3(2.2f, LandLevel, 0f), scale: new Vector3(4.45f, 0.12f, width + 0.05f));
    }

    /// <summary>
    /// A white-framed window on the waterside face, centred at height <paramref name="y"/> and <paramref name="z"/> along the face.
    /// A window on each end of a house at height <paramref name="y"/>: the camera looks down the canal at one end or
    /// the other, whichever bank the house stands on.
    /// </summary>
    private static void EndWindows(ModelSketch house, float width, float y)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Standing a tile up toward -z or +z: its first scale then runs across the end and its last up it.
            var facing = new Vector3(side * 90f, 0f, 0f);
            var z = side * width / 2f;
            house.Add(SceneryShapes.Tile, Frame, new Vector3(2.2f, y, z + side * 0.01f), facing, new Vector3(0.86f, 1f, 1.06f));
            house.Add(SceneryShapes.Tile, Glass, new Vector3(2.2f, y, z + side * 0.02f), facing, new Vector3(0.7f, 1f, 0.9f));
        }
    }

    private static void Window(ModelSketch house, float y, float z, float width, float height)
    {
        house.Add(SceneryShapes.Tile, Frame, new Vector3(-0.01f, y, z), SceneryParts.FacingWater, new Vector3(height + 0.16f, 1f, width + 0.16f));
        house.Add(SceneryShapes.Tile, Glass, new Vector3(-0.02f, y, z), SceneryParts.FacingWater, new Vector3(height, 1f, width));
        house.Add(SceneryShapes.Tile, Frame, new Vector3(-0.03f, y, z), SceneryParts.FacingWater, new Vector3(height, 1f, 0.06f));
    }
}
