using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What the "crown" effect needs: this component on its root and an Animator (on it or a child) with the trigger
// "Refresh", played each time the crown goes to a new leader.

/// <summary>
/// The crown that floats over the leading racer and glides over to each new leader.
/// </summary>
public sealed class Crown : Behaviour
{
    private const float HeightAboveLeader = 3.1f;
    private const float GlideSpeed = 50f;

    /// <summary>
    /// The crown of the current race; null when none is alive.
    /// </summary>
    public static Crown? instance;

    /// <summary>
    /// Forgets the crown of the last race, as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// The node the crown floats over.
    /// </summary>
    internal Transform? _crownTarget;

    internal Animator? _crownAnimator;

    /// <summary>
    /// Sends the crown to <paramref name="node"/>; a new leader gets the "Refresh" flourish, the same one nothing.
    /// </summary>
    public void SetTarget(Transform node)
    {
        if (node == _crownTarget) return;
        _crownAnimator?.SetTrigger("Refresh");
        _crownTarget = node;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // Registered on creation, so the sort that spawns the crown can hand it a leader at once.
        instance = this;
        _crownAnimator = GetComponentInChildren<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_crownTarget is null || _crownTarget.SceneObject.IsDestroyed) return;
        var above = _crownTarget.Position + new Vector3(0f, HeightAboveLeader, 0f);
        Transform.Position = GameMath.MoveTowards(Transform.Position, above, GlideSpeed * Engine.Clock.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
