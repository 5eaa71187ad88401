namespace SwimRace.Backend;

/// How to start a <see cref="LocalBackend"/>.
public sealed record BackendOptions
{
    /// The port the command line uses when none is given.
    public const int DefaultPort = 8931;

    /// Loopback port to listen on; 0 picks a free one (the in-process default).
    public int Port { get; init; }

    /// Folder whose `*.json` files are served under `/config/`; none means every config request is a 404.
    public string? ConfigDirectory { get; init; }

    /// SQLite file that keeps the records; none keeps them in memory for the life of the backend.
    public string? DatabasePath { get; init; }

    /// Called with each record right after it is stored (for a console trace); must not block.
    public Action<Record>? OnRecord { get; init; }

    /// The database file the command line uses for a port when `--db` is not given:
    /// `{temp folder}/swimrace-backend/records-{port}.sqlite`.
    public static string DefaultDatabasePath(int port) =>
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "swimrace-backend", $"records-{port}.sqlite");
}
