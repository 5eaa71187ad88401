using System.Numerics;

namespace SwimRace.Platform;

/// Turns engine values into Raylib's. Raylib keeps matrices for column vectors, the transpose of ours.
internal static class RaylibConvert
{
    /// The colour as Raylib's four bytes.
    public static Raylib_cs.Color Color(Color color) =>
        new(Platform.Color.ToByte(color.R), Platform.Color.ToByte(color.G), Platform.Color.ToByte(color.B), Platform.Color.ToByte(color.A));

    /// One of our matrices in Raylib's layout.
    public static Matrix4x4 Matrix(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// The colour's red, green and blue, as a shader's vec3 takes them.
    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
