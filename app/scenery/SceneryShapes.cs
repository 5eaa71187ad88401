using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The unit shapes scenery is sketched from: coarser than the ones the swimmers are made of, since scenery is seen
/// from afar and a level holds many pieces. Each is one unit across and one unit tall; sketches size them by scale.
/// </summary>
internal static class SceneryShapes
{
    /// <summary>
    /// A cube: walls, planks, stones.
    /// </summary>
    public static readonly Mesh Block = MeshShapes.Box(Vector3.One);

    /// <summary>
    /// A flat square facing +y, with nothing behind it: bricks and windows laid on a wall need only their face.
    /// </summary>
    public static readonly Mesh Tile = MeshShapes.Plane(1f, 1f);

    /// <summary>
    /// A round lump: rocks, bushes, tree tops, coral heads.
    /// </summary>
    public static readonly Mesh Lump = MeshShapes.Sphere(0.5f, 8, 5);

    /// <summary>
    /// A small, coarse lump for leaves, fronds, pebbles and coconuts, where a round one would only add vertices.
    /// </summary>
    public static readonly Mesh Bead = MeshShapes.Sphere(0.5f, 6, 4);

    /// <summary>
    /// A tiny lump for eyes, pupils, berries and the hearts of flowers.
    /// </summary>
    public static readonly Mesh Dot = MeshShapes.Sphere(0.5f, 4, 3);

    /// <summary>
    /// A post, trunk, log or stalk.
    /// </summary>
    public static readonly Mesh Post = MeshShapes.Cylinder(0.5f, 1f, 8);

    /// <summary>
    /// A pipe or a drum, rounder than a post because it is seen large.
    /// </summary>
    public static readonly Mesh Tube = MeshShapes.Cylinder(0.5f, 1f, 14);

    /// <summary>
    /// A thin, square rod: rails, rungs, vines; too thin for anyone to see its corners.
    /// </summary>
    public static readonly Mesh Rod = MeshShapes.Cylinder(0.5f, 1f, 4);

    /// <summary>
    /// A cone: roofs, spiky leaves.
    /// </summary>
    public static readonly Mesh Cone = MeshShapes.Cone(0.5f, 1f, 8);

    /// <summary>
    /// A thin, four-sided spike: blades of grass, reeds, sea grass.
    /// </summary>
    public static readonly Mesh Blade = MeshShapes.Cone(0.5f, 1f, 4);
}
