using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// A headless engine on a data folder for the targets behind the service layer. Unlike the tests' host it keeps
/// no log messages: a million inputs would keep millions of them.
/// </summary>
internal static class FuzzEngine
{
    public static Engine Create(string dataFolder)
    {
        var backend = new HeadlessBackend(1.0 / 60.0);
        var engine = new Engine(new EngineOptions
        {
            Backend = backend,
            BuildList = new BuildList([]),
            PersistentDataPath = dataFolder,
            LogToStandardError = false,
        });
        backend.Open(engine);
        return engine;
    }
}
