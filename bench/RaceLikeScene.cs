/*
 * Lays out a fixed load from plain arithmetic, with no random numbers, so each run draws the same
 * scene. Pieces returns the meshes as a plain list, and Build turns such a list into scene
 * objects, then adds camera, labels, particles and HUD. The labels take their place from SwimmerX
 * and the same depth formula as the swimmers' capsules, so the two must change together. Build
 * only adds objects and clears nothing, so a second call on the same scene doubles the load.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// A scene shaped like a race for the render benchmark: 300 mesh pieces in 10 materials along a water course,
/// 7 swimmers with name labels, 20 particle systems emitting 25 particles a second, and a HUD canvas of 30 elements.
/// </summary>
internal static class RaceLikeScene
{
    // The size of a busy race level: its pieces, materials, swimmers, particle systems and HUD elements.
    public const int PieceCount = 300;
    /// <summary>
    /// Colours shared by swimmers and scenery; the water brings its own, so Build makes 11
    /// materials from the list of Pieces.
    /// </summary>
    public const int MaterialCount = 10;
    public const int SwimmerCount = 7;
    public const int ParticleSystemCount = 20;
    public const float EmissionRate = 25f;
    /// <summary>
    /// At 25 particles a second, a 2 s life settles at about 50 live particles per system, 1000
    /// over the 20 systems.
    /// </summary>
    public const float ParticleLifetime = 2f;
    public const int CanvasElementCount = 30;
    public const float FieldOfView = 60f;

    /// <summary>
    /// Scenery pieces in one row across the course.
    /// </summary>
    private const int Columns = 20;

    /// <summary>
    /// Where the camera stands and looks: behind the swimmers, above the water.
    /// </summary>
    public static Matrix4x4 CameraPlacement { get; } =
        Matrix4x4.CreateFromQuaternion(Rotations.LookRotation(new Vector3(0f, -6f, 18f), Vector3.UnitY)) * Matrix4x4.CreateTranslation(0f, 6f, -10f);

    /// <summary>
    /// The mesh pieces, their placement and colour: the water, the swimmers and the scenery.
    /// </summary>
    public static List<(Mesh Mesh, Matrix4x4 Placement, Color Color)> Pieces()
    {
        var shapes = new[]
        {
            MeshShapes.Box(Vector3.One), MeshShapes.Sphere(0.5f, 12, 8), MeshShapes.Cylinder(0.5f, 1.5f, 12),
            MeshShapes.Cone(0.5f, 1.2f, 12), MeshShapes.Capsule(0.4f, 1.4f, 12, 4),
        };
        // Red rises by 0.07 a step, so the ten colours all differ and none merge when Build looks
        // materials up by colour.
        var colors = Enumerable.Range(0, MaterialCount).Select(i => new Color(0.3f + 0.07f * i, 0.9f - 0.06f * i, 0.4f + 0.05f * (i % 3))).ToArray();
        var pieces = new List<(Mesh, Matrix4x4, Color)>
        {
            (MeshShapes.Plane(40f, 60f, 8, 8), Matrix4x4.CreateTranslation(0f, 0f, 20f), new Color(0.15f, 0.45f, 0.8f)),
        };
        for (var i = 0; i < SwimmerCount; i++)
        {
            // The quarter turn about x lays the upright capsule down along the course.
            pieces.Add((shapes[4], Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(SwimmerX(i), 0.3f, 2f + i % 3), colors[i % MaterialCount]));
        }
        // Counting starts at 8, after the water and seven swimmers, so the total is exactly
        // PieceCount; the first row therefore holds only columns 8 to 19.
        for (var i = pieces.Count; i < PieceCount; i++)
        {
            var row = i / Columns;
            var column = i % Columns;
            var depth = 4f + row * 3f;
            // Rows widen with distance: at depth 4 the row is 9.6 wide and column 0 sits at x =
            // -4.56, while the last row, at depth 46, is 47.4 wide.
            var x = ((column + 0.5f) / Columns - 0.5f) * (6f + depth * 0.9f);
            var placement = Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(x, 0.5f, depth);
            pieces.Add((shapes[i % shapes.Length], placement, colors[i % MaterialCount]));
        }
        return pieces;
    }

    /// <summary>
    /// Fills the active scene of <paramref name="engine"/> with the pieces, swimmers' labels, particles and HUD.
    /// </summary>
    public static void Build(Engine engine, IReadOnlyList<(Mesh Mesh, Matrix4x4 Placement, Color Color)> pieces)
    {
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        Matrix4x4.Decompose(CameraPlacement, out _, out var rotation, out var position);
        cameraObject.Transform.SetPositionAndRotation(position, rotation);
        cameraObject.AddComponent<Camera>().FieldOfView = FieldOfView;

        // Pieces of one colour share one material instance, which keeps the material count far
        // below the piece count.
        var materials = new Dictionary<Color, Material>();
        foreach (var (mesh, placement, color) in pieces)
        {
            if (!materials.TryGetValue(color, out var material)) materials[color] = material = new Material { Color = color };
            Matrix4x4.Decompose(placement, out var scale, out var pieceRotation, out var piecePosition);
            var piece = engine.CreateObject(mesh.Name);
            piece.Transform.SetPositionAndRotation(piecePosition, pieceRotation);
            piece.Transform.LocalScale = scale;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }

        for (var i = 0; i < SwimmerCount; i++)
        {
            var label = engine.CreateObject("Name " + i).AddComponent<TextLabel>();
            // Same x and z as the swimmer's capsule, 1.5 above its centre.
            label.Transform.Position = new Vector3(SwimmerX(i), 1.8f, 2f + i % 3);
            label.Text = "Swimmer " + (i + 1);
        }

        for (var i = 0; i < ParticleSystemCount; i++)
        {
            var system = engine.CreateObject("Water " + i).AddComponent<ParticleSystem>();
            // Integer division makes two rows of ten, at z = 2 and z = 8, with x from -6.75 to
            // 6.75.
            system.Transform.Position = new Vector3((i % 10 - 4.5f) * 1.5f, 0.2f, 2f + i / 10 * 6f);
            system.Transform.Rotation = Rotations.FromEuler(new Vector3(-60f, 0f, 0f));
            system.EmissionRate = EmissionRate;
            system.StartLifetime = ParticleLifetime;
            system.StartSpeed = 1f;
            system.StartSize = 0.3f;
            system.SimulationSpace = ParticleSimulationSpace.World;
            system.StartColor = ParticleColor.TwoColors(Color.White, new Color(0.6f, 0.85f, 1f));
        }

        BuildHud(engine);
    }

    private static void BuildHud(Engine engine)
    {
        var canvasObject = engine.CreateObject("HUD");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(540f, 960f);
        for (var i = 0; i < CanvasElementCount; i++)
        {
            // Fills five columns of six, top to bottom: element 7 lands in column 1, row 1, at
            // (120, -60). The last column ends at 510, inside the 540 reference width.
            var rect = UIBuild.Element(engine, "HUD " + i, canvas.Rect.Transform,
                new() { Anchor = UIAnchor.TopLeft, Pivot = UIAnchor.TopLeft, Position = new(20f + i / 6 * 100f, -20f - i % 6 * 40f), Size = new(90f, 30f) });
            // Alternating gives 15 images and 15 texts, interleaved in creation order.
            if (i % 2 == 0)
            {
                rect.SceneObject.AddComponent<UIImage>().Color = new Color(0.98f, 0.55f, 0.12f);
            }
            else
            {
                var text = rect.SceneObject.AddComponent<UIText>();
                text.Text = "Coins 120";
                text.FontSize = 20;
                text.Color = Color.Black;
            }
        }
    }

    /// <summary>
    /// Centres the line on x = 0, 1.6 apart: swimmer 0 at -4.8, 3 at 0, 6 at 4.8.
    /// </summary>
    private static float SwimmerX(int swimmer) => (swimmer - (SwimmerCount - 1) * 0.5f) * 1.6f;
}
