using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SwimRace.Platform;
using Color = SwimRace.Platform.Color;
using Mesh = SwimRace.Platform.Mesh;

namespace SwimRace.Bench;

/// <summary>
/// A bare Raylib program that draws given geometry with no engine in between: the yardstick the engine's own
/// drawing is measured against. It draws the same meshes with the same lit shader, the same number of particle quads,
/// labels and canvas pieces, in a window of its own, and times each frame.
/// </summary>
internal static unsafe class RaylibReferenceLoop
{
    private const int CanvasRows = 6;

    /// <summary>
    /// Opens a window, draws <paramref name="frames"/> frames after <paramref name="warmUpFrames"/> unmeasured ones,
    /// and returns each measured frame's duration in milliseconds; null when no window could be opened.
    /// <paramref name="pieces"/> are meshes of at most 65,536 vertices with their placement and colour.
    /// </summary>
    public static List<double>? Run(IReadOnlyList<(Mesh Mesh, Matrix4x4 Placement, Color Color)> pieces, Matrix4x4 cameraPlacement, float fieldOfView,
        int particleQuads, IReadOnlyList<string> labels, int canvasElements, int width, int height, int warmUpFrames, int frames)
    {
        using (var display = RaylibDisplayCheck.Hold(out _))
        {
            if (display is null) return null;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(width, height, "reference");
        }
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetTargetFPS(0);

        var shader = Raylib.LoadShaderFromMemory(RaylibShaderSources.LitVertex, RaylibShaderSources.LitFragment);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunDirection"), Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "sunColor"), new Vector3(0.85f, 0.85f, 0.8f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), new Vector3(0.45f, 0.5f, 0.55f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lighting"), 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "saturation"), 1f, ShaderUniformDataType.Float);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        var uploaded = new Dictionary<Mesh, Raylib_cs.Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var (mesh, _, _) in pieces)
        {
            if (!uploaded.ContainsKey(mesh)) uploaded[mesh] = Upload(mesh);
        }
        var models = pieces.Select(piece => (uploaded[piece.Mesh], Matrix4x4.Transpose(piece.Placement), RaylibConvert.Color(piece.Color))).ToArray();

        // Raylib's camera takes the world as right-handed, so this picture is our picture mirrored: the same work.
        // The mirror also turns our clockwise front faces counter-clockwise, which Raylib's usual culling keeps.
        var eye = cameraPlacement.Translation;
        var forward = Vector3.Normalize(new Vector3(cameraPlacement.M31, cameraPlacement.M32, cameraPlacement.M33));
        var up = Vector3.Normalize(new Vector3(cameraPlacement.M21, cameraPlacement.M22, cameraPlacement.M23));
        var camera = new Camera3D(eye, eye + forward, up, fieldOfView, CameraProjection.Perspective);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var random = new Random(1);
        var quads = Enumerable.Range(0, particleQuads).Select(_ => eye + forward * (6f + random.NextSingle() * 20f) + right * (random.NextSingle() * 8f - 4f) + up * (random.NextSingle() * 4f - 2f)).ToArray();

        var times = new List<double>(frames);
        for (var frame = 0; frame < warmUpFrames + frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 190, 235, 255));
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, transform, color) in models)
            {
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
                Raylib.DrawMesh(mesh, material, transform);
            }
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            foreach (var centre in quads) Quad(centre, right * 0.15f, up * 0.15f);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndMode3D();
            for (var i = 0; i < labels.Count; i++) Raylib.DrawText(labels[i], 40 + i * 60 % (width - 120), 300 + i * 30, 20, Raylib_cs.Color.White);
            for (var i = 0; i < canvasElements; i++)
            {
                var x = 20 + i / CanvasRows * 100;
                var y = 20 + i % CanvasRows * 40;
                if (i % 2 == 0) Raylib.DrawRectangle(x, y, 90, 30, new Raylib_cs.Color(250, 140, 30, 255));
                else Raylib.DrawText("Coins 120", x, y, 20, Raylib_cs.Color.Black);
            }
            Raylib.EndDrawing();
            if (frame >= warmUpFrames) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        return times;
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        // Copies, once before the timed frames: the engine's own views of its mesh data are not for outside code.
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.UVs;
        var indices = mesh.GetTriangles(0);
        var uploaded = new Raylib_cs.Mesh { VertexCount = positions.Length, TriangleCount = indices.Length / 3 };
        uploaded.Vertices = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        uploaded.Normals = (float*)Raylib.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        uploaded.TexCoords = (float*)Raylib.MemAlloc((uint)(positions.Length * 2 * sizeof(float)));
        uploaded.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        for (var i = 0; i < positions.Length; i++)
        {
            uploaded.Vertices[i * 3] = positions[i].X;
            uploaded.Vertices[i * 3 + 1] = positions[i].Y;
            uploaded.Vertices[i * 3 + 2] = positions[i].Z;
            uploaded.Normals[i * 3] = normals[i].X;
            uploaded.Normals[i * 3 + 1] = normals[i].Y;
            uploaded.Normals[i * 3 + 2] = normals[i].Z;
            uploaded.TexCoords[i * 2] = uvs[i].X;
            uploaded.TexCoords[i * 2 + 1] = 1f - uvs[i].Y;
        }
        for (var i = 0; i < indices.Length; i++) uploaded.Indices[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref uploaded, false);
        return uploaded;
    }

    private static void Quad(Vector3 centre, Vector3 across, Vector3 along)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(255, 255, 255, 200);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(centre.X - across.X + along.X, centre.Y - across.Y + along.Y, centre.Z - across.Z + along.Z);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(centre.X - across.X - along.X, centre.Y - across.Y - along.Y, centre.Z - across.Z - along.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(centre.X + across.X - along.X, centre.Y + across.Y - along.Y, centre.Z + across.Z - along.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(centre.X + across.X + along.X, centre.Y + across.Y + along.Y, centre.Z + across.Z + along.Z);
    }
}
