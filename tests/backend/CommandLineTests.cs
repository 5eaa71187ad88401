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
        Assert.Equal(Path.Combine(Path.GetTempPath(), "swimrace-backend", "records-8931.sqlite"), result.Options.DatabasePath);
    }

    [Fact]
    public void OptionsAreRead()
    {
        string folder = Path.GetTempPath();

        CommandLine.Result result = CommandLine.Parse(["--port", "8932", "--config-dir", folder, "--db", "r.sqlite"]);

        Assert.Equal(new BackendOptions { Port = 8932, ConfigDirectory = folder, DatabasePath = "r.sqlite" }, result.Options);
    }

    [Theory]
    [InlineData("--verbose")]
    [InlineData("--port")]
    [InlineData("--port", "eighty")]
    [InlineData("--port", "65536")]
    [InlineData("--config-dir", "/no/such/folder/anywhere")]
    public void UnusableCommandLineIsAnError(params string[] args)
    {
        CommandLine.Result result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        Assert.False(result.Help);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }

    [Fact]
    public async Task UnknownOptionPrintsUsageAndExitsWithTwo()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "swimrace-backend.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        start.ArgumentList.Add("--bogus");
        using Process process = Process.Start(start)!;
        string errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(CommandLine.UsageExitCode, process.ExitCode);
        Assert.Contains("usage: swimrace-backend", errors, StringComparison.Ordinal);
        Assert.Contains("--bogus", errors, StringComparison.Ordinal);
    }
}
