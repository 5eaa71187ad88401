using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Triangles in a mesh's local space, grouped in a tree of nested boxes so that a ray or a region
/// visits only the few triangles near it; merged level scenery holds tens of thousands.
/// Built once per triangle set and shared by copies of the collider, as mesh data is.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    // Deep enough for any tree this builder makes: the split halves the triangles at each level.
    private const int StackDepth = 64;

    private readonly Vector3[] _positions;
    private readonly int[] _indices;
    private readonly int[] _order;
    private readonly Node[] _nodes;
    private int _nodeCount;

    private TriangleTree(Vector3[] positions, int[] indices)
    {
        _positions = positions;
        _indices = indices;
        TriangleCount = indices.Length / 3;
        _order = new int[TriangleCount];
        for (var i = 0; i < TriangleCount; i++) _order[i] = i;
        _nodes = new Node[Math.Max(1, 2 * TriangleCount)];
        if (TriangleCount == 0) return;

        var centroids = new Vector3[TriangleCount];
        for (var i = 0; i < TriangleCount; i++)
        {
            Corners(i, out var a, out var b, out var c);
            centroids[i] = (a + b + c) / 3f;
        }
        Build(0, TriangleCount, centroids, new float[TriangleCount]);
    }

    /// <summary>
    /// A tree without triangles: nothing to hit.
    /// </summary>
    public static TriangleTree Empty { get; } = new([], []);

    /// <summary>
    /// Number of triangles.
    /// </summary>
    public int TriangleCount { get; }

    /// <summary>
    /// The smallest corner of the box around every triangle; the origin for an empty tree.
    /// </summary>
    public Vector3 Min => TriangleCount == 0 ? Vector3.Zero : _nodes[0].Min;

    /// <summary>
    /// The largest corner of the box around every triangle; the origin for an empty tree.
    /// </summary>
    public Vector3 Max => TriangleCount == 0 ? Vector3.Zero : _nodes[0].Max;

    /// <summary>
    /// Checks and copies a triangle list: positions, and three indices into them per triangle.
    /// </summary>
    public static TriangleTree From(IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0) throw new ArgumentException($"A triangle list needs three indices per triangle, not {indices.Count}.", nameof(indices));
        var positionCopy = positions.ToArray();
        var indexCopy = indices.ToArray();
        for (var i = 0; i < indexCopy.Length; i++)
        {
            if ((uint)indexCopy[i] >= (uint)positionCopy.Length)
            {
                throw new ArgumentException($"Index {indexCopy[i]} at {i} is outside the {positionCopy.Length} positions.", nameof(indices));
            }
        }
        foreach (var position in positionCopy)
        {
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
            {
                throw new ArgumentException("A triangle position is not a finite number.", nameof(positions));
            }
        }
        return indexCopy.Length == 0 ? Empty : new TriangleTree(positionCopy, indexCopy);
    }

    /// <summary>
    /// The three corners of triangle <paramref name="triangle"/>.
    /// </summary>
    public void Corners(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var first = triangle * 3;
        a = _positions[_indices[first]];
        b = _positions[_indices[first + 1]];
        c = _positions[_indices[first + 2]];
    }

    /// <summary>
    /// The nearest triangle the ray meets within <paramref name="maxDistance"/> (in units of the direction's length),
    /// from either side.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out int triangle)
    {
        distance = maxDistance;
        triangle = -1;
        if (TriangleCount == 0) return false;

        Span<int> stack = stackalloc int[StackDepth];
        var depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            ref readonly var node = ref _nodes[stack[--depth]];
            if (!RayTests.Box(origin, direction, node.Min, node.Max, distance)) continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    var candidate = _order[i];
                    Corners(candidate, out var a, out var b, out var c);
                    if (RayTests.Triangle(origin, direction, a, b, c, distance, out var hitDistance))
                    {
                        distance = hitDistance;
                        triangle = candidate;
                    }
                }
                continue;
            }
            stack[depth++] = node.Start;
            stack[depth++] = node.Right;
        }
        return triangle >= 0;
    }

    /// <summary>
    /// Adds to <paramref name="found"/> every triangle whose box overlaps the box from <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public void Collect(Vector3 min, Vector3 max, List<int> found)
    {
        if (TriangleCount == 0) return;
        Span<int> stack = stackalloc int[StackDepth];
        var depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            ref readonly var node = ref _nodes[stack[--depth]];
            if (!AlignedBoxes.Overlap(node.Min, node.Max, min, max)) continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    var candidate = _order[i];
                    Corners(candidate, out var a, out var b, out var c);
                    var (triangleMin, triangleMax) = AlignedBoxes.AroundTriangle(a, b, c);
                    if (AlignedBoxes.Overlap(triangleMin, triangleMax, min, max)) found.Add(candidate);
                }
                continue;
            }
            stack[depth++] = node.Start;
            stack[depth++] = node.Right;
        }
    }

    /// <summary>
    /// Makes the node for triangles [start, start + count) of the order and returns its index.
    /// </summary>
    private int Build(int start, int count, Vector3[] centroids, float[] keys)
    {
        var index = _nodeCount++;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var centroidMin = min;
        var centroidMax = max;
        for (var i = start; i < start + count; i++)
        {
            var triangle = _order[i];
            Corners(triangle, out var a, out var b, out var c);
            var (triangleMin, triangleMax) = AlignedBoxes.AroundTriangle(a, b, c);
            min = Vector3.Min(min, triangleMin);
            max = Vector3.Max(max, triangleMax);
            centroidMin = Vector3.Min(centroidMin, centroids[triangle]);
            centroidMax = Vector3.Max(centroidMax, centroids[triangle]);
        }

        if (count <= LeafSize)
        {
            _nodes[index] = new Node(min, max, start, count, 0);
            return index;
        }

        // Split at the median along the widest spread of centres: balanced depth for any input.
        var spread = centroidMax - centroidMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (var i = start; i < start + count; i++) keys[i] = Component(centroids[_order[i]], axis);
        Array.Sort(keys, _order, start, count);

        var half = count / 2;
        Build(start, half, centroids, keys);
        var right = Build(start + half, count - half, centroids, keys);
        _nodes[index] = new Node(min, max, index + 1, 0, right);
        return index;
    }

    private static float Component(Vector3 value, int axis) => axis switch
    {
        0 => value.X,
        1 => value.Y,
        _ => value.Z,
    };

    /// <summary>
    /// A box of the tree: a leaf holds <c>Count</c> triangles of the order from <c>Start</c>;
    /// an inner node (Count 0) has its left child at <c>Start</c> and its right child at <c>Right</c>.
    /// </summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Start, int Count, int Right);
}
