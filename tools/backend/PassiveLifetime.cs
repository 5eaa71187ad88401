namespace SwimRace.Backend;

/// <summary>
/// A host lifetime that listens to no console signals: the owner of the <see cref="LocalBackend"/>
/// (a test, or Program.cs) decides when it stops.
/// </summary>
internal sealed class PassiveLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
