using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Lights the world for one scenery while it lives: the sun, the ambient light, and the sky behind everything.
/// When the scenery goes, the engine gets back the light it had before, so the next scene starts from its own.
/// </summary>
internal sealed class SceneryLight : Behaviour
{
    private SceneryLook? _look;
    private (Vector3 SunDirection, Color SunColor, Color Ambient)? _before;

    /// <summary>
    /// Adds the light of <paramref name="look"/> on <paramref name="holder"/>, which must still be inactive.
    /// </summary>
    public static SceneryLight Add(SceneObject holder, SceneryLook look)
    {
        var light = holder.AddComponent<SceneryLight>();
        light._look = look;
        return light;
    }

    protected override void OnEnabled()
    {
        if (_look is null) return;
        var world = Engine.Rendering;
        _before ??= (world.SunDirection, world.SunColor, world.AmbientColor);
        world.SunDirection = _look.SunDirection;
        world.SunColor = _look.SunColor;
        world.AmbientColor = _look.Ambient;
        PaintSky();
    }

    // The level's camera is spawned after the scenery, and a boss scene may swap it, so the sky is painted each frame.
    protected override void OnUpdate() => PaintSky();

    protected override void OnDisabled()
    {
        if (_before is not { } before) return;
        var world = Engine.Rendering;
        world.SunDirection = before.SunDirection;
        world.SunColor = before.SunColor;
        world.AmbientColor = before.Ambient;
        _before = null;
    }

    private void PaintSky()
    {
        if (_look is not null && Engine.Rendering.MainCamera is { } camera) camera.BackgroundColor = _look.Sky;
    }
}
