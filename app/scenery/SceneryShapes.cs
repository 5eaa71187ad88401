using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The unit shapes scenery is sketched from: coarser than the ones the swimmers are made of, since scenery is seen
/// from afar and a level holds many pieces. Each is one unit across and one unit tall; sketches size them by scale.
internal static class SceneryShapes
{
    /// A cube: walls, planks, stones.
    public static readonly Mesh Block = MeshShapes.Box(Vector3.One);

    /// A flat square facing +y, with nothing behind it: bricks and windows laid on a wall need only their face.
    public static readonly Mesh Tile = MeshShapes.Plane(1f, 1f);

    /// A round lump: rocks, bushes, tree tops, coral heads.
    public static readonly Mesh Lump = MeshShapes.Sphere(0.5f, 8, 5);

    /// A small, coarse lump for leaves, fronds, pebbles and coconuts, where a round one would only add vertices.
    public static readonly Mesh Bead = MeshShapes.Sphere(0.5f, 6, 4);

    /// A tiny lump for eyes, pupils, berries and the hearts of flowers.
    public static readonly Mesh Dot = MeshShapes.Sphere(0.5f, 4, 3);

    /// A post, trunk, log or stalk.
    public static readonly Mesh Post = MeshShapes.Cylinder(0.5f, 1f, 8);

    /// A pipe or a drum, rounder than a post because it is seen large.
    public static readonly Mesh Tube = MeshShapes.Cylinder(0.5f, 1f, 14);

    /// A thin, square rod: rails, rungs, vines; too thin for anyone to see its corners.
    public static readonly Mesh Rod = MeshShapes.Cylinder(0.5f, 1f, 4);

    /// A cone: roofs, spiky leaves.
    public static readonly Mesh Cone = MeshShapes.Cone(0.5f, 1f, 8);

    /// A thin, four-sided spike: blades of grass, reeds, sea grass.
    public static readonly Mesh Blade = MeshShapes.Cone(0.5f, 1f, 4);
}
