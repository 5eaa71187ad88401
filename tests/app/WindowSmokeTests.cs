using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// Runs the app in a real window (the display at hand or a virtual one) on the demo scene and reads its screenshot.
public sealed class WindowSmokeTests : IClassFixture<WindowSmokeTests.DemoRun>
{
    private readonly DemoRun _run;

    public WindowSmokeTests(DemoRun run) => _run = run;

    [Fact]
    public void TheDemoRunsInAWindowAndLeavesAScreenshotOfTheWindowsSize()
    {
        Assert.True(_run.ExitCode == AppRunner.ExitOk, _run.Output);
        var image = PngImage.Read(_run.ScreenshotPath);

        Assert.Equal((540, 960), (image.Width, image.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16) colours.Add(image[x, y]);
        }
        Assert.True(colours.Count > 50, $"only {colours.Count} colours on screen");
    }

    [Fact]
    public void WhatTheCameraProjectsToTheRightIsDrawnThereUnmirrored()
    {
        Assert.True(_run.ExitCode == AppRunner.ExitOk, _run.Output);
        using var host = new HeadlessHost(new BuildList([DemoScene.Definition]));
        host.Start(DemoScene.Name);
        host.Frames(1);
        var marker = host.Engine.Find(DemoScene.MarkerName)!;
        var screen = host.Engine.Rendering.MainCamera!.WorldToScreenPoint(marker.Transform.Position);
        var image = PngImage.Read(_run.ScreenshotPath);

        var (r, g, b) = image[(int)MathF.Round(screen.X), image.Height - 1 - (int)MathF.Round(screen.Y)];

        Assert.True(screen.X > image.Width / 2f, $"the marker should be right of centre, at x {screen.X}");
        Assert.True(r > 120 && r > g + 60 && r > b + 60, $"expected the red marker at ({screen.X:0}, {screen.Y:0}), found ({r}, {g}, {b})");
    }

    [Fact]
    public void AWindowThatCannotOpenEndsWithAClearMessageAndExitCodeOne()
    {
        var (exitCode, output) = AppProcess.Run(["--scene", DemoScene.Name, "--frames", "5", "--data-dir", _run.DataFolder], display: ":4242");

        Assert.Equal(AppRunner.ExitWindowFailed, exitCode);
        Assert.Contains("window could not be opened", output);
    }

    /// One run of the demo shared by the checks on its screenshot.
    public sealed class DemoRun : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "swimrace-window-test-" + Guid.NewGuid().ToString("N"));

        public DemoRun()
        {
            Directory.CreateDirectory(_folder);
            ScreenshotPath = Path.Combine(_folder, "demo.png");
            (ExitCode, Output) = AppProcess.Run(["--scene", DemoScene.Name, "--frames", "60", "--screenshot", ScreenshotPath, "--data-dir", DataFolder, "--seed", "3"]);
        }

        public string ScreenshotPath { get; }

        public string DataFolder => Path.Combine(_folder, "data");

        public int ExitCode { get; }

        public string Output { get; }

        public void Dispose() => Directory.Delete(_folder, recursive: true);
    }
}
