using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Turns engine values into Raylib's. Raylib keeps matrices for column vectors, the transpose of ours.
/// </summary>
internal static class RaylibConvert
{
    /// <summary>
    /// The colour as Raylib's four bytes.
    /// </summary>
    public static Raylib_cs.Color Color(Color color) =>
        new(Platform.Color.ToByte(color.R), Platform.Color.ToByte(color.G), Platform.Color.ToByte(color.B), Platform.Color.ToByte(color.A));

    /// <summary>
    /// One of our matrices in Raylib's layout.
    /// </summary>
    public static Matrix4x4 Matrix(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>
    /// The colour's red, green and blue, as a shader's vec3 takes them.
    /// </summary>
    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
