using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The water of a level: a gently waving surface kept around the spot the main camera looks at. It is a coarse grid
/// whose vertices are moved before each drawn frame, which costs far less than a grid over the whole course, and
/// nothing in frames that are not drawn; the waves are taken at world points, so they stay put while the grid
/// follows the camera.
/// The water is opaque: a see-through surface blended over a floor cost a software renderer a few milliseconds a
/// frame, so what stands in the water shows only above its line.
/// </summary>
internal sealed class WaterSurface : Behaviour
{
    /// <summary>
    /// Cells along each side of the grid.
    /// </summary>
    public const int Cells = 36;

    /// <summary>
    /// The side of one cell; the water moves in whole cells, so its vertices always sit on the same world points
    /// and the waves never slide when it moves.
    /// </summary>
    public const float CellSize = 1.6f;

    /// <summary>
    /// The side of the whole water square.
    /// </summary>
    public const float Size = Cells * CellSize;

    // How far ahead of the camera, along its view turned level, the water's middle lies: the race camera looks
    // down and forward, so most of what it sees is ahead of it.
    private const float Lead = 14f;

    // How far the crests turn from their colour toward white.
    private const float CrestFoam = 0.3f;

    // The waves are low, so their true slopes would barely shade; the light sees them this much steeper.
    private const float ShadingSlope = 3f;

    private WaterWaves _waves = new(0f, 0f);
    private Color _trough;
    private Color _crest;
    private Mesh _mesh = new();
    private Vector3[] _grid = [];
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];

    /// <summary>
    /// The waving mesh, in the water object's space.
    /// </summary>
    public Mesh Mesh => _mesh;

    /// <summary>
    /// The waves the surface follows.
    /// </summary>
    public WaterWaves Waves => _waves;

    /// <summary>
    /// Builds the water for <paramref name="look"/>, centred on the origin until a camera looks at it: the troughs
    /// show <paramref name="trough"/>, and the crests turn through <paramref name="crest"/> toward white, like the
    /// foam on a wave.
    /// </summary>
    public static WaterSurface Create(Engine engine, SceneryLook look, Color trough, Color crest)
    {
        var root = engine.CreateObject("Water");
        root.SetActive(false);
        var water = root.AddComponent<WaterSurface>();
        water._waves = new WaterWaves(look.WaveHeight, look.WaveSpeed);
        water._trough = trough.WithAlpha(1f);
        water._crest = Color.Lerp(crest, Color.White, CrestFoam).WithAlpha(1f);
        water._mesh = MeshShapes.Plane(Size, Size, Cells, Cells);
        water._mesh.Name = "water";
        water._grid = water._mesh.Vertices;
        water._positions = new Vector3[water._grid.Length];
        water._normals = new Vector3[water._grid.Length];
        water._colors = new Color[water._grid.Length];

        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = water._mesh;
        renderer.Material = new Material("Water");
        renderer.CastShadows = false;
        water.Wave(0f);
        root.SetActive(true);
        return water;
    }

    protected override void OnEnabled() => Engine.Rendering.BeforeDraw += Refresh;

    protected override void OnDisabled() => Engine.Rendering.BeforeDraw -= Refresh;

    private void Refresh()
    {
        Follow();
        Wave((float)Engine.Clock.Time);
    }

    /// <summary>
    /// Moves the water, in whole cells, to lie around what the main camera sees.
    /// </summary>
    private void Follow()
    {
        if (Engine.Rendering.MainCamera is not { } camera) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var middle = new Vector2(eye.X + forward.X * Lead, eye.Z + forward.Z * Lead);
        Transform.Position = new Vector3(MathF.Round(middle.X / CellSize) * CellSize, 0f, MathF.Round(middle.Y / CellSize) * CellSize);
    }

    /// <summary>
    /// Lifts every vertex to the wave height at its world point, tilts its normal with the slope, and colours it
    /// from the level's colour in the troughs to foam on the crests.
    /// </summary>
    private void Wave(float time)
    {
        var centre = Transform.Position;
        var height = MathF.Max(_waves.Height, 1e-6f);
        for (var i = 0; i < _grid.Length; i++)
        {
            var local = _grid[i];
            var rise = _waves.Sample(centre.X + local.X, centre.Z + local.Z, time, out var slope);
            _positions[i] = new Vector3(local.X, SceneryEnvironment.WaterLevel + rise, local.Z);
            _normals[i] = Vector3.Normalize(new Vector3(-slope.X * ShadingSlope, 1f, -slope.Y * ShadingSlope));
            var crest = Math.Clamp(0.5f + 0.5f * rise / height, 0f, 1f);
            _colors[i] = Color.Lerp(_trough, _crest, crest * crest);
        }
        _mesh.Vertices = _positions;
        _mesh.Normals = _normals;
        _mesh.Colors = _colors;
    }
}
