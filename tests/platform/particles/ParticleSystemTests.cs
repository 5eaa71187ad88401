/*
 * Checks particle systems by running a headless engine for a known number of frames and comparing
 * particle counts and values with hand-worked figures. Each test builds its systems through
 * AddSystem, adjusts settings before the first frame, advances the host and then reads the live
 * particles. The figures rest on 60 frames making one second of game time at normal speed. One
 * test instead hashes two seconds of mixed activity into a single recorded number through
 * Fingerprint.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so neither the clock nor the random
    /// source carries over from one case to another.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(25f, 60, 25)]
    [InlineData(25f, 120, 50)]
    [InlineData(20f, 30, 10)]
    [InlineData(2f, 90, 3)]
    public void EmissionFollowsTheRatePerSecond(float rate, int frames, int expected)
    {
        // The expected count is rate × frames / 60: a rate of 2 over 90 frames is 2 × 1.5 s = 3.
        // The ten-second lifetime from AddSystem keeps deaths out of the sum.
        var system = AddSystem("bubbles", rate);

        _host.Frames(frames);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifeSoTheCountSettles()
    {
        var system = AddSystem("ripple", 30f);
        system.StartLifetime = 0.5f;

        _host.Seconds(3);

        // At 30 per second and half a second of life about 15 are alive at once. Whether the
        // oldest has just gone when the count is read decides between 14 and 15.
        Assert.InRange(system.ParticleCount, 14, 15);
        Assert.All(system.Particles.ToArray(), particle => Assert.True(particle.Age < 0.5f));
    }

    [Fact]
    public void StoppingStopsTheChildSystemsTooAndLetsTheirParticlesFinish()
    {
        var parent = AddSystem("explosion", 20f);
        var child = AddSystem("sparks", 20f, parent.SceneObject.Transform);
        var grandchild = AddSystem("smoke", 20f, child.SceneObject.Transform);
        // Two seconds outlasts the first 60 frames, when the oldest particle is at most one second
        // old. Equal counts around the second run therefore mean that nothing was emitted, not
        // that births and deaths balanced.
        foreach (var system in new[] { parent, child, grandchild }) system.StartLifetime = 2f;
        _host.Frames(30);

        parent.Stop();
        var counts = (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount);
        _host.Frames(30);

        Assert.Equal(counts, (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));
        // IsPlaying is already false here although the child's particles are still alive.
        Assert.False(child.IsPlaying);
        _host.Seconds(2.1);
        Assert.Equal((0, 0, 0), (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));
    }

    [Fact]
    public void StoppingOnlyItselfLeavesTheChildrenEmittingAndPlayStartsThemAllAgain()
    {
        var parent = AddSystem("explosion", 20f);
        var child = AddSystem("sparks", 20f, parent.SceneObject.Transform);
        _host.Frames(1);

        parent.Stop(withChildren: false, clear: true);
        // The child is stopped by its own call, so only the parent's Play can be what sets it
        // emitting again.
        child.Stop(withChildren: false);
        parent.Play();
        _host.Frames(30);

        Assert.True(child.IsEmitting);
        Assert.Equal(10, parent.ParticleCount);
    }

    [Fact]
    public void ASystemThatDoesNotLoopEmitsOneCycleAndThenEnds()
    {
        var system = AddSystem("burst", 40f);
        system.Looping = false;
        system.Duration = 0.5f;
        system.StartLifetime = 1f;

        _host.Seconds(1);
        // The 0.5 s cycle gives 40 × 0.5 = 20 particles. The first, due at 0.025 s, lives until
        // 1.025 s, so at one second all are still there and the system still counts as playing,
        // though emission is over.
        Assert.Equal(20, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // This brings the time to 1.6 s, past the 1.5 s at which the last particle of the cycle
        // dies.
        _host.Seconds(0.6);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeCanBeTurnedOffRightAfterAddingTheSystem()
    {
        var system = AddSystem("idle", 50f);
        // The component is already attached at this point, so the setting has to take effect after
        // AddComponent has returned.
        system.PlayOnAwake = false;

        _host.Frames(30);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        _host.Frames(30);
        Assert.Equal(25, system.ParticleCount);
    }

    [Fact]
    public void DeactivatingClearsAndReactivatingPlaysAgain()
    {
        var system = AddSystem("ripple", 30f);
        _host.Frames(30);

        system.SceneObject.SetActive(false);
        // No frame runs between the deactivation and this check, so the clearing must happen at
        // once.
        Assert.Equal(0, system.ParticleCount);
        _host.Frames(30);
        system.SceneObject.SetActive(true);
        // The extra frame leaves room for the restart to cost one: 30 emitting frames give 15
        // particles and 31 give 15.5, which is still 15 whole ones.
        _host.Frames(31);

        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void SlowMotionSlowsTheParticlesAndAStoppedClockFreezesThem()
    {
        var system = AddSystem("bubbles", 20f);
        system.StartSpeed = 1f;
        // With no cone the particles fly straight along z, so the largest z below is the distance
        // covered by the oldest one.
        system.ConeAngle = 0f;
        _host.Engine.Clock.TimeScale = 0f;

        _host.Frames(60);
        Assert.Equal(0, system.ParticleCount);

        _host.Engine.Clock.TimeScale = 0.5f;
        // Sixty frames at half speed are 0.5 s of game time, and 20 × 0.5 = 10.
        _host.Frames(60);
        Assert.Equal(10, system.ParticleCount);
        // The first particle is due after 0.05 s of game time and then travels the remaining 0.45 s.
        Assert.Equal(0.45f, system.Particles.ToArray().Max(particle => particle.Position.Z), 3);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheSystemMoves()
    {
        var system = AddSystem("trail", 60f);
        system.SimulationSpace = ParticleSimulationSpace.World;
        // At 60 per second each frame emits one particle, and without speed it stays where it was
        // born. The two x values are then the system's positions in the two frames.
        system.StartSpeed = 0f;
        system.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, 90f, 0f));
        _host.Frames(1);

        system.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Frames(1);

        Assert.Equal([0f, 10f], system.Particles.ToArray().Select(particle => particle.Position.X).Order());
    }

    [Fact]
    public void TwoColoursGiveEachParticleAColourBetweenThemReachingBothEnds()
    {
        var system = AddSystem("water", 200f);
        var deep = Color.FromBytes(0, 60, 160);
        var light = Color.FromBytes(180, 230, 255);
        system.StartColor = ParticleColor.TwoColors(deep, light);

        _host.Frames(60);
        // Red alone tells how far each colour lies from deep to light, as 0 to 1. The green check
        // then requires the same share, so channels drawn separately would fail.
        var shares = system.Particles.ToArray().Select(particle => (particle.StartColor.R - deep.R) / (light.R - deep.R)).ToArray();

        Assert.Equal(200, shares.Length);
        Assert.All(system.Particles.ToArray(), particle => Assert.Equal(particle.StartColor.G, deep.G + (light.G - deep.G) * (particle.StartColor.R - deep.R) / (light.R - deep.R), 4));
        // If 200 shares are drawn evenly, the chance that none falls in the lowest twentieth is
        // 0.95^200, about 0.00004; the same holds for the top.
        Assert.InRange(shares.Min(), 0f, 0.05f);
        Assert.InRange(shares.Max(), 0.95f, 1f);
    }

    [Fact]
    public void TwoGradientsAreReadAtTheSystemsPointInItsCycle()
    {
        var system = AddSystem("water", 100f);
        system.Duration = 1f;
        system.StartColor = ParticleColor.TwoGradients(Gradient.Between(Color.Black, Color.Red), Gradient.Between(Color.Black, Color.Blue));

        _host.Frames(6);
        var early = system.Particles.ToArray();
        _host.Frames(48);
        // Skipping the first early.Length entries leaves only the newer particles, which needs the
        // list to keep its oldest first and nothing to have died.
        var later = system.Particles.ToArray()[early.Length..];

        // At point t of the cycle, a mix of black-to-red and black-to-blue has red plus blue near
        // t. The early ones are born by t = 0.1, the later ones between there and 0.9.
        Assert.All(early, particle => Assert.True(particle.StartColor.R + particle.StartColor.B < 0.15f));
        Assert.All(later, particle => Assert.True(particle.StartColor.R + particle.StartColor.B > 0.05f));
        Assert.Contains(later, particle => particle.StartColor.R > 0.5f);
        Assert.Contains(later, particle => particle.StartColor.B > 0.5f);
    }

    [Fact]
    public void TheStartRotationIsGivenToNewParticlesOnly()
    {
        var ripple = AddSystem("ripple", 60f);
        ripple.StartRotation = MathF.PI / 2f;
        _host.Frames(1);

        ripple.StartRotation = 0f;
        _host.Frames(1);

        // Sorting makes the check independent of the order in which particles are stored.
        Assert.Equal([0f, MathF.PI / 2f], ripple.Particles.ToArray().Select(particle => particle.Rotation).Order());
    }

    [Fact]
    public void ASeedGivesTheSameParticlesAsEver()
    {
        // Every setting that draws a number, on a system that moves and turns in world space, beside a burst-only
        // system and a one-cycle child, all sharing the one particle random source.
        var trail = AddSystem("trail", 45f);
        trail.StartLifetime = new FloatRange(0.3f, 0.9f);
        trail.StartSpeed = new FloatRange(1f, 3f);
        trail.StartSize = new FloatRange(0.1f, 0.4f);
        trail.StartRotation = new FloatRange(0f, 3f);
        trail.ShapeRadius = 0.5f;
        trail.ConeAngle = 60f;
        trail.GravityModifier = 0.5f;
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.StartColor = ParticleColor.TwoColors(Color.Red, Color.Blue);
        var sparks = AddSystem("sparks", 30f, trail.Transform);
        sparks.Looping = false;
        sparks.Duration = 0.7f;
        sparks.ConeAngle = 180f;
        sparks.ShapeRadius = 0.2f;
        sparks.StartColor = ParticleColor.TwoGradients(Gradient.Between(Color.Black, Color.Red), Gradient.Between(Color.White, Color.Blue));
        var bursts = AddSystem("bursts", 0f);
        // Bursts of five at frames 0, 7, 14 and 21 fill this limit, and nothing dies within the
        // two seconds, so each later burst meets a full system.
        bursts.MaxParticles = 20;
        bursts.SimulationSpace = ParticleSimulationSpace.World;
        bursts.StartColor = ParticleColor.FromGradient(Gradient.Between(Color.Green, Color.Red));

        var fingerprint = new Fingerprint();
        for (var frame = 0; frame < 120; frame++)
        {
            trail.Transform.Position = new Vector3(frame * 0.1f, 0f, frame * 0.05f);
            trail.Transform.Rotation = Rotations.FromEuler(new Vector3(frame, frame * 2f, 0f));
            if (frame % 7 == 0) bursts.Emit(5);
            // The 0.7 s cycle stopped emitting around frame 42, so this asks for a second cycle
            // while the first one's particles are alive.
            if (frame == 80) sparks.Play();
            _host.Frames(1);
            foreach (var system in new[] { trail, sparks, bursts })
            {
                // The count goes in ahead of the particles, and the systems go in a fixed order;
                // changing either changes the recorded number.
                fingerprint.Add(system.ParticleCount);
                foreach (var particle in system.Particles) fingerprint.Add(particle);
            }
        }

        // Recorded from the engine: a change to the numbers drawn, their order or the sums made of them shows here.
        Assert.Equal(566046583460286411UL, fingerprint.Value);
    }

    /// <summary>
    /// Folds every bit of the particles seen into one number.
    /// </summary>
    private sealed class Fingerprint
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(int value)
        {
            // Multiplying after each XOR makes the result depend on order as well as on values.
            // The cast to uint keeps a negative number to 32 bits instead of spreading its sign
            // over the upper half, and the product is meant to wrap.
            Value = (Value ^ (uint)value) * 1099511628211UL;
        }

        public void Add(in Particle particle)
        {
            // Floats are folded by bit pattern, so a difference in the last bit shows. Adding,
            // dropping or reordering a value here invalidates the recorded number.
            foreach (var value in (ReadOnlySpan<float>)[particle.Position.X, particle.Position.Y, particle.Position.Z, particle.Velocity.X, particle.Velocity.Y, particle.Velocity.Z,
                particle.StartColor.R, particle.StartColor.G, particle.StartColor.B, particle.StartColor.A, particle.Size, particle.Rotation, particle.Age, particle.Lifetime])
            {
                Add(BitConverter.SingleToInt32Bits(value));
            }
        }
    }

    /// <summary>
    /// The long lifetime outlasts the runs that count emission alone; tests about dying set a
    /// shorter one afterwards.
    /// </summary>
    private ParticleSystem AddSystem(string name, float rate, Transform? parent = null)
    {
        var system = _host.Engine.CreateObject(name, parent).AddComponent<ParticleSystem>();
        system.EmissionRate = rate;
        system.StartLifetime = 10f;
        return system;
    }

    public void Dispose() => _host.Dispose();
}
