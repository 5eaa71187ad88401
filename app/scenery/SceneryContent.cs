using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Registers every scenery piece with the engine's resources under "Scenery/{set}/{piece}". All pieces draw with one
/// shared material and carry their colours in their vertices, so the merge of each scenery layer at level start
/// makes a single draw call of it.
/// </summary>
internal static class SceneryContent
{
    /// <summary>
    /// The pieces of each level type's set.
    /// </summary>
    public static IReadOnlyDictionary<LEVEL_TYPE, SceneryPiece[]> Sets { get; } = new Dictionary<LEVEL_TYPE, SceneryPiece[]>
    {
        [LEVEL_TYPE.OCEAN] = [.. OceanScenery.Pieces, ArenaScenery.ReefWall],
        [LEVEL_TYPE.SEWER] = SewerScenery.Pieces,
        [LEVEL_TYPE.JUNGLE] = [.. JungleScenery.Pieces, ArenaScenery.MossyWall],
        [LEVEL_TYPE.CITY] = CityScenery.Pieces,
        [LEVEL_TYPE.AMAZONE] = AmazonScenery.Pieces,
    };

    /// <summary>
    /// Every piece's resource path, set by set.
    /// </summary>
    public static IEnumerable<string> Paths => Sets.SelectMany(set => set.Value.Select(piece => SceneryPaths.Piece(set.Key, piece.Name)));

    /// <summary>
    /// Registers every piece of every set; each piece's mesh is modelled once, when it is first spawned.
    /// </summary>
    public static void Register(Engine engine)
    {
        var material = new Material("Scenery");
        foreach (var (levelType, pieces) in Sets)
        {
            foreach (var piece in pieces)
            {
                var mesh = new Lazy<Mesh>(piece.Model);
                engine.Resources.RegisterPrefab(SceneryPaths.Piece(levelType, piece.Name), e => Spawn(e, piece, mesh.Value, material));
            }
        }
    }

    private static SceneObject Spawn(Engine engine, SceneryPiece piece, Mesh mesh, Material material)
    {
        var root = engine.CreateObject(piece.Name);
        root.Layer = piece.Layer;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = true;
        foreach (var block in piece.Blocks)
        {
            var collider = root.AddComponent<BoxCollider>();
            collider.Center = block.Center;
            collider.Size = block.Size;
        }
        return root;
    }
}
