using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The boss: a big, round, purple octopus in a captain's hat, a cartoon villain with cross eyebrows, rosy cheeks and
/// a cheeky grin, so a small child sees a show-off to beat, not a monster to fear. Its model faces +z with the water
/// line at its origin; the arms hang on the body at <see cref="ArmJoints"/>, the striking arm at
/// <see cref="StrikeArmJoint"/>, each reaching along its own +z so a clip can swing it.
/// </summary>
internal static class OctopusModel
{
    /// <summary>
    /// How far the striking arm reaches, unrolled, from its joint.
    /// </summary>
    public const float StrikeArmLength = 16f;

    private static readonly Color Skin = Color.FromBytes(160, 90, 215);
    private static readonly Color SkinLight = Color.FromBytes(200, 140, 240);
    private static readonly Color Sucker = Color.FromBytes(255, 175, 215);
    private static readonly Color Cheek = Color.FromBytes(255, 130, 170);

    /// <summary>
    /// Where the six side and back arms join the body, and the way each reaches (yaw, degrees).
    /// </summary>
    public static readonly (Vector3 Joint, float Yaw)[] ArmJoints =
    [
        (new Vector3(1.6f, 0.2f, 0.6f), 65f), (new Vector3(1.8f, 0.2f, -0.6f), 110f), (new Vector3(0.9f, 0.2f, -1.6f), 155f),
        (new Vector3(-0.9f, 0.2f, -1.6f), 205f), (new Vector3(-1.8f, 0.2f, -0.6f), 250f), (new Vector3(-1.6f, 0.2f, 0.6f), 295f),
    ];

    /// <summary>
    /// Where the striking arm joins the body, under the grin.
    /// </summary>
    public static readonly Vector3 StrikeArmJoint = new(0f, 0.35f, 1.7f);

