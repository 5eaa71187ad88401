namespace SwimRace.Platform;

/// <summary>
/// What an engine is started with.
/// </summary>
public sealed class EngineOptions
{
    /// <summary>
    /// The window backend or its headless twin.
    /// </summary>
    public required IBackend Backend { get; init; }

    /// <summary>
    /// The scenes the app can load.
    /// </summary>
    public BuildList BuildList { get; init; } = new([]);

    /// <summary>
    /// The folder for saved files; null for the user's data folder of this app.
    /// </summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>
    /// Seed of the engine's random source; the same seed gives the same game.
    /// </summary>
    public int Seed { get; init; }

    /// <summary>
    /// A file that receives the engine log as well as standard error; null for none. Applies to a log the engine
    /// makes itself, not to one given in <see cref="Log"/>.
    /// </summary>
    public string? LogFile { get; init; }

    /// <summary>
    /// The log to use, when the host logged before the engine existed and wants it all in one place; null for a new
    /// one. A log given here stays its giver's: the engine does not close it.
    /// </summary>
    public EngineLog? Log { get; init; }

    /// <summary>
    /// The wall clock; null for the system's. Tests supply their own.
    /// </summary>
    public Func<DateTime>? WallClock { get; init; }

    /// <summary>
    /// The app's identity and folders; null for the defaults.
    /// </summary>
    public AppInfo? App { get; init; }

    /// <summary>
    /// Whether the engine log also goes to standard error; applies to a log the engine makes itself.
    /// </summary>
    public bool LogToStandardError { get; init; } = true;
}
