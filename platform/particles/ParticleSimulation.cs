namespace SwimRace.Platform;

/// Advances every live particle system once per frame in scaled game time, so that slow motion slows the particles too.
internal sealed class ParticleSimulation : IFrameSystem
{
    private readonly RenderWorld _world;

    public ParticleSimulation(RenderWorld world) => _world = world;

    public void Advance(GameClock clock)
    {
        var systems = _world.ParticleSystems;
        for (var i = 0; i < systems.Count; i++) systems[i].Simulate(clock.DeltaTime, _world.ParticleRandom);
    }
}
