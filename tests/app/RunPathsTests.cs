namespace SwimRace.App.Tests;

/// <summary>
/// A data folder or log file that cannot be used, met by the real executable: one line that says why, and exit 2 for
/// a value that is no path or 1 for a path that cannot be used, before anything starts; never a stack trace.
/// </summary>
public sealed class RunPathsTests : IDisposable
{
    private static readonly string TooLong = string.Join('/', Enumerable.Repeat(new string('d', 300), 2));

    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-paths-").FullName;

    public RunPathsTests() => File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");

    /// <summary>
    /// The option, its value ({folder} and {file} stand for a folder and a file of the test) and the exit code.
    /// </summary>
    public static TheoryData<string, string, int> Unusable => new()
    {
        { "--data-dir", "{file}", AppRunner.ExitCannotStart },
        { "--data-dir", "{file}/data", AppRunner.ExitCannotStart },
        { "--data-dir", "", AppRunner.ExitUsage },
        { "--data-dir", TooLong, AppRunner.ExitUsage },
        // Nobody may write here, root included.
        { "--data-dir", "/sys", AppRunner.ExitCannotStart },
        { "--data-dir", "/sys/swimrace", AppRunner.ExitCannotStart },
        { "--log", "{file}/game.log", AppRunner.ExitCannotStart },
        { "--log", "{folder}", AppRunner.ExitCannotStart },
        { "--log", "/sys/swimrace.log", AppRunner.ExitCannotStart },
        { "--log", "", AppRunner.ExitUsage },
        { "--log", TooLong + ".log", AppRunner.ExitUsage },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void UnusablePathStopsTheRunWithOneLine(string option, string value, int exitCode)
    {
        value = value.Replace("{folder}", _folder).Replace("{file}", Path.Combine(_folder, "a-file"));
        var arguments = new List<string> { "--headless", "--frames", "1", option, value };
        if (option != "--data-dir") arguments.AddRange(["--data-dir", Path.Combine(_folder, "data")]);

        var (exit, output) = AppProcess.RunWithoutWindow(arguments);

        Assert.Equal(exitCode, exit);
        var first = output.Split('\n')[0];
        Assert.StartsWith("swimrace: " + option, first);
        Assert.DoesNotContain("Unhandled", output);
        Assert.DoesNotContain("   at ", output);
        // Nothing started: no engine log line.
        Assert.DoesNotMatch(@"\[(Log|Warning|Error|Exception)\]", output);
        if (exitCode == AppRunner.ExitCannotStart) Assert.Single(output.TrimEnd().Split('\n'));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
