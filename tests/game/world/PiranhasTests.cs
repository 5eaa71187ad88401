/*
 * Checks the Piranhas swarm, which animates a group of child fish by easing each one toward random
 * targets and making them bite on demand. The constructor builds a swarm of four fish and runs one
 * frame, so each test starts with targets already drawn and one frame of easing done. Tests then
 * compare the swarm's target arrays with what the fish animators and rotations show.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class PiranhasTests : IDisposable
{
    private readonly HazardFixture _world = new();
    private readonly Piranhas _swarm;
    private readonly Animator _swarmAnimator;
    private readonly List<Animator> _fish;

    public PiranhasTests()
    {
        var swarm = _world.Engine.CreateObject("Piranhas");
        // The swarm has an animator of its own, so the tests can show that it is left out of the
        // list of fish and of the bites.
        _swarmAnimator = swarm.AddComponent<Animator>();
        // The fish exist before the Piranhas component is added and the first frame runs, so the
        // swarm can find them when it collects its animators.
        _fish = Enumerable.Range(0, 4).Select(i => _world.Engine.CreateObject("fish " + i, swarm.Transform).AddComponent<Animator>()).ToList();
        _swarm = swarm.AddComponent<Piranhas>();
        _world.Steps(1);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryFishButTheSwarmItselfGetsItsOwnBlendAndHeadingTargets()
    {
        Assert.Equal(_fish, Piranhas._piranhasAnimators);
        Assert.All(_swarm._piranhasAnimatorIndexTarget, target => Assert.InRange(target, 0f, 4f));
        Assert.All(_swarm._piranhasYangleTarget, target => Assert.InRange(target, -40f, 40f));
        // Four distinct headings show that each fish draws its own instead of sharing one.
        Assert.Equal(4, _swarm._piranhasYangleTarget.Distinct().Count());
    }

    [Fact]
    public void EachFishEasesTowardItsTargetsAndNewTargetsComeEveryTwoSeconds()
    {
        // ToArray takes snapshots, so the later comparisons stay meaningful even if the swarm
        // refills the same arrays.
        var blendTargets = _swarm._piranhasAnimatorIndexTarget.ToArray();
        var headingTargets = _swarm._piranhasYangleTarget.ToArray();

        // One frame has run since the targets were drawn.
        for (var i = 0; i < _fish.Count; i++)
        {
            // From 0, one frame covers half the target times the frame length: a target of 4 gives
            // 2 × Step.
            Assert.Equal(blendTargets[i] * 0.5f * HazardFixture.Step, _fish[i].GetFloat("Swimming"), 5);
        }

        // With the constructor's frame this makes 98 frames, just short of the two seconds, so the
        // targets must be unchanged while the headings have already settled on theirs.
        _world.Steps(97);
        Assert.Equal(blendTargets, _swarm._piranhasAnimatorIndexTarget);
        for (var i = 0; i < _fish.Count; i++)
        {
            var aimed = Rotations.FromEuler(new Vector3(0f, headingTargets[i], 0f));
            Assert.InRange(Rotations.Angle(aimed, _fish[i].Transform.LocalRotation), 0f, 0.01f);
        }

        // Three more frames make 101, which carries the clock past two seconds and forces a new
        // draw.
        _world.Steps(3);
        Assert.NotEqual(blendTargets, _swarm._piranhasAnimatorIndexTarget);
        Assert.NotEqual(headingTargets, _swarm._piranhasYangleTarget);
    }

    [Fact]
    public void AnAttackMakesEveryFishBiteWithOneOfFourWholeVariants()
    {
        var variants = new HashSet<float>();
        // Forty bites by four fish give 160 draws, enough that a missing variant is practically
        // ruled out. Each call must raise every fish's trigger count by exactly one.
        for (var bite = 1; bite <= 40; bite++)
        {
            _swarm.SetAttack();
            Assert.All(_fish, fish => Assert.Equal(bite, fish.TriggerCount("Attack")));
            foreach (var fish in _fish) variants.Add(fish.GetFloat("Attacking"));
        }

        // Comparing the whole sorted set also rejects fractional values and any variant above 3.
        Assert.Equal([0f, 1f, 2f, 3f], variants.Order());
        Assert.Equal(0, _swarmAnimator.TriggerCount("Attack"));
    }
}
