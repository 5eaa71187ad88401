namespace SwimRace.Platform;

/// <summary>
/// Advances every live particle system once per frame in scaled game time, so that slow motion slows the particles too.
/// </summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    private readonly RenderWorld _world;

    public ParticleSimulation(RenderWorld world) => _world = world;

    public void Advance(GameClock clock)
    {
        var systems = _world.ParticleSystems;
        var seconds = clock.DeltaTime;
        var random = _world.ParticleRandom;
        for (var i = 0; i < systems.Count; i++) systems[i].Simulate(seconds, random);
    }
}
