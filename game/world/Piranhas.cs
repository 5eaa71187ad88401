using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What a piranha swarm needs: this component on the swarm's root (beside its Enemy), and one child per fish, each
// with an Animator that has the float "Swimming" (blend 0 to 4), the trigger "Attack" and the float "Attacking"
// (bite variant 0 to 3). An Animator on the root itself is not taken for a fish.

/// <summary>
/// Keeps the fish of a piranha swarm lively: each fish drifts to its own swimming blend and heading every
/// couple of seconds, and all of them bite together when the swarm catches its prey.
/// </summary>
public sealed class Piranhas : Behaviour
{
    private const float RetargetSeconds = 2f;
    private const float MaxBlend = 4f;
    private const float MaxYawDegrees = 40f;
    private const int BiteVariants = 3;

    /// <summary>
    /// One animator per fish of the swarm.
    /// </summary>
    internal static List<Animator> _piranhasAnimators = [];

    /// <summary>
    /// Forgets the swarm of the last scene, as a new process would.
    /// </summary>
    internal static void ResetForTests() => _piranhasAnimators = [];

    /// <summary>
    /// Seconds since the fish last chose new targets.
    /// </summary>
    internal float _stateChangeTimer;

    /// <summary>
    /// Each fish's eased swimming blend.
    /// </summary>
    internal float[] _piranhasAnimatorIndex = [];

    /// <summary>
    /// Each fish's blend target.
    /// </summary>
    internal float[] _piranhasAnimatorIndexTarget = [];

    /// <summary>
    /// Each fish's heading target, in degrees about the vertical axis.
    /// </summary>
    internal float[] _piranhasYangleTarget = [];

    /// <summary>
    /// Makes every fish snap at once, each with a bite variant of its own.
    /// </summary>
    public void SetAttack()
    {
        foreach (var fish in _piranhasAnimators)
        {
            fish.SetTrigger("Attack");
            fish.SetFloat("Attacking", Engine.Random.RangeInclusive(0, BiteVariants));
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _piranhasAnimators = SceneObject.GetComponentsInChildren<Animator>().Where(animator => animator.SceneObject != SceneObject).ToList();
        var count = _piranhasAnimators.Count;
        _piranhasAnimatorIndex = new float[count];
        _piranhasAnimatorIndexTarget = new float[count];
        _piranhasYangleTarget = new float[count];
        DrawTargets();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Clock.DeltaTime;
        _stateChangeTimer += dt;
        if (_stateChangeTimer >= RetargetSeconds) DrawTargets();
        for (var i = 0; i < _piranhasAnimators.Count; i++)
        {
            var fish = _piranhasAnimators[i];
            _piranhasAnimatorIndex[i] = GameMath.Lerp(_piranhasAnimatorIndex[i], _piranhasAnimatorIndexTarget[i], 0.5f * dt);
            fish.SetFloat("Swimming", _piranhasAnimatorIndex[i]);
            var heading = Rotations.FromEuler(new Vector3(0f, _piranhasYangleTarget[i], 0f));
            fish.Transform.LocalRotation = Rotations.Slerp(fish.Transform.LocalRotation, heading, 5f * dt);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => _piranhasAnimators = [];

    private void DrawTargets()
    {
        for (var i = 0; i < _piranhasAnimators.Count; i++)
        {
            _piranhasAnimatorIndexTarget[i] = Engine.Random.Range(0f, MaxBlend);
            _piranhasYangleTarget[i] = Engine.Random.Range(-MaxYawDegrees, MaxYawDegrees);
        }
        _stateChangeTimer = 0f;
    }
}
