using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The unit shapes scenery is sketched from: coarser than the ones the swimmers are made of, since scenery is seen
/// from afar and a level holds many pieces. Each is one unit across and one unit tall; sketches size them by scale.
internal static class SceneryShapes
{
    /// A cube: walls, bricks, planks, windows.
    public static readonly Mesh Block = MeshShapes.Box(Vector3.One);

    /// A round lump: rocks, bushes, tree tops, coral heads.
    public static readonly Mesh Lump = MeshShapes.Sphere(0.5f, 9, 6);

    /// A post, trunk, log or stalk.
    public static readonly Mesh Post = MeshShapes.Cylinder(0.5f, 1f, 8);

    /// A pipe or a drum, rounder than a post because it is seen large.
    public static readonly Mesh Tube = MeshShapes.Cylinder(0.5f, 1f, 14);

    /// A cone: roofs, reeds' tips, spiky leaves.
    public static readonly Mesh Cone = MeshShapes.Cone(0.5f, 1f, 8);
}
