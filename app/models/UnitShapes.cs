using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The unit shapes every model is sketched from, made once: each one unit across and one unit tall, so a sketch
/// sizes it with its scale. They are only ever copied into sketches, never changed.
/// </summary>
internal static class UnitShapes
{
    /// <summary>
    /// A ball one unit across.
    /// </summary>
    public static readonly Mesh Ball = MeshShapes.Sphere(0.5f, 20, 12);

    /// <summary>
    /// A coarser ball for small details (eyes, dots, bumps), where the fine one would only add vertices.
    /// </summary>
    public static readonly Mesh Bead = MeshShapes.Sphere(0.5f, 10, 6);

    /// <summary>
    /// An upright cylinder one unit across and one unit tall.
    /// </summary>
    public static readonly Mesh Drum = MeshShapes.Cylinder(0.5f, 1f, 20);

    /// <summary>
    /// An upright cone one unit across at its base and one unit tall.
    /// </summary>
    public static readonly Mesh Spike = MeshShapes.Cone(0.5f, 1f, 16);

    /// <summary>
    /// A cube of one unit.
    /// </summary>
    public static readonly Mesh Block = MeshShapes.Box(Vector3.One);

    /// <summary>
    /// An upright capsule of the given radius and total height; capsules are not scaled, so their round ends stay round.
    /// </summary>
    public static Mesh Pill(float radius, float height) => MeshShapes.Capsule(radius, height, 16, 5);
}
