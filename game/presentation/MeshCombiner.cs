using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Merges the static scenery of one render layer into a single object when a level starts, so the scenery
/// draws with one renderer per material instead of one per piece, and can serve as the level's collision surface.
/// </summary>
public static class MeshCombiner
{
    /// <summary>
    /// One material's share of the merge: every mesh piece that draws with it.
    /// </summary>
    internal sealed class Submesh
    {
        /// <summary>
        /// The material every piece of this group shares.
        /// </summary>
        public required Material material;

        /// <summary>
        /// The pieces to draw with the material, each placed by its own local-to-world matrix.
        /// </summary>
        public List<MeshPiece> combineInstances = new();

        /// <summary>
        /// The pieces as an array, as the mesh merge takes them.
        /// </summary>
        public MeshPiece[] ReturnSubmeshes() => combineInstances.ToArray();
    }

    // Working storage of the merge in progress; emptied when it ends.
    private static List<Submesh> _submeshes = new();
    private static MeshPiece[] _combinedInstances = [];
    private static MeshRenderer? _combinedMeshRenderer;
    private static SceneObject? _combinedObject;

    /// <summary>
    /// Drops a merge that a failed test left half done, as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _submeshes = new();
        _combinedInstances = [];
        _combinedMeshRenderer = null;
        _combinedObject = null;
    }

    /// <summary>
    /// Merges every active mesh renderer on <paramref name="layer"/> into one new object named
    /// <paramref name="meshName"/>, one sub-mesh per distinct material, and removes the pieces it took.
    /// With <paramref name="generateCollider"/> the merged mesh also becomes a mesh collider on the new object.
    /// </summary>
    public static SceneObject CombineMesh(Engine engine, int layer, bool generateCollider, bool castShadows, string meshName)
    {
        _submeshes = new List<Submesh>();
        foreach (var renderer in engine.FindAll<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.SceneObject.Layer != layer) continue;
            var piece = renderer.SceneObject;
            DissolveEmptyGroup(engine, piece.Transform.Parent);
            if (renderer.Mesh is not null) AddMesh(renderer.Mesh, renderer.Materials, renderer.Transform.LocalToWorldMatrix);
            engine.Destroy(piece);
        }

        var combined = CreateCombinedObjectInScene(engine);
        var combinedRenderer = _combinedMeshRenderer!;
        if (generateCollider)
        {
            // A second merge, so that the collider never shares (and is never changed with) the drawn mesh.
            var surface = ReturnCombinedMesh();
            combined.AddComponent<MeshCollider>().SetTriangles(surface.Vertices, surface.GetAllTriangles());
        }

        combined.Name = meshName;
        combinedRenderer.Mesh!.Name = meshName;
        if (!castShadows) combinedRenderer.CastShadows = false;
        combined.Layer = layer;
        ClearData();
        return combined;
    }

    /// <summary>
    /// A grouping object without looks of its own only holds scenery together; once its pieces are merged it
    /// would be left empty, so its children go to the scene root where they stand and the group goes.
    /// </summary>
    private static void DissolveEmptyGroup(Engine engine, Transform? group)
    {
        if (group is null || group.SceneObject.GetComponent<MeshRenderer>() is not null) return;
        foreach (var child in group.Children.ToArray()) child.SetParent(null, keepWorldPlacement: true);
        engine.Destroy(group.SceneObject);
    }

    private static void AddMesh(Mesh mesh, Material?[] materials, Matrix4x4 matrix)
    {
        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            // A sub-mesh without a material is not drawn in the scene, so it is not drawn merged either.
            if (subMesh < materials.Length) AddSubmesh(materials[subMesh], new MeshPiece(mesh, subMesh, matrix));
        }
    }

    private static void AddSubmesh(Material? material, MeshPiece piece)
    {
        if (material is null) return;
        foreach (var group in _submeshes)
        {
            if (ReferenceEquals(group.material, material))
            {
                group.combineInstances.Add(piece);
                return;
            }
        }
        var created = new Submesh { material = material };
        created.combineInstances.Add(piece);
        _submeshes.Add(created);
    }

    private static SceneObject CreateCombinedObjectInScene(Engine engine)
    {
        _combinedObject = engine.CreateObject("Combined");
        _combinedMeshRenderer = _combinedObject.AddComponent<MeshRenderer>();
        _combinedMeshRenderer.Materials = ReturnMaterialArray();
        _combinedMeshRenderer.Mesh = ReturnCombinedMesh();
        _combinedMeshRenderer.IsStatic = true;
        _combinedMeshRenderer.ReceiveShadows = true;
        return _combinedObject;
    }

    /// <summary>
    /// Each group's pieces merged into one sub-mesh, then the groups side by side: sub-mesh k belongs to group k.
    /// </summary>
    private static Mesh ReturnCombinedMesh()
    {
        _combinedInstances = new MeshPiece[_submeshes.Count];
        for (var group = 0; group < _submeshes.Count; group++)
        {
            var merged = Mesh.Combine(_submeshes[group].ReturnSubmeshes(), mergeSubMeshes: true);
            _combinedInstances[group] = new MeshPiece(merged, 0, Matrix4x4.Identity);
        }
        return Mesh.Combine(_combinedInstances, mergeSubMeshes: false);
    }

    private static Material?[] ReturnMaterialArray() => _submeshes.Select(group => (Material?)group.material).ToArray();

    private static void ClearData()
    {
        _submeshes.Clear();
        _combinedInstances = [];
        _combinedMeshRenderer = null;
        _combinedObject = null;
    }
}
