using SwimRace.App;

namespace SwimRace.App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var (options, error, help) = CommandLine.Parse(
        [
            "--headless", "--frames", "120", "--seconds", "2.5", "--data-dir", "/tmp/d", "--settings", "s.json",
            "--scene", "Menu", "--seed", "42", "--log", "game.log", "--size", "1000x2000", "--screenshot", "shot.png",
            "--autoplay",
        ]);

        Assert.Null(error);
        Assert.False(help);
        Assert.Equal(new AppOptions
        {
            Headless = true, Frames = 120, Seconds = 2.5, DataDirectory = "/tmp/d", SettingsFile = "s.json", Scene = "Menu",
            Seed = 42, LogFile = "game.log", Width = 1000, Height = 2000, ScreenshotFile = "shot.png",
            Autoplay = true,
        }, options);
    }

    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--seed", "1.5")]
    public void MistakesAreReportedByName(params string[] args)
    {
        var (options, error, _) = CommandLine.Parse(args);

        Assert.Null(options);
        Assert.Contains(args[0], error);
    }

    [Theory]
    [InlineData(new[] { "--fly" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--help" }, AppRunner.ExitOk)]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--headless", "--scene", "99" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, AppRunner.ExitUsage)]
    public void ExitCodesTellWhatHappened(string[] args, int expected)
    {
        Assert.Equal(expected, AppRunner.Run(args));
    }
}
