using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A half line in the world, such as the one from the camera through a point on the screen.
/// </summary>
/// <param name="Origin">Where the ray starts.</param>
/// <param name="Direction">Which way it goes; unit length.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>
    /// The point <paramref name="distance"/> units along the ray.
    /// </summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
