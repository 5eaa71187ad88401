using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Where a ray first meets each kind of shape, in world space.
/// A ray that starts inside a solid shape (sphere, box, capsule) does not hit it: a swimmer's ray is not stopped
/// by the hit box it starts in. Triangles are surfaces and are hit from either side.
/// </summary>
internal static class RayTests
{
    // Below this a direction component is treated as parallel to the slab it would cross.
    private const float Parallel = 1e-12f;

    /// <summary>
    /// True when the ray enters the axis-aligned box from <paramref name="min"/> to <paramref name="max"/>
    /// (or starts in it) within <paramref name="maxDistance"/>.
    /// </summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance)
    {
        var near = 0f;
        var far = maxDistance;
        return Slab(origin.X, direction.X, min.X, max.X, ref near, ref far)
            && Slab(origin.Y, direction.Y, min.Y, max.Y, ref near, ref far)
            && Slab(origin.Z, direction.Z, min.Z, max.Z, ref near, ref far);
    }

    /// <summary>
    /// The entry of a ray of unit <paramref name="direction"/> into a sphere.
    /// </summary>
    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var offset = origin - center;
        var outside = offset.LengthSquared() - radius * radius;
        if (outside <= 0f) return false;
        var along = Vector3.Dot(offset, direction);
        if (along >= 0f) return false;
        var discriminant = along * along - outside;
        if (discriminant < 0f) return false;
        distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance) return false;
        normal = SafeNormal(offset + direction * distance, -direction);
        return true;
    }

    /// <summary>
    /// The entry of a ray of unit <paramref name="direction"/> into a box turned by <paramref name="rotation"/>.
    /// </summary>
    public static bool OrientedBox(Vector3 origin, Vector3 direction, Vector3 center, Quaternion rotation, Vector3 halfSize, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var unturn = Quaternion.Conjugate(rotation);
        var localOrigin = Vector3.Transform(origin - center, unturn);
        var localDirection = Vector3.Transform(direction, unturn);
        if (MathF.Abs(localOrigin.X) <= halfSize.X && MathF.Abs(localOrigin.Y) <= halfSize.Y && MathF.Abs(localOrigin.Z) <= halfSize.Z) return false;

        var near = float.NegativeInfinity;
        var far = maxDistance;
        var enteringAxis = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = Component(localOrigin, axis);
            var step = Component(localDirection, axis);
            var half = Component(halfSize, axis);
            if (MathF.Abs(step) < Parallel)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            var first = (-half - start) / step;
            var second = (half - start) / step;
            if (first > second) (first, second) = (second, first);
            if (first > near)
            {
                near = first;
                enteringAxis = UnitAxis(axis) * -MathF.Sign(step);
            }
            if (second < far) far = second;
            if (near > far) return false;
        }
        if (near < 0f || near > maxDistance) return false;
        distance = near;
        normal = Vector3.Transform(enteringAxis, rotation);
        return true;
    }

    /// <summary>
    /// The entry of a ray of unit <paramref name="direction"/> into a capsule: the segment from
    /// <paramref name="start"/> to <paramref name="end"/> grown by <paramref name="radius"/>.
    /// </summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 start, Vector3 end, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var axis = end - start;
        var axisSquared = axis.LengthSquared();
        var fromStart = origin - start;
        var along = axisSquared > 0f ? Math.Clamp(Vector3.Dot(fromStart, axis) / axisSquared, 0f, 1f) : 0f;
        if ((fromStart - axis * along).LengthSquared() <= radius * radius) return false;

        var found = false;
        var best = maxDistance;

        // The side wall: solve for the ray point at distance radius from the axis line, then keep it if it lies between the ends.
        var axisDirection = Vector3.Dot(axis, direction);
        var wall = axisSquared - axisDirection * axisDirection;
        if (axisSquared > 0f && wall > Parallel * axisSquared)
        {
            var axisOrigin = Vector3.Dot(axis, fromStart);
            var half = axisSquared * Vector3.Dot(direction, fromStart) - axisOrigin * axisDirection;
            var constant = axisSquared * fromStart.LengthSquared() - axisOrigin * axisOrigin - radius * radius * axisSquared;
            var discriminant = half * half - wall * constant;
            if (discriminant >= 0f)
            {
                var candidate = (-half - MathF.Sqrt(discriminant)) / wall;
                var height = axisOrigin + candidate * axisDirection;
                if (candidate >= 0f && candidate <= best && height > 0f && height < axisSquared)
                {
                    found = true;
                    best = candidate;
                    normal = SafeNormal(fromStart + direction * candidate - axis * (height / axisSquared), -direction);
                }
            }
        }

        // The round ends; whichever entry comes first is where the ray enters the whole capsule.
        if (Sphere(origin, direction, start, radius, best, out var startDistance, out var startNormal))
        {
            found = true;
            best = startDistance;
            normal = startNormal;
        }
        if (Sphere(origin, direction, end, radius, best, out var endDistance, out var endNormal))
        {
            found = true;
            best = endDistance;
            normal = endNormal;
        }
        distance = best;
        return found;
    }

    /// <summary>
    /// Where a ray meets a triangle from either side, within <paramref name="maxDistance"/> in units of the direction's length.
    /// </summary>
    public static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance, out float distance)
    {
        distance = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var across = Vector3.Cross(direction, edge2);
        var determinant = Vector3.Dot(edge1, across);
        if (MathF.Abs(determinant) < Parallel) return false;
        var inverse = 1f / determinant;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, across) * inverse;
        if (u < 0f || u > 1f) return false;
        var turned = Vector3.Cross(fromA, edge1);
        var v = Vector3.Dot(direction, turned) * inverse;
        if (v < 0f || u + v > 1f) return false;
        var t = Vector3.Dot(edge2, turned) * inverse;
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        return true;
    }

    private static bool Slab(float start, float step, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(step) < Parallel) return start >= min && start <= max;
        var first = (min - start) / step;
        var second = (max - start) / step;
        if (first > second) (first, second) = (second, first);
        if (first > near) near = first;
        if (second < far) far = second;
        return near <= far;
    }

    private static float Component(Vector3 value, int axis) => axis switch
    {
        0 => value.X,
        1 => value.Y,
        _ => value.Z,
    };

    private static Vector3 UnitAxis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    // A ray that grazes a shape of zero size has no surface direction; facing back along the ray is the honest answer.
    private static Vector3 SafeNormal(Vector3 value, Vector3 fallback)
    {
        var length = value.Length();
        return length > 0f ? value / length : fallback;
    }
}
