using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The nearest collider a ray cast met.
/// </summary>
/// <param name="Collider">The collider that was hit.</param>
/// <param name="Point">Where the ray met its surface, in world space.</param>
/// <param name="Normal">The surface direction at that point, of unit length and facing back along the ray.</param>
/// <param name="Distance">How far along the ray the point lies.</param>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
