using System.Numerics;

namespace SwimRace.Platform;

/// Turns engine values into Raylib's. Raylib keeps matrices for column vectors, the transpose of ours.
internal static class RaylibConvert
{
    public static Raylib_cs.Color Color(Color color) =>
        new(Platform.Color.ToByte(color.R), Platform.Color.ToByte(color.G), Platform.Color.ToByte(color.B), Platform.Color.ToByte(color.A));

    public static Matrix4x4 Matrix(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
