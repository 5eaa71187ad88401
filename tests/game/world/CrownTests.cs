/*
 * Checks the crown that marks the race leader: it registers itself as Crown.instance, takes its
 * leader through SetTarget and glides to a point 3.1 units above them. SetTarget may be called
 * after each sort, so only a change of leader triggers the "Refresh" animation.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class CrownTests : IDisposable
{
    private readonly HazardFixture _world = new();
    private readonly Crown _crown;
    private readonly Animator _animator;

    public CrownTests()
    {
        var crown = _world.Engine.CreateObject("crown");
        _animator = crown.AddComponent<Animator>();
        _crown = crown.AddComponent<Crown>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void RefreshPlaysOncePerNewLeaderAndNotForRepeatedSorts()
    {
        var first = _world.Engine.CreateObject("first").Transform;
        var second = _world.Engine.CreateObject("second").Transform;

        _crown.SetTarget(first);
        _crown.SetTarget(first);
        _crown.SetTarget(first);
        Assert.Equal(1, _animator.TriggerCount("Refresh"));

        _crown.SetTarget(second);
        _crown.SetTarget(second);
        // Going back to an earlier leader counts as a change, so the three refreshes are first,
        // second and first again.
        _crown.SetTarget(first);
        Assert.Equal(3, _animator.TriggerCount("Refresh"));
    }

    [Fact]
    public void RegistersItselfAsSoonAsItIsSpawned() => Assert.Same(_crown, Crown.instance);

    [Fact]
    public void GlidesAtFiftyUnitsASecondAndSettlesAboveTheLeader()
    {
        var leader = _world.Engine.CreateObject("leader").Transform;
        leader.Position = new Vector3(30f, 0.5f, 40f);
        _crown.SetTarget(leader);
        var above = leader.Position + new Vector3(0f, 3.1f, 0f);

        _world.Steps(1);
        // The crown starts at the origin, about 50.13 units from its goal, and covers 50 * 0.02 =
        // 1 unit in the first frame.
        Assert.Equal(above.Length() - 50f * HazardFixture.Step, Vector3.Distance(_crown.Transform.Position, above), 3);

        _world.Steps(60);
        Assert.Equal(above, _crown.Transform.Position);

        leader.Position += new Vector3(0f, 0f, 0.5f);
        // The leader moved 0.5 units, less than one frame's reach of 1, so the crown is exactly
        // above them again at once.
        _world.Steps(1);
        Assert.Equal(leader.Position + new Vector3(0f, 3.1f, 0f), _crown.Transform.Position);
    }
}