    /// <summary>
    /// The head with its face and hat, and the round skirt the arms grow from.
    /// </summary>
    public static Mesh Body()
    {
        var body = new ModelSketch();
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 0.4f, 0f), scale: new Vector3(4.4f, 1.8f, 4.2f));
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 2.6f, -0.2f), scale: new Vector3(4.2f, 4.6f, 4f));
        body.Add(UnitShapes.Ball, SkinLight, new Vector3(0f, 1.6f, 0.9f), scale: new Vector3(3.2f, 2.4f, 2.4f));
        foreach (var spot in (Vector3[])[new(1.2f, 3.9f, -0.6f), new(-0.9f, 4.2f, -0.9f), new(1.6f, 2.6f, -1.2f), new(-1.7f, 3f, -0.8f), new(0.2f, 4.5f, -1.3f)])
        {
            body.Add(UnitShapes.Bead, SkinLight, spot, scale: new Vector3(0.55f, 0.55f, 0.3f));
        }

        // Big friendly eyes looking ahead, with a shine, under eyebrows drawn down in a show of mock anger.
        body.AddPair(UnitShapes.Ball, Palette.White, new Vector3(0.85f, 3.05f, 1.55f), scale: new Vector3(1.3f, 1.45f, 1f));
        body.AddPair(UnitShapes.Ball, Palette.Ink, new Vector3(0.78f, 2.95f, 2.02f), scale: new Vector3(0.6f, 0.7f, 0.25f));
        body.AddPair(UnitShapes.Bead, Palette.White, new Vector3(0.92f, 3.15f, 2.14f), scale: new Vector3(0.2f));
        body.AddPair(UnitShapes.Block, Palette.Navy, new Vector3(0.85f, 3.95f, 1.6f), new Vector3(0f, 0f, -18f), new Vector3(1.2f, 0.22f, 0.3f));
        body.AddPair(UnitShapes.Ball, Cheek, new Vector3(1.45f, 2.05f, 1.5f), scale: new Vector3(0.7f, 0.45f, 0.3f));

        // A wide grin with two buck teeth.
        body.Add(UnitShapes.Ball, Palette.Ink, new Vector3(0f, 1.85f, 2.02f), scale: new Vector3(1.3f, 0.42f, 0.3f));
        body.Add(UnitShapes.Ball, Skin, new Vector3(0f, 2.0f, 2.08f), scale: new Vector3(1.36f, 0.3f, 0.32f));
        body.AddPair(UnitShapes.Block, Palette.White, new Vector3(0.13f, 1.8f, 2.14f), scale: new Vector3(0.2f, 0.22f, 0.08f));

        // The captain's hat, a size too small, with a gold badge.
        var hat = body.Within(new Vector3(0f, 4.7f, -0.1f), new Vector3(-8f, 0f, 6f));
        hat.Add(UnitShapes.Drum, Palette.Ink, Vector3.Zero, scale: new Vector3(3f, 0.16f, 3.2f));
        hat.Add(UnitShapes.Drum, Palette.Navy, new Vector3(0f, 0.45f, 0f), scale: new Vector3(2.1f, 0.9f, 2.1f));
        hat.Add(UnitShapes.Drum, Palette.Gold, new Vector3(0f, 0.18f, 0f), scale: new Vector3(2.14f, 0.2f, 2.14f));
        hat.Add(UnitShapes.Bead, Palette.Gold, new Vector3(0f, 0.5f, 1.02f), scale: new Vector3(0.5f, 0.5f, 0.15f));
        hat.Add(UnitShapes.Ball, Palette.Red, new Vector3(0f, 1f, 0f), scale: new Vector3(0.45f));
        return body.Build("octopus body");
    }

    /// <summary>
    /// One of the six arms that lie on the water round the body, curling up at the tip.
    /// </summary>
    public static Mesh Arm() => Tentacle(3.6f, 0.85f, 0.3f, 9, "octopus arm");

    /// <summary>
    /// The striking arm, long and straight, with its tip curled.
    /// </summary>
    public static Mesh StrikeArm() => Tentacle(StrikeArmLength, 1.1f, 0.4f, 22, "octopus striking arm");

    /// <summary>
    /// A tentacle along +z from its joint at the origin: a row of balls thinning to the tip, pink suckers along its
    /// sides, and the last few balls rolled up into a curl.
    /// </summary>
    private static Mesh Tentacle(float length, float rootSize, float tipSize, int balls, string name)
    {
        var arm = new ModelSketch();
        const int curl = 4;
        var straight = length - tipSize * 2f;
        for (var i = 0; i < balls; i++)
        {
            var along = i / (float)(balls - 1);
            var size = rootSize + (tipSize - rootSize) * along;
            var at = new Vector3(0f, 0f, along * straight);
            arm.Add(UnitShapes.Ball, Skin, at, scale: new Vector3(size, size * 0.75f, size * 1.4f));
            if (i % 2 == 1) arm.AddPair(UnitShapes.Bead, Sucker, at + new Vector3(size * 0.42f, 0.05f, 0f), scale: new Vector3(size * 0.3f));
        }
        for (var i = 1; i <= curl; i++)
        {
            var angle = MathF.PI * i / curl;
            var at = new Vector3(0f, tipSize * (1f - MathF.Cos(angle)), straight + tipSize * MathF.Sin(angle));
            arm.Add(UnitShapes.Ball, Skin, at, scale: new Vector3(tipSize * (1f - 0.1f * i)));
        }
        return arm.Build(name);
    }

    /// <summary>
    /// The attack line on the water: a long strip from just in front of the boss to the arena's wall, with arrowheads
    /// pointing the way the strike will come. Its colours sit in its vertices; the material's alpha fades it.
    /// </summary>
    public static Mesh AttackLine(float start, float length, float width)
    {
        var line = new ModelSketch();
        line.Add(UnitShapes.Block, Palette.Red, new Vector3(0f, 0f, start + length / 2f), scale: new Vector3(width, 0.02f, length));
        for (var arrow = start + 2f; arrow < start + length - 1f; arrow += 3f)
        {
            line.AddPair(UnitShapes.Block, Palette.Yellow, new Vector3(width * 0.2f, 0.03f, arrow), new Vector3(0f, 45f, 0f), new Vector3(width * 0.52f, 0.02f, 0.35f));
        }
        return line.Build("attack line");
    }
}
