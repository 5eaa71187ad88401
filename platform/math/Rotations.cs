using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Rotation helpers on quaternions, with angles in degrees.
/// Axes: forward is +z, up is +y, right is +x. Euler angles (x, y, z) rotate about z first,
/// then about x, then about y; a positive y (yaw) turns +z toward +x, a positive x (pitch) tips +z down.
/// </summary>
public static class Rotations
{
    private const double DegreesPerRadian = 180.0 / Math.PI;
    private const float RadiansPerDegree = MathF.PI / 180f;

    // Two unit quaternions whose dot product is this close to ±1 are the same rotation.
    private const float SameRotationDot = 0.999999f;

    // Past this |sin(pitch)| the yaw and roll axes line up and only their sum is known.
    private const double GimbalLockSine = 0.9999999;

    /// <summary>
    /// The rotation given by Euler angles in degrees.
    /// </summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        // Most turns in a frame are about one axis (a spin, a stroke, a tilt); those need one sine and cosine, not three.
        if (degrees.X == 0f && degrees.Z == 0f) return AboutAxis(Vector3.UnitY, degrees.Y);
        if (degrees.Y == 0f && degrees.Z == 0f) return AboutAxis(Vector3.UnitX, degrees.X);
        if (degrees.X == 0f && degrees.Y == 0f) return AboutAxis(Vector3.UnitZ, degrees.Z);
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * RadiansPerDegree, degrees.X * RadiansPerDegree, degrees.Z * RadiansPerDegree);
    }

    /// <summary>
    /// The Euler angles in degrees, each in [0, 360), that <see cref="FromEuler"/> turns back into
    /// the same rotation. When the pitch is straight up or down the roll is reported as 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        double x = q.X, y = q.Y, z = q.Z, w = q.W;

        // Entries of the rotation matrix that maps local axes to world axes.
        var m01 = 2 * (x * y - z * w);
        var m00 = 1 - 2 * (y * y + z * z);
        var m02 = 2 * (x * z + y * w);
        var m10 = 2 * (x * y + z * w);
        var m11 = 1 - 2 * (x * x + z * z);
        var m12 = 2 * (y * z - x * w);
        var m22 = 1 - 2 * (x * x + y * y);

        var sinPitch = Math.Clamp(-m12, -1.0, 1.0);
        double pitch, yaw, roll;
        if (Math.Abs(sinPitch) < GimbalLockSine)
        {
            pitch = Math.Asin(sinPitch);
            yaw = Math.Atan2(m02, m22);
            roll = Math.Atan2(m10, m11);
        }
        else
        {
            pitch = Math.Sign(sinPitch) * Math.PI / 2;
            yaw = Math.Atan2(Math.Sign(sinPitch) * m01, m00);
            roll = 0;
        }

        return new Vector3(WrapDegrees(pitch * DegreesPerRadian), WrapDegrees(yaw * DegreesPerRadian), WrapDegrees(roll * DegreesPerRadian));
    }

    /// <summary>
    /// The angle in degrees of the turn that takes <paramref name="a"/> to <paramref name="b"/>, in [0, 180].
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > SameRotationDot ? 0f : 2f * MathF.Acos(dot) / RadiansPerDegree;
    }

    /// <summary>
    /// The rotation a fraction <paramref name="t"/> of the way from a to b along the shorter arc;
    /// t is clamped to [0, 1].
    /// </summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(a, b, GameMath.Clamp01(t)));

    /// <summary>
    /// <paramref name="from"/> turned toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>,
    /// landing exactly on <paramref name="to"/> when it is that close.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f || maxDegrees >= angle)
        {
            return to;
        }

        return Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>
    /// The rotation whose forward axis points along <paramref name="forward"/> and whose up axis leans
    /// as far toward <paramref name="up"/> as that allows. A zero forward gives no rotation; a forward
    /// parallel to up turns +z onto it along the shortest arc.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < float.Epsilon)
        {
            return Quaternion.Identity;
        }

        var zAxis = Vector3.Normalize(forward);
        var side = Vector3.Cross(up, zAxis);
        if (side.LengthSquared() < 1e-12f)
        {
            return ShortestArc(Vector3.UnitZ, zAxis);
        }

        var xAxis = Vector3.Normalize(side);
        var yAxis = Vector3.Cross(zAxis, xAxis);

        // System.Numerics transforms row vectors, so the images of the local axes are the matrix rows.
        var basis = new Matrix4x4(
            xAxis.X, xAxis.Y, xAxis.Z, 0f,
            yAxis.X, yAxis.Y, yAxis.Z, 0f,
            zAxis.X, zAxis.Y, zAxis.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Whether two rotations are the same up to rounding noise; q and -q are the same rotation.
    /// </summary>
    public static bool Approximately(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))) > SameRotationDot;

    /// <summary>
    /// The direction the rotation's forward axis (+z) points in.
    /// </summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>
    /// The direction the rotation's up axis (+y) points in.
    /// </summary>
    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// The direction the rotation's right axis (+x) points in.
    /// </summary>
    public static Vector3 Right(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    private static Quaternion AboutAxis(Vector3 axis, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * RadiansPerDegree * 0.5f);
        return new Quaternion(axis * sin, cos);
    }

    private static Quaternion ShortestArc(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot < -0.999999f)
        {
            // Opposite directions: any axis across them will do; up keeps the swimmer upright.
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }

        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private static float WrapDegrees(double degrees)
    {
        var wrapped = (float)(degrees % 360.0);
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        // Rounding can land a tiny negative angle exactly on 360.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
