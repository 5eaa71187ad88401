/*
 * Checks how the backend's command line is parsed and how the program ends when it is given values
 * it cannot use. The first tests call CommandLine.Parse in process and look at Options, Help and
 * Error of the result. The later ones go through RunAsync, which starts the built program as a
 * child process and returns its exit code and standard error, since those can be seen only from
 * outside. UnusableDatabases pairs --db values with the exit code each must lead to.
 */
using System.Diagnostics;

namespace SwimRace.Backend.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoOptionsListenOnTheDefaultPortWithADatabaseInTheTempFolder()
    {
        CommandLine.Result result = CommandLine.Parse([]);

        Assert.NotNull(result.Options);
        Assert.Equal(8931, result.Options.Port);
        Assert.Null(result.Options.ConfigDirectory);
        // The expected file name carries the default port, so a change of that port has to be made
        // here as well as in the assertion above.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "swimrace-backend", "records-8931.sqlite"), result.Options.DatabasePath);
    }

    [Fact]
    public void OptionsAreRead()
    {
        // The folder has to exist, because a --config-dir that does not is refused.
        string folder = Path.GetTempPath();

        CommandLine.Result result = CommandLine.Parse(["--port", "8932", "--config-dir", folder, "--db", "r.sqlite"]);

        // One comparison covers all three options, which needs BackendOptions to compare by value.
        Assert.Equal(new BackendOptions { Port = 8932, ConfigDirectory = folder, DatabasePath = "r.sqlite" }, result.Options);
    }

    /// <summary>
    /// The cases cover an unknown option, a missing value, a port that is no number, one just above
    /// the highest TCP port (65535), a missing folder, and an empty and a very long file name.
    /// </summary>
    [Theory]
    [InlineData("--verbose")]
    [InlineData("--port")]
    [InlineData("--port", "eighty")]
    [InlineData("--port", "65536")]
    [InlineData("--config-dir", "/no/such/folder/anywhere")]
    [InlineData("--db", "")]
    [InlineData("--db", "a/dddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddddd.sqlite")]
    public void UnusableCommandLineIsAnError(params string[] args)
    {
        CommandLine.Result result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        // An error must not look like a request for help, so Help stays false while Error carries
        // the text.
        Assert.False(result.Help);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public async Task UnknownOptionPrintsUsageAndExitsWithTwo()
    {
        (int exitCode, string errors) = await RunAsync("--bogus");

        Assert.Equal(CommandLine.UsageExitCode, exitCode);
        Assert.Contains("usage: swimrace-backend", errors, StringComparison.Ordinal);
        Assert.Contains("--bogus", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Records files that cannot be used, {folder} standing for a folder of the test, with the exit code:
    /// 2 for a value that is no file name, 1 for a file that cannot be opened as a database.
    /// </summary>
    public static TheoryData<string, int> UnusableDatabases => new()
    {
        { "", CommandLine.UsageExitCode },
        { "{folder}/" + new string('d', 300) + ".sqlite", CommandLine.UsageExitCode },
        { "{folder}", CommandLine.CannotStartExitCode },
        { "{folder}/a-file/records.sqlite", CommandLine.CannotStartExitCode },
        { "{folder}/a-file", CommandLine.CannotStartExitCode },
        // Nobody may write here, root included.
        { "/sys/records.sqlite", CommandLine.CannotStartExitCode },
    };

    [Theory]
    [MemberData(nameof(UnusableDatabases))]
    public async Task UnusableDatabaseStopsTheBackendWithOneLine(string database, int expected)
    {
        string folder = Directory.CreateTempSubdirectory("swimrace-backend-db-").FullName;
        try
        {
            // The plain text file serves two cases: as a parent "folder" that is none, and as an
            // existing file that is no database.
            File.WriteAllText(Path.Combine(folder, "a-file"), "these are no records");

            (int exitCode, string errors) = await RunAsync("--port", "0", "--db", database.Replace("{folder}", folder, StringComparison.Ordinal));

            Assert.Equal(expected, exitCode);
            Assert.StartsWith("swimrace-backend: --db ", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", errors, StringComparison.Ordinal);
            // Stack trace lines of .NET begin this way, so finding none shows that the failure was
            // reported rather than thrown out of the program.
            Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
            // Only a failed start is held to a single line; for exit code 2 the number of lines is
            // left open. TrimEnd drops the final line break, which would otherwise count as a
            // second, empty line.
            if (expected != CommandLine.UsageExitCode)
            {
                Assert.Single(errors.TrimEnd().Split('\n'));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the program with the given arguments until it exits. A run that lasts longer than 30
    /// seconds, as when a bad value is accepted and the backend starts listening, is killed and
    /// reported as a TimeoutException.
    /// </summary>
    private static async Task<(int ExitCode, string Errors)> RunAsync(params string[] args)
    {
        // The program has to lie beside the test assembly in the output folder.
        string program = Path.Combine(AppContext.BaseDirectory, "swimrace-backend.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        foreach (string arg in args)
        {
            // ArgumentList keeps each argument separate, so an empty --db value still arrives as
            // an argument.
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills an unread pipe blocks and would
        // never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // The kill comes before awaiting the output, because that read ends only once the
            // child's side of the pipe is closed.
            process.Kill();
            throw new TimeoutException("the backend kept running: " + await output);
        }
        return (process.ExitCode, await errors);
    }
}
