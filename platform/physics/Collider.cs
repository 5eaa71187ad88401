using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A shape that physics tests against: solid, blocking ray casts, or a trigger that reports overlaps.
/// It sits where its object's transform puts it (position, rotation and lossy scale) and takes part while
/// it is enabled on an active object.
/// </summary>
public abstract class Collider : Component
{
    private Matrix4x4 _placement;
    private int _placementVersion;
    private bool _shapeChanged = true;
    private Transform? _transform;
    private int _bodyVersion;

    /// <summary>
    /// True for a volume that reports enter and leave notices instead of blocking.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// The axis-aligned box around the shape where it stands now.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            RefreshPlacement();
            return Bounds.FromMinMax(WorldMin, WorldMax);
        }
    }

    /// <summary>
    /// The rigid body that carries this collider: the one on its object or on the nearest parent, or null.
    /// </summary>
    public RigidBody? AttachedBody => SceneObject.GetComponentInParent<RigidBody>();

    /// <summary>
    /// True while the physics world counts this collider.
    /// </summary>
    internal bool IsTracked { get; set; }

    /// <summary>
    /// A number unique to this collider in its world, given when it is first tracked; it orders overlap notices.
    /// </summary>
    internal int TrackingId { get; set; }

    /// <summary>
    /// The carrying body as of the last physics step.
    /// </summary>
    internal RigidBody? StepBody { get; set; }

    /// <summary>
    /// <see cref="StepBody"/> while the world steps it, else null: the side that makes a pair count.
    /// </summary>
    internal RigidBody? StepCarrier => StepBody is { IsTracked: true } body ? body : null;

    // Corners of the world box as of the last look, kept as fields because the broad phase reads them in its inner loop.
    internal Vector3 WorldMin;
    internal Vector3 WorldMax;

    /// <summary>
    /// The rounded convex core in world space, for shapes that have one.
    /// </summary>
    internal ConvexCore Core;

    /// <summary>
    /// Recomputes the world shape when the object moved or the shape was edited since the last look.
    /// </summary>
    internal void RefreshPlacement()
    {
        // A component stays on its object, so the transform can be kept; an unchanged world version means an unchanged
        // matrix, which spares the copy and the comparison for the many colliders that stand still.
        var transform = _transform ??= Transform;
        var version = transform.WorldVersion;
        if (!_shapeChanged && version == _placementVersion) return;
        _placementVersion = version;
        var placement = transform.LocalToWorldMatrix;
        if (!_shapeChanged && placement == _placement) return;
        _placement = placement;
        _shapeChanged = false;
        PlaceInWorld(placement, transform.Rotation, transform.LossyScale);
    }

    /// <summary>
    /// The carrying body as <see cref="AttachedBody"/> finds it, looked up again only when the world's hierarchy version
    /// says that a body came or went or an object changed parents since the last look.
    /// </summary>
    internal RigidBody? CarryingBody(int hierarchyVersion)
    {
        if (_bodyVersion == hierarchyVersion) return StepBody;
        _bodyVersion = hierarchyVersion;
        return AttachedBody;
    }

    /// <summary>
    /// Computes the world shape, <see cref="WorldMin"/>, <see cref="WorldMax"/> and, for convex shapes, <see cref="Core"/>.
    /// </summary>
    internal abstract void PlaceInWorld(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale);

    /// <summary>
    /// Where a ray of unit <paramref name="direction"/> first meets the shape within <paramref name="maxDistance"/>.
    /// </summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>
    /// Makes the next look recompute the world shape; shapes call it when their size or centre changes.
    /// </summary>
    private protected void MarkShapeChanged() => _shapeChanged = true;

    internal override void OnActivationChanged() => Engine.Physics.Follow(this);

    private protected override void OnEnabledChanged() => Engine.Physics.Follow(this);

    internal override void OnDestroyedInternal() => Engine.Physics.Forget(this);

    internal override Component CopyForTemplate()
    {
        var copy = (Collider)base.CopyForTemplate();
        copy.IsTracked = false;
        copy.TrackingId = 0;
        copy.StepBody = null;
        copy._bodyVersion = 0;
        copy._transform = null;
        copy._shapeChanged = true;
        return copy;
    }
}
