namespace SwimRace.Platform;

/// What an engine is started with.
public sealed class EngineOptions
{
    /// The window backend or its headless twin.
    public required IBackend Backend { get; init; }

    /// The scenes the app can load.
    public BuildList BuildList { get; init; } = new([]);

    /// The folder for saved files; null for the user's data folder of this app.
    public string? PersistentDataPath { get; init; }

    /// Seed of the engine's random source; the same seed gives the same game.
    public int Seed { get; init; }

    /// A file that receives the engine log as well as standard error; null for none.
    public string? LogFile { get; init; }

    /// The wall clock; null for the system's. Tests supply their own.
    public Func<DateTime>? WallClock { get; init; }

    /// The app's identity and folders; null for the defaults.
    public AppInfo? App { get; init; }

    /// Whether the engine log also goes to standard error.
    public bool LogToStandardError { get; init; } = true;
}
