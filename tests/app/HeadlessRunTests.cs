/*
 * Runs the app without a window and checks its exit code, the files it leaves and its pace. Two
 * tests call AppRunner.Run directly and then read the data folder. The pacing test goes through
 * AppProcess.Run, which takes a display name and hands back the output for failure messages. Tests
 * create the data folder before writing to it, and Dispose removes it.
 */
using System.Diagnostics;
using SwimRace.App;

namespace SwimRace.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name keeps their folders apart.
    /// Only the path is made here.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "swimrace-app-test-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void HeadlessRunQuitsAfterItsFramesAndFlushesItsSettingsAndLog()
    {
        var log = Path.Combine(_dataFolder, "engine.log");
        Directory.CreateDirectory(_dataFolder);

        var exit = AppRunner.Run(["--headless", "--frames", "30", "--data-dir", _dataFolder, "--log", log, "--seed", "7"]);

        Assert.Equal(AppRunner.ExitOk, exit);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "settings.json")));
        Assert.True(File.Exists(log));
    }

    [Fact]
    public void AHeadlessRunKeepsRealTimeAndAFastOneRunsAhead()
    {
        // A headless run needs no display; this one names none that exists.
        const string NoDisplay = ":4242";
        // Nothing answers on port 1: the runs talk to no backend that another run may be counting on.
        Directory.CreateDirectory(_dataFolder);
        var offline = Path.Combine(_dataFolder, "offline.json");
        File.WriteAllText(offline, """{"config_url_1":"http://127.0.0.1:1/","config_url_2":"http://127.0.0.1:1/","event_api_url":"http://127.0.0.1:1","analytics_url":"http://127.0.0.1:1/","sdk_events_url":""}""");
        // The clock also counts start-up and shutdown, which can only lengthen the paced run's
        // time.
        var clock = Stopwatch.StartNew();
        var (paced, pacedOutput) = AppProcess.Run(["--headless", "--seconds", "6", "--settings", offline, "--data-dir", Path.Combine(_dataFolder, "paced")], NoDisplay);
        var pacedSeconds = clock.Elapsed.TotalSeconds;
        clock.Restart();
        var (fast, fastOutput) = AppProcess.Run(["--headless", "--fast", "--seconds", "120", "--settings", offline, "--data-dir", Path.Combine(_dataFolder, "fast")], NoDisplay);
        var fastSeconds = clock.Elapsed.TotalSeconds;

        Assert.True(paced == AppRunner.ExitOk, pacedOutput);
        Assert.True(fast == AppRunner.ExitOk, fastOutput);
        Assert.True(pacedSeconds >= 6, $"six seconds of play took {pacedSeconds} s");
        // 120 seconds of play in under 60 means at least double speed, start-up included; a run
        // held to real time would fail.
        Assert.True(fastSeconds < 60, $"two minutes of play back to back took {fastSeconds} s");
    }

    [Fact]
    public void AnUnknownKeyInTheSettingsOverridesIsAWarningThatNamesItInTheLogFile()
    {
        var log = Path.Combine(_dataFolder, "engine.log");
        var overrides = Path.Combine(_dataFolder, "overrides.json");
        Directory.CreateDirectory(_dataFolder);
        File.WriteAllText(overrides, """{"config_url_1":"http://127.0.0.1:1/","config_url_2":"http://127.0.0.1:1/","event_api_url":"http://127.0.0.1:1","analytics_url":"http://127.0.0.1:1/","sdk_events_url":"","evnet_api_url":"http://127.0.0.1:2"}""");

        var exit = AppRunner.Run(["--headless", "--frames", "2", "--data-dir", _dataFolder, "--settings", overrides, "--log", log]);

        Assert.Equal(AppRunner.ExitOk, exit);
        // Assert.Single fails on no match as well as on two, so the key must be named on exactly
        // one line, whose level is checked next.
        var warning = Assert.Single(File.ReadAllLines(log), line => line.Contains("evnet_api_url", StringComparison.Ordinal));
        Assert.Contains("[Warning]", warning);
    }

    public void Dispose()
    {
        // A test that fails before creating the folder leaves nothing to delete, and
        // Directory.Delete throws on a missing path.
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }
}
