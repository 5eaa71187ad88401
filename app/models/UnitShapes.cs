using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The unit shapes every model is sketched from, made once: each one unit across and one unit tall, so a sketch
/// sizes it with its scale. They are only ever copied into sketches, never changed.
internal static class UnitShapes
{
    /// A ball one unit across.
    public static readonly Mesh Ball = MeshShapes.Sphere(0.5f, 20, 12);

    /// A coarser ball for small details (eyes, dots, bumps), where the fine one would only add vertices.
    public static readonly Mesh Bead = MeshShapes.Sphere(0.5f, 10, 6);

    /// An upright cylinder one unit across and one unit tall.
    public static readonly Mesh Drum = MeshShapes.Cylinder(0.5f, 1f, 20);

    /// An upright cone one unit across at its base and one unit tall.
    public static readonly Mesh Spike = MeshShapes.Cone(0.5f, 1f, 16);

    /// A cube of one unit.
    public static readonly Mesh Block = MeshShapes.Box(Vector3.One);

    /// An upright capsule of the given radius and total height; capsules are not scaled, so their round ends stay round.
    public static Mesh Pill(float radius, float height) => MeshShapes.Capsule(radius, height, 16, 5);
}
