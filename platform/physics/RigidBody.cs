using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Lets physics place an object and makes its colliders, and those of its children, count for trigger notices.
/// Swimmers and predators are moved by position with <see cref="MovePosition"/>; loose pieces fly on their
/// velocity under gravity. Contacts never push a body: solid colliders only stop rays.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private Vector3? _pendingPosition;
    private Quaternion? _pendingRotation;

    /// <summary>
    /// The body's position in the world now; a <see cref="MovePosition"/> shows here after the next physics step.
    /// </summary>
    public Vector3 Position => Transform.Position;

    /// <summary>
    /// The body's rotation in the world now; a <see cref="MoveRotation"/> shows here after the next physics step.
    /// </summary>
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>
    /// Units per second that each physics step moves a body that is not kinematic.
    /// </summary>
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// True for a body that only moves when told to: no gravity, no velocity, no impulses.
    /// Making a body kinematic drops its velocity.
    /// </summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value) Velocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// Whether gravity speeds up a body that is not kinematic.
    /// </summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// How much an impulse changes the velocity: the change is the impulse divided by the mass.
    /// </summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be a finite number above zero.");
            _mass = value;
        }
    }

    /// <summary>
    /// True while the world steps this body.
    /// </summary>
    internal bool IsTracked { get; set; }

    /// <summary>
    /// Puts the body at <paramref name="position"/> at the next physics step; the last call before a step wins.
    /// </summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    /// <summary>
    /// Turns the body to <paramref name="rotation"/> at the next physics step; the last call before a step wins.
    /// </summary>
    public void MoveRotation(Quaternion rotation) => _pendingRotation = Quaternion.Normalize(rotation);

    /// <summary>
    /// Gives the body a sudden push; a kinematic body ignores it.
    /// </summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!_isKinematic) Velocity += impulse / _mass;
    }

    /// <summary>
    /// Carries out one physics step: a waiting move replaces this step's flight, but gravity still changes the velocity.
    /// </summary>
    internal void Advance(float seconds, Vector3 gravity)
    {
        if (!_isKinematic && UseGravity) Velocity += gravity * seconds;
        if (_pendingPosition is { } target)
        {
            Transform.Position = target;
        }
        else if (!_isKinematic && Velocity != Vector3.Zero)
        {
            Transform.Position += Velocity * seconds;
        }
        if (_pendingRotation is { } turn) Transform.Rotation = turn;
        DropPendingMoves();
    }

    /// <summary>
    /// Forgets moves asked for while the body was stepped, so that a body switched off and on later does not jump.
    /// </summary>
    internal void DropPendingMoves()
    {
        _pendingPosition = null;
        _pendingRotation = null;
    }

    // Colliders keep the body they found above them; a body that appears (attached, or its deferred activation) or goes
    // away makes them look again.
    internal override void OnActivationChanged()
    {
        Engine.Physics.HierarchyChanged();
        Engine.Physics.Follow(this);
    }

    private protected override void OnEnabledChanged() => Engine.Physics.Follow(this);

    internal override void OnDestroyedInternal()
    {
        Engine.Physics.HierarchyChanged();
        Engine.Physics.Forget(this);
    }

    internal override Component CopyForTemplate()
    {
        var copy = (RigidBody)base.CopyForTemplate();
        copy.IsTracked = false;
        copy.DropPendingMoves();
        return copy;
    }
}
