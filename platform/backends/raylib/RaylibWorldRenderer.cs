using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// Draws what each camera sees: opaque surfaces, blended surfaces far to near, sprites and particles as pictures
/// facing the camera, then the world's text labels, and finally the camera's colour effect when it has one.
/// Our world is left-handed (+z forward) and OpenGL's is right-handed: the projection carries the difference, so
/// the picture is not mirrored, and our clockwise front faces reach OpenGL as its back faces, hence the front culling.
/// </summary>
internal sealed unsafe class RaylibWorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int ParticleDotSize = 32;

    // Labels float over busy scenery of any colour: a dark rim this share of their size keeps them readable on all of it.
    private const float LabelOutlinePerSize = 0.07f;
    private const int OutlineSteps = 4;
    private const float FakeBoldOffsetPerSize = 0.04f;
    private static readonly Raylib_cs.Color LabelOutline = new(25, 35, 60, 255);

    private readonly RaylibMeshCache _meshes;
    private readonly RaylibTextureCache _textures;
    private readonly RaylibShaders _shaders;
    private readonly RaylibFonts _fonts;
    private readonly Texture _particleDot = SoftDot(ParticleDotSize);
    private readonly List<(float Distance, MeshRenderer Renderer, int SubMesh, Material Material)> _blended = new();
    private readonly List<(TextLabel Label, Vector3 Screen)> _labels = new();
    private RenderTexture2D _effectTarget;

    public RaylibWorldRenderer(RaylibMeshCache meshes, RaylibTextureCache textures, RaylibShaders shaders, RaylibFonts fonts)
    {
        _meshes = meshes;
        _textures = textures;
        _shaders = shaders;
        _fonts = fonts;
    }

    /// <summary>
    /// Draws every camera of <paramref name="world"/> in depth order onto a drawing area of the given size.
    /// </summary>
    public void Draw(RenderWorld world, int width, int height)
    {
        var cameras = world.Cameras;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        _shaders.SetLight(world);
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.PostEffect is { } effect)
            {
                var target = EffectTarget(width, height);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(RaylibConvert.Color(camera.BackgroundColor));
                DrawCamera(world, camera, height);
                Raylib.EndTextureMode();
                DrawThroughEffect(target, effect, width, height);
            }
            else
            {
                if (i == 0) Raylib.ClearBackground(RaylibConvert.Color(camera.BackgroundColor));
                DrawCamera(world, camera, height);
            }
        }
    }

    public void Dispose()
    {
        if (_effectTarget.Id != 0) Raylib.UnloadRenderTexture(_effectTarget);
    }

    private void DrawCamera(RenderWorld world, Camera camera, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibConvert.Matrix(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(RaylibConvert.Matrix(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);

        DrawSurfaces(world, camera);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawSprites(world, camera);
        DrawParticles(world, camera);
        Rlgl.DrawRenderBatchActive();
        _shaders.EndPicture();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);

        DrawLabels(world, camera, height);
    }

    private void DrawSurfaces(RenderWorld world, Camera camera)
    {
        _blended.Clear();
        var eye = camera.Transform.Position;
        foreach (var renderer in world.MeshRenderers)
        {
            if (renderer.Mesh is not { } mesh || !camera.Sees(renderer.SceneObject.Layer)) continue;
            var materials = renderer.MaterialSpan;
            var count = Math.Min(materials.Length, mesh.SubMeshCount);
            for (var subMesh = 0; subMesh < count; subMesh++)
            {
                if (materials[subMesh] is not { } material) continue;
                if (material.IsBlended) _blended.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer, subMesh, material));
                else DrawSurface(renderer, mesh, subMesh, material);
            }
        }
        if (_blended.Count == 0) return;
        _blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, renderer, subMesh, material) in _blended) DrawSurface(renderer, renderer.Mesh!, subMesh, material);
        Rlgl.EnableDepthMask();
    }

    private void DrawSurface(MeshRenderer renderer, Mesh mesh, int subMesh, Material material)
    {
        var pieces = _meshes.Get(mesh, subMesh);
        if (pieces.Length == 0) return;
        var surface = _shaders.Surface(material, _textures.Get(material.MainTexture));
        var model = RaylibConvert.Matrix(renderer.Transform.LocalToWorldMatrix);
        foreach (var piece in pieces) Raylib.DrawMesh(piece, surface, model);
    }

    private void DrawSprites(RenderWorld world, Camera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var renderer in world.SpriteRenderers)
        {
            if (renderer.Sprite is not { } sprite || !camera.Sees(renderer.SceneObject.Layer)) continue;
            var material = renderer.Material;
            _shaders.BeginPicture(material?.Saturation ?? 1f);
            var texture = _textures.Get(sprite.Texture);
            var scale = renderer.Transform.LossyScale;
            var halfWidth = sprite.Width / sprite.PixelsPerUnit * 0.5f * scale.X;
            var halfHeight = sprite.Height / sprite.PixelsPerUnit * 0.5f * scale.Y;
            // Texture rows go to the card top row first, so the sprite's bottom edge is the larger coordinate.
            var left = (float)sprite.X / sprite.Texture.Width;
            var rightEdge = (float)(sprite.X + sprite.Width) / sprite.Texture.Width;
            if (renderer.FlipX) (left, rightEdge) = (rightEdge, left);
            var top = 1f - (float)(sprite.Y + sprite.Height) / sprite.Texture.Height;
            var bottom = 1f - (float)sprite.Y / sprite.Texture.Height;
            var tint = renderer.Color * (material?.Color ?? Color.White);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Quad(renderer.Transform.Position, right * halfWidth, up * halfHeight, new Vector4(left, top, rightEdge, bottom), tint);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private void DrawParticles(RenderWorld world, Camera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var fullPicture = new Vector4(0f, 0f, 1f, 1f);
        foreach (var system in world.ParticleSystems)
        {
            if (system.ParticleCount == 0 || !camera.Sees(system.SceneObject.Layer)) continue;
            var material = system.Material;
            _shaders.BeginPicture(material?.Saturation ?? 1f);
            var texture = _textures.Get(material?.MainTexture ?? _particleDot);
            var tint = material?.Color ?? Color.White;
            var local = system.SimulationSpace == ParticleSimulationSpace.Local;
            var toWorld = system.Transform.LocalToWorldMatrix;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var particle in system.Particles)
            {
                var centre = local ? Vector3.Transform(particle.Position, toWorld) : particle.Position;
                var half = particle.Size * 0.5f;
                var (sin, cos) = MathF.SinCos(particle.Rotation);
                var across = (right * cos + up * sin) * half;
                var along = (up * cos - right * sin) * half;
                Quad(centre, across, along, fullPicture, system.CurrentColor(particle) * tint);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    /// <summary>
    /// One picture quad around <paramref name="centre"/>; <paramref name="corners"/> holds u left, v top, u right, v bottom.
    /// </summary>
    private static void Quad(Vector3 centre, Vector3 across, Vector3 along, Vector4 corners, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
        Vertex(centre - across + along, corners.X, corners.Y);
        Vertex(centre - across - along, corners.X, corners.W);
        Vertex(centre + across - along, corners.Z, corners.W);
        Vertex(centre + across + along, corners.Z, corners.Y);
    }

    private static void Vertex(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>
    /// Draws each label in the bold face, centred where its point lands on the screen, sized by its distance, and
    /// ringed in a dark rim; far ones first, so that where names of swimmers side by side overlap, the nearer is read.
    /// </summary>
    private void DrawLabels(RenderWorld world, Camera camera, int height)
    {
        _labels.Clear();
        foreach (var label in world.Labels)
        {
            if (label.Text.Length == 0 || !camera.Sees(label.SceneObject.Layer)) continue;
            var screen = camera.WorldToScreenPoint(label.Transform.Position);
            if (screen.Z >= camera.NearClipPlane && screen.Z <= camera.FarClipPlane) _labels.Add((label, screen));
        }
        _labels.Sort((a, b) => b.Screen.Z.CompareTo(a.Screen.Z));

        var (font, lineBox, fakeBold) = _fonts.For(bold: true);
        var pixelsPerUnitAtDepthOne = 0.5f * height / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        foreach (var (label, screen) in _labels)
        {
            var fontSize = label.CharacterSize * label.Transform.LossyScale.Y * pixelsPerUnitAtDepthOne / screen.Z;
            if (fontSize < 1f) continue;
            var drawSize = fontSize * lineBox;
            var size = Raylib.MeasureTextEx(font, label.Text, drawSize, 0f);
            var topLeft = new Vector2(screen.X - size.X * 0.5f, height - screen.Y - size.Y * 0.5f);
            var color = RaylibConvert.Color(label.Color);
            var rim = MathF.Max(1f, fontSize * LabelOutlinePerSize);
            var outline = LabelOutline with { A = color.A };
            var boldOffset = fakeBold ? fontSize * FakeBoldOffsetPerSize : 0f;
            for (var i = 0; i < OutlineSteps; i++)
            {
                // The four diagonals: with the bold face's thick strokes they close the rim all round.
                var (sin, cos) = MathF.SinCos(MathF.Tau / OutlineSteps * (i + 0.5f));
                DrawLabelText(font, label.Text, topLeft + new Vector2(cos, sin) * rim, drawSize, boldOffset, outline);
            }
            DrawLabelText(font, label.Text, topLeft, drawSize, boldOffset, color);
        }
    }

    /// <summary>
    /// Draws a label's text once, and once more a little to the right when its face has no bold of its own.
    /// </summary>
    private static void DrawLabelText(Font font, string text, Vector2 topLeft, float drawSize, float boldOffset, Raylib_cs.Color color)
    {
        Raylib.DrawTextEx(font, text, topLeft, drawSize, 0f, color);
        if (boldOffset > 0f) Raylib.DrawTextEx(font, text, topLeft + new Vector2(boldOffset, 0f), drawSize, 0f, color);
    }

    private void DrawThroughEffect(RenderTexture2D target, Material effect, int width, int height)
    {
        _shaders.BeginPicture(effect.Saturation);
        // Render textures lie bottom row first, so the source rectangle runs upward.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RaylibConvert.Color(effect.Color));
        Rlgl.DrawRenderBatchActive();
        _shaders.EndPicture();
    }

    private RenderTexture2D EffectTarget(int width, int height)
    {
        if (_effectTarget.Id != 0 && _effectTarget.Texture.Width == width && _effectTarget.Texture.Height == height) return _effectTarget;
        if (_effectTarget.Id != 0) Raylib.UnloadRenderTexture(_effectTarget);
        _effectTarget = Raylib.LoadRenderTexture(width, height);
        return _effectTarget;
    }

    /// <summary>
    /// A white dot that fades out toward its rim: the default look of a particle.
    /// </summary>
    private static Texture SoftDot(int size)
    {
        var dot = new Texture(size, size, "particle dot");
        var middle = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = MathF.Sqrt((x - middle) * (x - middle) + (y - middle) * (y - middle)) / middle;
                var alpha = Math.Clamp(1f - distance, 0f, 1f);
                dot.SetPixel(x, y, Color.White.WithAlpha(alpha * alpha * (3f - 2f * alpha)));
            }
        }
        dot.Apply();
        return dot;
    }
}
