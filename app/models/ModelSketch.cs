using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// A model being put together from simple painted shapes, each placed in the model's own space (or in a frame
/// inside it, such as the head), and merged into one mesh whose vertex colours carry the paint. So a whole model
/// draws with one plain material, and a shock flash can swap that material for the whole model at once.
/// </summary>
internal sealed class ModelSketch
{
    private readonly List<MeshPiece> _pieces;
    private readonly Matrix4x4 _frame;

    /// <summary>
    /// Starts an empty sketch in the model's own space.
    /// </summary>
    public ModelSketch()
        : this([], Matrix4x4.Identity)
    {
    }

    private ModelSketch(List<MeshPiece> pieces, Matrix4x4 frame)
    {
        _pieces = pieces;
        _frame = frame;
    }

    /// <summary>
    /// Adds <paramref name="shape"/> painted <paramref name="color"/>, scaled, then turned (Euler degrees), then moved to
    /// <paramref name="position"/> in this sketch's frame.
    /// </summary>
    public ModelSketch Add(Mesh shape, Color color, Vector3 position, Vector3 turn = default, Vector3? scale = null)
    {
        var place = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(turn))
            * Matrix4x4.CreateTranslation(position);
        _pieces.Add(new MeshPiece(Painted(shape, color), 0, place * _frame));
        return this;
    }

    /// <summary>
    /// Adds <paramref name="shape"/> scaled, then turned so that its upright axis points along <paramref name="direction"/>,
    /// then moved to <paramref name="position"/>: spikes sticking out of a ball.
    /// </summary>
    public ModelSketch AddAlong(Mesh shape, Color color, Vector3 position, Vector3 direction, Vector3 scale)
    {
        var place = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(TurnUpTo(Vector3.Normalize(direction)))
            * Matrix4x4.CreateTranslation(position);
        _pieces.Add(new MeshPiece(Painted(shape, color), 0, place * _frame));
        return this;
    }

    /// <summary>
    /// Adds <paramref name="shape"/> and its mirror image across the model's middle (x = 0 of this frame): ears, eyes, fins.
    /// </summary>
    public ModelSketch AddPair(Mesh shape, Color color, Vector3 position, Vector3 turn = default, Vector3? scale = null)
    {
        Add(shape, color, position, turn, scale);
        // Mirroring x flips the sign of the yaw and the roll, so the twin leans out to its own side.
        return Add(shape, color, position with { X = -position.X }, turn with { Y = -turn.Y, Z = -turn.Z }, scale);
    }

    /// <summary>
    /// A frame inside this one, sized by <paramref name="scale"/>, turned by <paramref name="turn"/> (Euler degrees) and
    /// placed at <paramref name="position"/>: shapes added to it move with it, as a hat sits on a tilted head.
    /// </summary>
    public ModelSketch Within(Vector3 position, Vector3 turn = default, float scale = 1f)
    {
        var frame = Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(turn))
            * Matrix4x4.CreateTranslation(position);
        return new ModelSketch(_pieces, frame * _frame);
    }

    /// <summary>
    /// Merges every shape drawn so far (in this sketch and its frames) into one mesh named <paramref name="name"/>.
    /// </summary>
    public Mesh Build(string name) => Mesh.Combine(_pieces, mergeSubMeshes: true, name);

    /// <summary>
    /// The shortest turn that takes +y to <paramref name="direction"/> (a unit vector).
    /// </summary>
    private static Quaternion TurnUpTo(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A copy of <paramref name="shape"/> with every vertex painted <paramref name="color"/>.
    /// </summary>
    private static Mesh Painted(Mesh shape, Color color)
    {
        var painted = new Mesh(shape.Name)
        {
            Vertices = shape.Vertices,
            Normals = shape.Normals,
            UVs = shape.UVs,
            Colors = Enumerable.Repeat(color, shape.VertexCount).ToArray(),
        };
        painted.SetTriangles(shape.GetTriangles(0), 0);
        return painted;
    }
}
