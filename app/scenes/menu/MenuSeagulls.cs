using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The seagulls that circle over the menu village, tagged "Seagull": white birds with grey wings that flap as they
/// glide round and bob a little. Each circles its own centre at its own height and size; the menu gives each its own
/// pace when it starts.
/// </summary>
internal static class MenuSeagulls
{
    private const float LapSeconds = 10f;
    private const int FlapsPerLap = 16;
    private const float FlapDegrees = 32f;

    private static readonly Color Feathers = Color.FromBytes(250, 250, 250);
    private static readonly Color WingGrey = Color.FromBytes(180, 190, 200);
    private static readonly Color Beak = Color.FromBytes(255, 170, 40);

    // Modelled once, when the menu is first built.
    private static readonly Lazy<Mesh> BodyMesh = new(Body);
    private static readonly Lazy<Mesh> WingMesh = new(Wing);

    /// <summary>
    /// Where each gull circles: the centre of its lap and the lap's radius.
    /// </summary>
    public static IReadOnlyList<(Vector3 Centre, float Radius)> Laps { get; } =
    [
        (new Vector3(-6f, 24f, 268f), 16f), (new Vector3(10f, 28f, 262f), 22f), (new Vector3(-18f, 20f, 280f), 10f), (new Vector3(18f, 32f, 280f), 14f),
    ];

    /// <summary>
    /// Puts the gulls into the scene, each with its own animator.
    /// </summary>
    public static void Build(Engine engine)
    {
        var material = new Material("Seagull");
        var body = BodyMesh.Value;
        var wing = WingMesh.Value;
        for (var i = 0; i < Laps.Count; i++)
        {
            var (centre, radius) = Laps[i];
            var gull = engine.CreateObject("Seagull " + (i + 1));
            gull.Tag = MainMenuUI.SeagullTag;
            gull.Transform.Position = centre;
            gull.Transform.LocalScale = new Vector3(1.6f);
            PrefabParts.Model(engine, "Body", gull.Transform, body, material);
            PrefabParts.Model(engine, "Wing L", gull.Transform, wing, material, new Vector3(-0.3f, 0.2f, 0f));
            PrefabParts.Model(engine, "Wing R", gull.Transform, wing, material, new Vector3(0.3f, 0.2f, 0f), scale: new Vector3(-1f, 1f, 1f));
            gull.AddComponent<Animator>().Rules = Rules(radius, i * 0.25f);
        }
    }

    private static ClipRules Rules(float radius, float startTurn)
    {
        var fly = new AnimationClip("Fly", LapSeconds, loop: true)
            .Move("", time =>
            {
                var (sin, cos) = MathF.SinCos(Angle(time, startTurn));
                return new Vector3(radius * sin, 0.8f * MathF.Sin(time * 1.3f), radius * cos);
            })
            .Turn("", time =>
            {
                var (sin, cos) = MathF.SinCos(Angle(time, startTurn));
                return new Vector3(0f, MathF.Atan2(cos, -sin) * 180f / MathF.PI, -12f);
            })
            .Turn("Wing L", time => new Vector3(0f, 0f, -Flap(time)))
            .Turn("Wing R", time => new Vector3(0f, 0f, Flap(time)));
        return new ClipRules().Add(fly).StartWith("Fly");
    }

    private static float Angle(float time, float startTurn) => MathF.Tau * (time / LapSeconds + startTurn);

    private static float Flap(float time) => FlapDegrees * MathF.Sin(MathF.Tau * FlapsPerLap * time / LapSeconds);

    private static Mesh Body()
    {
        var gull = new ModelSketch();
        gull.Add(SceneryShapes.Bead, Feathers, Vector3.Zero, scale: new Vector3(0.6f, 0.55f, 1.5f));
        gull.Add(SceneryShapes.Bead, Feathers, new Vector3(0f, 0.3f, 0.7f), scale: new Vector3(0.45f));
        gull.Add(SceneryShapes.Cone, Beak, new Vector3(0f, 0.28f, 1.05f), new Vector3(90f, 0f, 0f), new Vector3(0.16f, 0.35f, 0.16f));
        gull.Add(SceneryShapes.Dot, Palette.Ink, new Vector3(0.15f, 0.4f, 0.85f), scale: new Vector3(0.08f));
        gull.Add(SceneryShapes.Dot, Palette.Ink, new Vector3(-0.15f, 0.4f, 0.85f), scale: new Vector3(0.08f));
        gull.Add(SceneryShapes.Bead, WingGrey, new Vector3(0f, 0.05f, -0.85f), scale: new Vector3(0.5f, 0.12f, 0.6f));
        return gull.Build("seagull");
    }

    // A wing reaching out to -x from its shoulder, grey with a dark tip.
    private static Mesh Wing()
    {
        var wing = new ModelSketch();
        wing.Add(SceneryShapes.Bead, WingGrey, new Vector3(-0.9f, 0f, 0f), scale: new Vector3(1.9f, 0.12f, 0.7f));
        wing.Add(SceneryShapes.Bead, Palette.Slate, new Vector3(-1.75f, 0f, -0.1f), scale: new Vector3(0.5f, 0.1f, 0.4f));
        return wing.Build("seagull wing");
    }
}
