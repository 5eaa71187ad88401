using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Helpers for axis-aligned boxes kept as two corners, the form the broad phase and the triangle tree use.
/// </summary>
internal static class AlignedBoxes
{
    /// <summary>
    /// True when the boxes share at least one point.
    /// </summary>
    public static bool Overlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    /// <summary>
    /// The axis-aligned box around a box after <paramref name="matrix"/> moves, turns and scales it.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Transformed(Vector3 min, Vector3 max, in Matrix4x4 matrix)
    {
        var center = Vector3.Transform((min + max) * 0.5f, matrix);
        var half = (max - min) * 0.5f;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y + MathF.Abs(matrix.M31) * half.Z,
            MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y + MathF.Abs(matrix.M32) * half.Z,
            MathF.Abs(matrix.M13) * half.X + MathF.Abs(matrix.M23) * half.Y + MathF.Abs(matrix.M33) * half.Z);
        return (center - extents, center + extents);
    }

    /// <summary>
    /// The box around a triangle.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) AroundTriangle(Vector3 a, Vector3 b, Vector3 c) =>
        (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
}
