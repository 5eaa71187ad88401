using System.Numerics;
using System.Runtime.InteropServices;

namespace SwimRace.Platform;

/// Rigid bodies, colliders, trigger notices and ray casts of one engine.
/// Each fixed step moves the bodies, then finds which pairs touch: a pair counts when at least one side is a trigger,
/// both colliders are enabled on active objects, and at least one side is carried by an enabled rigid body that is not
/// also carrying the other side. A collider that is disabled, deactivated or destroyed ends its overlaps with a leave notice,
/// so a behaviour that counts enters and leaves never stays "inside" an area that vanished.
/// There is no contact response: solid colliders stop rays, they never push bodies.
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly TriggerOverlaps _overlaps;
    private readonly ShapeOverlap _shapes = new();
    private int _lastTrackingId;

    internal PhysicsWorld(Engine engine) => _overlaps = new TriggerOverlaps(engine);

    /// The acceleration every non-kinematic body with gravity gets, in units per second squared.
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to <paramref name="maxDistance"/>
    /// and gives the nearest collider it meets on a layer of <paramref name="layerMask"/>.
    /// A ray that starts inside a sphere, box or capsule passes out of it unhindered; mesh triangles are hit from either side.
    /// A zero or non-finite direction, or a negative distance, hits nothing.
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

    /// Moves the rigid bodies by one fixed step and finds the trigger overlaps that began or ended.
    internal void Step(float seconds)
    {
        foreach (var body in _bodies) body.Advance(seconds, Gravity);

        var colliders = CollectionsMarshal.AsSpan(_colliders);
        foreach (var collider in colliders)
        {
            collider.RefreshPlacement();
            collider.StepBody = collider.AttachedBody;
        }
        // A race course is long and narrow, so along its width nearly every collider overlaps every other; the sweep
        // runs along the axis the colliders spread most on, where each one meets only its few neighbours.
        var axis = WidestAxis(colliders);
        SortByLowerEdge(colliders, axis);

        // The list is sorted by lower edge, so each collider meets only those that start before it ends.
        _overlaps.BeginStep();
        for (var i = 0; i < colliders.Length; i++)
        {
            var first = colliders[i];
            var firstEnd = Along(first.WorldMax, axis);
            for (var j = i + 1; j < colliders.Length && Along(colliders[j].WorldMin, axis) <= firstEnd; j++)
            {
                var second = colliders[j];
                if (!first.IsTrigger && !second.IsTrigger) continue;
                if (!AlignedBoxes.Overlap(first.WorldMin, first.WorldMax, second.WorldMin, second.WorldMax)) continue;
                if (!MayTouch(first, second) || !_shapes.Touch(first, second)) continue;
                _overlaps.Touching(first, second);
            }
        }
        _overlaps.EndStep();
    }

    /// Tells the behaviours on both sides of each overlap that began or ended in the last step.
    internal void RaiseTriggerNotices() => _overlaps.Raise();

    /// Starts or stops counting a collider as its enabled and active state changes.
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

    /// Stops counting a collider and ends its overlaps, with a leave notice for each.
    internal void Forget(Collider collider)
    {
        if (!collider.IsTracked) return;
        collider.IsTracked = false;
        _colliders.Remove(collider);
        _overlaps.EndAllOf(collider);
    }

    /// Starts or stops stepping a body as its enabled and active state changes.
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

    /// Stops stepping a body and drops the moves it was waiting for.
    internal void Forget(RigidBody body)
    {
        if (!body.IsTracked) return;
        body.IsTracked = false;
        body.DropPendingMoves();
        _bodies.Remove(body);
    }

    private static bool MayTouch(Collider first, Collider second)
    {
        var firstBody = first.StepBody is { IsTracked: true } carried ? carried : null;
        var secondBody = second.StepBody is { IsTracked: true } other ? other : null;
        if (firstBody is null) return secondBody is not null;

        // Two colliders of one body move as one piece; they never meet each other.
        return firstBody != secondBody;
    }

    /// The axis (0 for x, 1 for y, 2 for z) along which the colliders' lower corners lie farthest apart.
    private static int WidestAxis(ReadOnlySpan<Collider> colliders)
    {
        if (colliders.Length == 0) return 0;
        var low = colliders[0].WorldMin;
        var high = low;
        foreach (var collider in colliders)
        {
            low = Vector3.Min(low, collider.WorldMin);
            high = Vector3.Max(high, collider.WorldMin);
        }
        var spread = high - low;
        if (spread.X >= spread.Y && spread.X >= spread.Z) return 0;
        return spread.Y >= spread.Z ? 1 : 2;
    }

    private static float Along(Vector3 point, int axis) => axis switch
    {
        0 => point.X,
        1 => point.Y,
        _ => point.Z,
    };

    // Insertion sort: from one step to the next only a few colliders change places, so this is close to linear.
    private static void SortByLowerEdge(Span<Collider> colliders, int axis)
    {
        for (var i = 1; i < colliders.Length; i++)
        {
            var moving = colliders[i];
            var lower = Along(moving.WorldMin, axis);
            var j = i - 1;
            while (j >= 0 && Along(colliders[j].WorldMin, axis) > lower)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = moving;
        }
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
