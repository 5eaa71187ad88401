using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// Runs the app in a real window (the display at hand or a virtual one) on level 1 with the autopilot, and reads its
/// screenshots: one of the race under way, one of the completed screen once the autopilot has finished the level.
/// </summary>
public sealed class WindowSmokeTests(WindowSmokeTests.FirstLevelRuns runs) : IClassFixture<WindowSmokeTests.FirstLevelRuns>
{
    [Fact]
    public void TheRaceIsDrawnInTheWindowAtTheWindowsSize()
    {
        var race = runs.Race;
        Assert.True(race.ExitCode == AppRunner.ExitOk, race.Output);
        var image = PngImage.Read(race.ScreenshotPath);

        // The virtual screen is 1024 high: the default 960 is more than nine tenths of it, so the window takes the
        // largest upright phone shape that fits.
        var (width, height, _) = WindowSize.Fit(540, 960, 1280, 1024, asked: false);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(Colours(image).Count > 50, $"only {Colours(image).Count} colours on screen");
    }

    [Fact]
    public void TheCompletedScreenIsDrawnOnceTheAutopilotHasFinishedTheLevel()
    {
        var done = runs.Completed;
        Assert.True(done.ExitCode == AppRunner.ExitOk, done.Output);
        var image = PngImage.Read(done.ScreenshotPath);
        var stored = new StoredSettings(Path.Combine(done.DataFolder, "settings.json"), new EngineLog { WriteToStandardError = false });

        // The level was won before the last frame: the next level is set up.
        Assert.Equal(2, stored.GetInt(GameProgressKeys.CurrentLevel, -1));
        Assert.True(Colours(image).Count > 20, $"only {Colours(image).Count} colours on screen");
        var race = PngImage.Read(runs.Race.ScreenshotPath);
        Assert.True(Difference(image, race) > 0.3, "the completed screen looks like the race");
    }

    [Fact]
    public void AWindowThatCannotOpenEndsWithAClearMessageAndExitCodeOne()
    {
        var (exitCode, output) = AppProcess.Run(["--scene", "1", "--frames", "5", "--data-dir", runs.Race.DataFolder], display: ":4242");

        Assert.Equal(AppRunner.ExitCannotStart, exitCode);
        Assert.Contains("window could not be opened", output);
    }

    private static HashSet<(byte, byte, byte)> Colours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16) colours.Add(image[x, y]);
        }
        return colours;
    }

    /// <summary>
    /// The share of sampled pixels that differ clearly between two screenshots of one size.
    /// </summary>
    private static double Difference(PngImage a, PngImage b)
    {
        int differing = 0, sampled = 0;
        for (var y = 0; y < a.Height; y += 8)
        {
            for (var x = 0; x < a.Width; x += 8)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                sampled++;
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) differing++;
            }
        }
        return differing / (double)sampled;
    }

    /// <summary>
    /// One windowed run of the app with the autopilot on level 1, until it quits and leaves its screenshot.
    /// </summary>
    public sealed record WindowRun(int ExitCode, string Output, string ScreenshotPath, string DataFolder);

    /// <summary>
    /// The two windowed runs the checks share, made side by side: the race after 7 s, and the completed screen, which
    /// the autopilot reaches after about 18 s of play and leaves at about 21 s.
    /// </summary>
    public sealed class FirstLevelRuns : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-window-test-").FullName;

        public FirstLevelRuns()
        {
            var race = Task.Run(() => Start("race", "--frames", "420"));
            var completed = Task.Run(() => Start("completed", "--seconds", "20"));
            Race = race.Result;
            Completed = completed.Result;
        }

        public WindowRun Race { get; }

        public WindowRun Completed { get; }

        public void Dispose() => Directory.Delete(_folder, recursive: true);

        private WindowRun Start(string name, string limit, string amount)
        {
            var screenshot = Path.Combine(_folder, name + ".png");
            var data = Path.Combine(_folder, name);
            var (exitCode, output) = AppProcess.Run(["--scene", "1", "--autoplay", limit, amount, "--screenshot", screenshot, "--data-dir", data, "--seed", "3"]);
            return new WindowRun(exitCode, output, screenshot, data);
        }
    }
}
