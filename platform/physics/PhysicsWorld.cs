using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// <summary>
/// Rigid bodies, colliders, trigger notices and ray casts of one engine.
/// Each fixed step moves the bodies, then finds which pairs touch: a pair counts when at least one side is a trigger,
/// both colliders are enabled on active objects, and at least one side is carried by an enabled rigid body that is not
/// also carrying the other side. A collider that is disabled, deactivated or destroyed ends its overlaps with a leave notice,
/// so a behaviour that counts enters and leaves never stays "inside" an area that vanished.
/// There is no contact response: solid colliders stop rays, they never push bodies.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly TriggerOverlaps _overlaps;
    private readonly ShapeOverlap _shapes = new();
    private int _lastTrackingId;

    // Counts the changes that can give a collider another carrying body: a body added or destroyed, an object moved
    // under another parent. A collider looks its body up again only when this moved on since its last look; 0 is never used.
    private int _hierarchyVersion = 1;

    // The colliders' lower edges along the sweep axis and whether a stepped body carries them, in the order of the list,
    // so that the sort and the sweep read them in a row; and the places of the carried ones in that order.
    private float[] _sweepStarts = [];
    private bool[] _sweepCarried = [];
    private int[] _carriedPlaces = [];
    private int _carriedCount;

    internal PhysicsWorld(Engine engine) => _overlaps = new TriggerOverlaps(engine);

    /// <summary>
    /// The acceleration every non-kinematic body with gravity gets, in units per second squared.
    /// </summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to <paramref name="maxDistance"/>
    /// and gives the nearest collider it meets on a layer of <paramref name="layerMask"/>.
    /// A ray that starts inside a sphere, box or capsule passes out of it unhindered; mesh triangles are hit from either side.
    /// A zero or non-finite direction, or a negative distance, hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = LayerMask.AllLayers, TriggerHits triggers = TriggerHits.Collide)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length) || !(maxDistance >= 0f) || !IsFinite(origin)) return false;
        direction /= length;

        Collider? nearest = null;
        var nearestDistance = maxDistance;
        var nearestNormal = Vector3.Zero;
        foreach (var collider in _colliders)
        {
            if (triggers == TriggerHits.Ignore && collider.IsTrigger) continue;
            if ((layerMask & (1 << collider.SceneObject.Layer)) == 0) continue;
            collider.RefreshPlacement();
            if (!RayTests.Box(origin, direction, collider.WorldMin, collider.WorldMax, nearestDistance)) continue;
            if (!collider.RaycastShape(origin, direction, nearestDistance, out var distance, out var normal)) continue;
            nearest = collider;
            nearestDistance = distance;
            nearestNormal = normal;
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest, origin + direction * nearestDistance, nearestNormal, nearestDistance);
        return true;
    }

    /// <summary>
    /// Moves the rigid bodies by one fixed step and finds the trigger overlaps that began or ended.
    /// </summary>
    internal void Step(float seconds)
    {
        foreach (var body in _bodies) body.Advance(seconds, Gravity);

        var colliders = CollectionsMarshal.AsSpan(_colliders);
        // A race course is long and narrow, so along its width nearly every collider overlaps every other; the sweep
        // runs along the axis the colliders spread most on, where each one meets only its few neighbours.
        var axis = PlaceColliders(colliders);
        var comparable = SortAlong(colliders, axis);

        _overlaps.BeginStep();
        Sweep(colliders, axis, comparable);
        _overlaps.EndStep();
    }

    /// <summary>
    /// Brings every collider's world shape and carrying body up to date, and gives the axis along which their lower
    /// corners lie farthest apart.
    /// </summary>
    private int PlaceColliders(Span<Collider> colliders)
    {
        if (colliders.Length == 0) return 0;
        var hierarchyVersion = _hierarchyVersion;
        colliders[0].RefreshPlacement();
        var low = colliders[0].WorldMin;
        var high = low;
        foreach (var collider in colliders)
        {
            collider.RefreshPlacement();
            collider.StepBody = collider.CarryingBody(hierarchyVersion);
            low = Vector3.Min(low, collider.WorldMin);
            high = Vector3.Max(high, collider.WorldMin);
        }
        var spread = high - low;
        if (spread.X >= spread.Y && spread.X >= spread.Z) return 0;
        return spread.Y >= spread.Z ? 1 : 2;
    }

    /// <summary>
    /// Sorts the colliders by their lower edges along <paramref name="axis"/> and notes those edges, which colliders a
    /// stepped body carries, and where the carried ones stand. False when an edge is not a number.
    /// </summary>
    private bool SortAlong(Span<Collider> colliders, int axis)
    {
        if (_sweepStarts.Length < colliders.Length)
        {
            var length = Math.Max(colliders.Length, _sweepStarts.Length * 2);
            _sweepStarts = new float[length];
            _sweepCarried = new bool[length];
            _carriedPlaces = new int[length];
        }
        var starts = _sweepStarts.AsSpan(0, colliders.Length);
        var carried = _sweepCarried.AsSpan(0, colliders.Length);
        var comparable = true;
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            var start = Along(collider.WorldMin, axis);
            starts[i] = start;
            carried[i] = collider.StepCarrier is not null;
            comparable &= !float.IsNaN(start);
        }
        SortByLowerEdge(colliders, starts, carried);

        var carriedCount = 0;
        for (var i = 0; i < colliders.Length; i++)
        {
            if (carried[i]) _carriedPlaces[carriedCount++] = i;
        }
        _carriedCount = carriedCount;
        return comparable;
    }

    /// <summary>
    /// Reports the touching pairs to the overlaps. The list is sorted by lower edge, so each collider meets only those
    /// that start before it ends.
    /// </summary>
    private void Sweep(ReadOnlySpan<Collider> colliders, int axis, bool comparable)
    {
        var starts = _sweepStarts.AsSpan(0, colliders.Length);
        var carriedPlaces = _carriedPlaces.AsSpan(0, _carriedCount);
        var nextCarried = 0;
        for (var i = 0; i < colliders.Length; i++)
        {
            var first = colliders[i];
            var firstEnd = Along(first.WorldMax, axis);
            var firstIsTrigger = first.IsTrigger;
            var firstCarrier = first.StepCarrier;
            while (nextCarried < carriedPlaces.Length && carriedPlaces[nextCarried] <= i) nextCarried++;

            // A pair counts when at least one side is carried by a stepped body and the two are not carried by the same
            // one: two colliders of one body move as one piece and never meet each other. So a collider that no body
            // carries only needs the carried ones that start before it ends; they come in the same order as in the list,
            // and as the lower edges rise, the first that starts too late ends the search as it would in the list.
            // A lower edge that is NaN stops the walk through the list wherever it stands, so with one, every collider
            // walks the list.
            if (firstCarrier is null && comparable)
            {
                for (var k = nextCarried; k < carriedPlaces.Length; k++)
                {
                    var j = carriedPlaces[k];
                    if (!(starts[j] <= firstEnd)) break;
                    TestPair(first, firstIsTrigger, colliders[j]);
                }
                continue;
            }
            for (var j = i + 1; j < colliders.Length && starts[j] <= firstEnd; j++)
            {
                var second = colliders[j];
                if (firstCarrier != second.StepCarrier) TestPair(first, firstIsTrigger, second);
            }
        }
    }

    /// <summary>
    /// Reports the pair when at least one side is a trigger and the shapes touch.
    /// </summary>
    private void TestPair(Collider first, bool firstIsTrigger, Collider second)
    {
        if (!firstIsTrigger && !second.IsTrigger) return;
        if (!AlignedBoxes.Overlap(first.WorldMin, first.WorldMax, second.WorldMin, second.WorldMax)) return;
        if (!_shapes.Touch(first, second)) return;
        _overlaps.Touching(first, second);
    }

    /// <summary>
    /// Notes that a rigid body came or went or an object changed parents, so that colliders look up their bodies again.
    /// </summary>
    internal void HierarchyChanged()
    {
        if (++_hierarchyVersion == 0) _hierarchyVersion = 1;
    }

    /// <summary>
    /// Tells the behaviours on both sides of each overlap that began or ended in the last step.
    /// </summary>
    internal void RaiseTriggerNotices() => _overlaps.Raise();

    /// <summary>
    /// Starts or stops counting a collider as its enabled and active state changes.
    /// </summary>
    internal void Follow(Collider collider)
    {
        if (collider.IsActiveAndEnabled == collider.IsTracked) return;
        if (!collider.IsTracked)
        {
            collider.IsTracked = true;
            if (collider.TrackingId == 0) collider.TrackingId = ++_lastTrackingId;
            _colliders.Add(collider);
            return;
        }
        Forget(collider);
    }

    /// <summary>
    /// Stops counting a collider and ends its overlaps, with a leave notice for each.
    /// </summary>
    internal void Forget(Collider collider)
    {
        if (!collider.IsTracked) return;
        collider.IsTracked = false;
        _colliders.Remove(collider);
        _overlaps.EndAllOf(collider);
    }

    /// <summary>
    /// Starts or stops stepping a body as its enabled and active state changes.
    /// </summary>
    internal void Follow(RigidBody body)
    {
        if (body.IsActiveAndEnabled == body.IsTracked) return;
        if (!body.IsTracked)
        {
            body.IsTracked = true;
            _bodies.Add(body);
            return;
        }
        Forget(body);
    }

    /// <summary>
    /// Stops stepping a body and drops the moves it was waiting for.
    /// </summary>
    internal void Forget(RigidBody body)
    {
        if (!body.IsTracked) return;
        body.IsTracked = false;
        body.DropPendingMoves();
        _bodies.Remove(body);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Along(Vector3 point, int axis) => axis switch
    {
        0 => point.X,
        1 => point.Y,
        _ => point.Z,
    };

    // Insertion sort, stable, of the colliders by their lower edges, which move along: from one step to the next only
    // a few colliders change places, so this is close to linear.
    private static void SortByLowerEdge(Span<Collider> colliders, Span<float> starts, Span<bool> carried)
    {
        for (var i = 1; i < colliders.Length; i++)
        {
            var lower = starts[i];
            var j = i - 1;
            if (!(starts[j] > lower)) continue;
            var moving = colliders[i];
            var movingCarried = carried[i];
            do
            {
                colliders[j + 1] = colliders[j];
                starts[j + 1] = starts[j];
                carried[j + 1] = carried[j];
                j--;
            }
            while (j >= 0 && starts[j] > lower);
            colliders[j + 1] = moving;
            starts[j + 1] = lower;
            carried[j + 1] = movingCarried;
        }
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
