using System.Globalization;
using System.Text;

namespace SwimRace.Backend;

/// <summary>
/// Reads the command line of `swimrace-backend` into <see cref="BackendOptions"/>.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Exit code for a command line that cannot be used.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Exit code for a backend that cannot start: its port is taken or its records file cannot be used.
    /// </summary>
    public const int CannotStartExitCode = 1;

    // The limits of the common file systems for one name in a path and for a whole path.
    private const int LongestName = 255;
    private const int LongestPath = 4095;

    public static string Usage { get; } =
        $$"""
        usage: swimrace-backend [--port N] [--config-dir DIR] [--db FILE]

          --port N          loopback port to listen on (default {{BackendOptions.DefaultPort}}; 0 picks a free one)
          --config-dir DIR  folder of configuration documents served as /config/{bundle id}.{platform}.json
                            (default: none, every config request is a 404)
          --db FILE         SQLite file for the records
                            (default: {{BackendOptions.DefaultDatabasePath(BackendOptions.DefaultPort)}},
                            the port number in the name follows --port)
          --help            show this text

        Listens on 127.0.0.1 only. Records at /records, live page at /, faults at /faults.

        """;

    /// <summary>
    /// The outcome of reading the command line: options to start with, a request for help, or an error.
    /// </summary>
    public sealed record Result(BackendOptions? Options, bool Help, string? Error);

    public static Result Parse(IReadOnlyList<string> args)
    {
        int port = BackendOptions.DefaultPort;
        string? configDirectory = null;
        string? database = null;
        for (int index = 0; index < args.Count; index++)
        {
            string option = args[index];
            if (option is "--help" or "-h")
            {
                return new Result(null, Help: true, null);
            }
            if (option is not ("--port" or "--config-dir" or "--db"))
            {
                return Fail($"unknown option '{option}'");
            }
            if (index + 1 >= args.Count)
            {
                return Fail($"{option} needs a value");
            }
            string value = args[++index];
            switch (option)
            {
                case "--port":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
                    {
                        return Fail($"--port must be a number from 0 to 65535, not '{value}'");
                    }
                    break;
                case "--config-dir":
                    if (!Directory.Exists(value))
                    {
                        return Fail($"--config-dir '{value}' is not a folder");
                    }
                    configDirectory = value;
                    break;
                default:
                    if (DatabaseNameProblem(value) is { } problem)
                    {
                        return Fail(problem);
                    }
                    database = value;
                    break;
            }
        }
        var options = new BackendOptions
        {
            Port = port,
            ConfigDirectory = configDirectory,
            DatabasePath = database ?? BackendOptions.DefaultDatabasePath(port),
        };
        return new Result(options, Help: false, null);
    }

    private static Result Fail(string error) => new(null, Help: false, error);

    // Whether the file can be used is only known on disk (RecordStore); here the text itself must be able to name one.
    private static string? DatabaseNameProblem(string value)
    {
        if (value.Length == 0 || value.Contains('\0', StringComparison.Ordinal))
        {
            return "--db needs a file name";
        }
        string? tooLong = value.Split('/', '\\').FirstOrDefault(part => Encoding.UTF8.GetByteCount(part) > LongestName);
        if (tooLong is not null)
        {
            return $"--db has a name of {Encoding.UTF8.GetByteCount(tooLong)} bytes in its path; the system allows {LongestName}";
        }
        return Encoding.UTF8.GetByteCount(Path.GetFullPath(value)) > LongestPath
            ? $"--db names a path longer than the {LongestPath} bytes the system allows"
            : null;
    }
}
