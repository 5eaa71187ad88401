namespace SwimRace.Backend;

/// <summary>
/// How to start a <see cref="LocalBackend"/>.
/// </summary>
public sealed record BackendOptions
{
    /// <summary>
    /// The port the command line uses when none is given.
    /// </summary>
    public const int DefaultPort = 8931;

    /// <summary>
    /// Loopback port to listen on; 0 picks a free one (the in-process default).
    /// </summary>
    public int Port { get; init; }

    /// <summary>
    /// Folder whose `*.json` files are served under `/config/`; none means every config request is a 404.
    /// </summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>
    /// SQLite file that keeps the records; none keeps them in memory for the life of the backend.
    /// </summary>
    public string? DatabasePath { get; init; }

    /// <summary>
    /// Called with each record right after it is stored (for a console trace); must not block.
    /// </summary>
    public Action<Record>? OnRecord { get; init; }

    /// <summary>
    /// The database file the command line uses for a port when `--db` is not given:
    /// `{temp folder}/swimrace-backend/records-{port}.sqlite`.
    /// </summary>
    public static string DefaultDatabasePath(int port) =>
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "swimrace-backend", $"records-{port}.sqlite");
}
