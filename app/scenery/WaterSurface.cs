using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The water of a level: a see-through, gently waving surface over a patched floor, both kept around the spot the
/// main camera looks at. The surface is a coarse grid whose vertices are moved every frame, which costs far less
/// than a grid over the whole course; the waves are taken at world points, so they stay put while the grid follows.
internal sealed class WaterSurface : Behaviour
{
    /// Cells along each side of the surface grid.
    public const int Cells = 36;

    /// The side of one surface cell.
    public const float CellSize = 1.6f;

    /// The side of the whole water square.
    public const float Size = Cells * CellSize;

    /// The water moves in steps of whole floor cells, so both grids always sit on the same world points and
    /// neither the waves nor the floor's patches slide when it moves.
    public const float Step = Size / BedCells;

    /// Cells along each side of the floor, coarser than the surface since it never moves.
    private const int BedCells = 12;

    // How far ahead of the camera, along its view turned level, the water's middle lies: the race camera looks
    // down and forward, so most of what it sees is ahead of it.
    private const float Lead = 14f;

    // Blended surfaces draw from far to near by their object's position. The water lies under every other
    // see-through thing (the bubbles round pickups), so its surface object sits this far below the water line,
    // with its vertices lifted back up by as much, to be drawn first.
    private const float SortDepth = 200f;

    // Just under the bottoms of the scenery pieces, so the floor never flickers against them.
    private const float BedHeight = SceneryEnvironment.BedLevel - 0.02f;

    // The waves are low, so their true slopes would barely shade; the light sees them this much steeper.
    private const float ShadingSlope = 3f;

    private WaterWaves _waves = new(0f, 0f);
    private Color _trough;
    private Color _crest;
    private float _opacity;
    private Color _bedLight;
    private Color _bedDark;
    private Mesh _surface = new();
    private Mesh _bed = new();
    private Vector3[] _grid = [];
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector3[] _bedGrid = [];
    private Color[] _bedColors = [];

    /// The waving surface mesh, in the surface object's space.
    public Mesh SurfaceMesh => _surface;

    /// The world point the water is centred on (its height is 0).
    public Vector3 Centre => Transform.Position;

    /// Builds the water for <paramref name="look"/>, tinted <paramref name="tint"/>, centred on the origin until a camera looks at it.
    public static WaterSurface Create(Engine engine, SceneryLook look, Color tint)
    {
        var root = engine.CreateObject("Water");
        root.SetActive(false);
        var water = root.AddComponent<WaterSurface>();
        water._waves = new WaterWaves(look.WaveHeight, look.WaveSpeed);
        water._trough = Color.Lerp(Color.Black, tint, 0.95f);
        water._crest = Color.Lerp(tint, Color.White, 0.55f);
        water._opacity = look.WaterOpacity;
        water._bedLight = look.BedLight;
        water._bedDark = look.BedDark;

        water._surface = MeshShapes.Plane(Size, Size, Cells, Cells);
        water._surface.Name = "water surface";
        water._grid = water._surface.Vertices;
        water._positions = new Vector3[water._grid.Length];
        water._normals = new Vector3[water._grid.Length];
        water._colors = new Color[water._grid.Length];
        var surfaceMaterial = new Material("Water") { Transparent = true };
        AddRenderer(engine, "Water Surface", root.Transform, new Vector3(0f, -SortDepth, 0f), water._surface, surfaceMaterial);

        water._bed = MeshShapes.Plane(Size, Size, BedCells, BedCells);
        water._bed.Name = "water bed";
        water._bedGrid = water._bed.Vertices;
        water._bedColors = new Color[water._bedGrid.Length];
        AddRenderer(engine, "Water Bed", root.Transform, new Vector3(0f, BedHeight, 0f), water._bed, new Material("Water Bed"));

        water.PaintBed();
        water.Wave(0f);
        root.SetActive(true);
        return water;
    }

    protected override void OnUpdate()
    {
        Follow();
        Wave((float)Engine.Clock.Time);
    }

    private static void AddRenderer(Engine engine, string name, Transform parent, Vector3 position, Mesh mesh, Material material)
    {
        var part = engine.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
    }

    /// Moves the water, in whole steps, to lie around what the main camera sees.
    private void Follow()
    {
        if (Engine.Rendering.MainCamera is not { } camera) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var middle = new Vector2(eye.X + forward.X * Lead, eye.Z + forward.Z * Lead);
        var placed = new Vector3(MathF.Round(middle.X / Step) * Step, 0f, MathF.Round(middle.Y / Step) * Step);
        if (placed == Transform.Position) return;
        Transform.Position = placed;
        PaintBed();
    }

    /// Lifts every surface vertex to the wave height at its world point, tilts its normal with the slope, and
    /// colours it: darker in the troughs, lighter and a little more solid on the crests.
    private void Wave(float time)
    {
        var centre = Transform.Position;
        var lift = SortDepth + SceneryEnvironment.WaterLevel;
        var height = MathF.Max(_waves.Height, 1e-6f);
        for (var i = 0; i < _grid.Length; i++)
        {
            var local = _grid[i];
            var rise = _waves.Sample(centre.X + local.X, centre.Z + local.Z, time, out var slope);
            _positions[i] = new Vector3(local.X, lift + rise, local.Z);
            _normals[i] = Vector3.Normalize(new Vector3(-slope.X * ShadingSlope, 1f, -slope.Y * ShadingSlope));
            var crest = Math.Clamp(0.5f + 0.5f * rise / height, 0f, 1f);
            var foam = crest * crest * crest;
            _colors[i] = Color.Lerp(_trough, _crest, foam).WithAlpha(_opacity + (1f - _opacity) * foam);
        }
        _surface.Vertices = _positions;
        _surface.Normals = _normals;
        _surface.Colors = _colors;
    }

    /// Colours the floor in soft patches laid out by world position, so they stay put as the water moves.
    private void PaintBed()
    {
        var centre = Transform.Position;
        for (var i = 0; i < _bedGrid.Length; i++)
        {
            var x = centre.X + _bedGrid[i].X;
            var z = centre.Z + _bedGrid[i].Z;
            var patch = 0.5f + 0.25f * MathF.Sin(x * 0.37f + MathF.Sin(z * 0.21f) * 2f) + 0.25f * MathF.Sin(z * 0.29f - x * 0.13f);
            _bedColors[i] = Color.Lerp(_bedDark, _bedLight, patch);
        }
        _bed.Colors = _bedColors;
    }
}
