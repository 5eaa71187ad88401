using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The meshes of one swimmer, each built standing upright and facing +z: the body (torso, head, face, hat and suit
/// pattern in one mesh, its origin at the hips), and one arm and one leg that hang down from their joint at the origin,
/// so that a clip swings them by turning their node.
/// </summary>
/// <param name="Body">The body, head and hat.</param>
/// <param name="Arm">An arm with its hand, used for both sides.</param>
/// <param name="Leg">A leg with its flipper, used for both sides.</param>
internal sealed record SwimmerMeshes(Mesh Body, Mesh Arm, Mesh Leg);

/// <summary>
/// Builds a swimmer's meshes from its look, out of balls, pills and drums.
/// </summary>
internal static class SwimmerModel
{
    /// <summary>
    /// Where the left shoulder sits in the body's space; the right one is its mirror image.
    /// </summary>
    public static readonly Vector3 LeftShoulder = new(-0.33f, 0.6f, 0f);

    /// <summary>
    /// Where the left hip joint sits in the body's space; the right one is its mirror image.
    /// </summary>
    public static readonly Vector3 LeftHip = new(-0.14f, 0.02f, 0f);

    /// <summary>
    /// The centre of the torso, an upright egg, and its half sizes.
    /// </summary>
    public static readonly Vector3 TorsoCentre = new(0f, 0.36f, 0f);

    /// <summary>
    /// See <see cref="TorsoCentre"/>.
    /// </summary>
    public static readonly Vector3 TorsoRadii = new(0.28f, 0.43f, 0.22f);

    /// <summary>
    /// Where the head's frame sits on the body: the top of the neck.
    /// </summary>
    private static readonly Vector3 Neck = new(0f, 0.78f, 0f);

    /// <summary>
    /// Cartoon children have big heads; the head, its face and its hat are drawn this much larger than life.
    /// </summary>
    private const float HeadSize = 1.3f;

    /// <summary>
    /// Builds the three meshes of <paramref name="look"/>. <paramref name="headTilt"/> tips the head back by that many
    /// degrees, as a swimmer lying in the water lifts its face to look ahead.
    /// </summary>
    public static SwimmerMeshes Build(SwimmerLook look, float headTilt) =>
        new(Body(look, headTilt), Arm(look), Leg(look));

    private static Mesh Body(SwimmerLook look, float headTilt)
    {
        var body = new ModelSketch();
        body.Add(UnitShapes.Ball, look.Suit, TorsoCentre, scale: TorsoRadii * 2f);
        SuitPatterns.Paint(body, look);
        body.Add(UnitShapes.Drum, look.Skin, Neck - new Vector3(0f, 0.04f, 0f), scale: new Vector3(0.2f, 0.12f, 0.2f));

        var head = body.Within(Neck, new Vector3(-headTilt, 0f, 0f), HeadSize);
        head.Add(UnitShapes.Ball, look.Skin, Hats.HeadCentre, scale: new Vector3(Hats.HeadRadius * 2f));
        Face(head, look);
        Hats.Put(head, look);
        return body.Build(look.Name + " body");
    }

    private static void Face(ModelSketch head, SwimmerLook look)
    {
        var eye = Hats.HeadCentre + new Vector3(0.085f, 0.03f, 0.2f);
        head.AddPair(UnitShapes.Bead, Palette.White, eye, scale: new Vector3(0.1f));
        head.AddPair(UnitShapes.Bead, Palette.Ink, eye + new Vector3(0f, 0f, 0.04f), scale: new Vector3(0.05f));
        head.Add(UnitShapes.Bead, look.Skin, Hats.HeadCentre + new Vector3(0f, -0.03f, 0.24f), scale: new Vector3(0.06f));
        head.AddPair(UnitShapes.Bead, Palette.Blush, Hats.HeadCentre + new Vector3(0.14f, -0.06f, 0.17f), scale: new Vector3(0.07f, 0.045f, 0.03f));
        // A smile of three dark beads in a shallow arc.
        head.Add(UnitShapes.Bead, Palette.Ink, Hats.HeadCentre + new Vector3(0f, -0.12f, 0.205f), scale: new Vector3(0.07f, 0.025f, 0.03f));
        head.AddPair(UnitShapes.Bead, Palette.Ink, Hats.HeadCentre + new Vector3(0.05f, -0.105f, 0.2f), turn: new Vector3(0f, 0f, 30f), scale: new Vector3(0.05f, 0.025f, 0.03f));
    }

    private static Mesh Arm(SwimmerLook look)
    {
        var arm = new ModelSketch();
        arm.Add(UnitShapes.Ball, look.Suit, Vector3.Zero, scale: new Vector3(0.25f));
        arm.Add(UnitShapes.Pill(0.1f, 0.6f), look.Skin, new Vector3(0f, -0.3f, 0f));
        arm.Add(UnitShapes.Ball, look.Skin, new Vector3(0f, -0.6f, 0f), scale: new Vector3(0.22f, 0.24f, 0.17f));
        return arm.Build(look.Name + " arm");
    }

    private static Mesh Leg(SwimmerLook look)
    {
        var leg = new ModelSketch();
        leg.Add(UnitShapes.Pill(0.13f, 0.46f), look.Suit, new Vector3(0f, -0.18f, 0f));
        leg.Add(UnitShapes.Pill(0.11f, 0.44f), look.Skin, new Vector3(0f, -0.52f, 0f));
        // The flipper runs on along the leg, as a swimmer's pointed foot does.
        leg.Add(UnitShapes.Ball, look.Trim, new Vector3(0f, -0.86f, 0.02f), scale: new Vector3(0.22f, 0.4f, 0.07f));
        return leg.Build(look.Name + " leg");
    }
}
