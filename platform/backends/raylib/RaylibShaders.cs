using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// The lit surface shader and the picture shader, with the uniforms the engine's materials feed them.
/// A shader the driver does not compile is an error in the engine log and Raylib's plain shader stands in:
/// surfaces then show their texture and colour unlit, pictures their colours without saturation.
/// </summary>
internal sealed unsafe class RaylibShaders : IDisposable
{
    private readonly Shader _lit;
    private readonly Shader _picture;
    private readonly bool _litCompiled;
    private readonly bool _pictureCompiled;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _lighting;
    private readonly int _surfaceSaturation;
    private readonly int _pictureSaturationLocation;
    private Raylib_cs.Material _surface;
    private bool _pictureActive;
    private float _pictureSaturation = float.NaN;

    public RaylibShaders(EngineLog log, string litVertex, string litFragment, string pictureVertex, string pictureFragment)
    {
        _surface = Raylib.LoadMaterialDefault();
        _litCompiled = TryLoad(log, "lit", litVertex, litFragment, out _lit);
        _pictureCompiled = TryLoad(log, "picture", pictureVertex, pictureFragment, out _picture);
        if (_litCompiled)
        {
            _surface.Shader = _lit;
            _sunDirection = Raylib.GetShaderLocation(_lit, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(_lit, "sunColor");
            _ambientColor = Raylib.GetShaderLocation(_lit, "ambientColor");
            _lighting = Raylib.GetShaderLocation(_lit, "lighting");
            _surfaceSaturation = Raylib.GetShaderLocation(_lit, "saturation");
        }
        if (_pictureCompiled) _pictureSaturationLocation = Raylib.GetShaderLocation(_picture, "saturation");
    }

    /// <summary>
    /// Makes the shaders the engine draws with.
    /// </summary>
    public static RaylibShaders LoadStandard(EngineLog log) =>
        new(log, RaylibShaderSources.LitVertex, RaylibShaderSources.LitFragment, RaylibShaderSources.PictureVertex, RaylibShaderSources.PictureFragment);

    /// <summary>
    /// Hands the scene's light to the surface shader, once per frame.
    /// </summary>
    public void SetLight(RenderWorld world)
    {
        if (!_litCompiled) return;
        Raylib.SetShaderValue(_lit, _sunDirection, world.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _sunColor, RaylibConvert.Rgb(world.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _ambientColor, RaylibConvert.Rgb(world.AmbientColor), ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The Raylib material that draws a surface of <paramref name="material"/> with <paramref name="texture"/>.
    /// </summary>
    public Raylib_cs.Material Surface(Material material, Texture2D texture)
    {
        _surface.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture;
        _surface.Maps[(int)MaterialMapIndex.Diffuse].Color = RaylibConvert.Color(material.Color);
        if (_litCompiled)
        {
            Raylib.SetShaderValue(_lit, _lighting, material.Lit ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_lit, _surfaceSaturation, Math.Clamp(material.Saturation, 0f, 1f), ShaderUniformDataType.Float);
        }
        return _surface;
    }

    /// <summary>
    /// Starts drawing flat pictures at <paramref name="saturation"/> (0 grey to 1 full colour) through Raylib's batch.
    /// Pictures queued at another saturation are drawn first, since the batch draws them with the value it finds at the end.
    /// </summary>
    public void BeginPicture(float saturation)
    {
        if (!_pictureCompiled) return;
        saturation = Math.Clamp(saturation, 0f, 1f);
        if (_pictureActive && saturation == _pictureSaturation) return;
        Rlgl.DrawRenderBatchActive();
        if (!_pictureActive)
        {
            Raylib.BeginShaderMode(_picture);
            _pictureActive = true;
        }
        Raylib.SetShaderValue(_picture, _pictureSaturationLocation, saturation, ShaderUniformDataType.Float);
        _pictureSaturation = saturation;
    }

    /// <summary>
    /// Ends drawing pictures; what follows draws with Raylib's plain shader again.
    /// </summary>
    public void EndPicture()
    {
        if (!_pictureActive) return;
        Raylib.EndShaderMode();
        _pictureActive = false;
        _pictureSaturation = float.NaN;
    }

    public void Dispose()
    {
        _surface.Maps[(int)MaterialMapIndex.Diffuse].Texture = RaylibTextureCache.White;
        _surface.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_surface);
        if (_litCompiled) Raylib.UnloadShader(_lit);
        if (_pictureCompiled) Raylib.UnloadShader(_picture);
    }

    private static bool TryLoad(EngineLog log, string name, string vertex, string fragment, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return true;
        log.Error($"RaylibShaders.TryLoad: the {name} shader did not compile on this graphics driver; drawing with the plain shader instead (unlit, no saturation).");
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        shader = default;
        return false;
    }
}
