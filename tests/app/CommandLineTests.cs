/*
 * Tests the command line at two levels. The parser's tests compare its result, a tuple of options,
 * error text and help flag, against a complete expected options object, or require null options
 * and an error naming the culprit. The exit code tests pass the same kind of arguments to the
 * whole application through AppRunner.Run, so scene lookup and real headless runs are covered too.
 */
using SwimRace.App;

namespace SwimRace.App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The values differ from one another, so an option stored in the wrong property makes the
        // comparison below fail.
        var (options, error, help) = CommandLine.Parse(
        [
            "--headless", "--fast", "--frames", "120", "--seconds", "2.5", "--data-dir", "/tmp/d", "--settings", "s.json",
            "--scene", "Menu", "--seed", "42", "--log", "game.log", "--size", "1000x2000", "--screenshot", "shot.png",
            "--autoplay",
        ]);

        Assert.Null(error);
        Assert.False(help);
        // The whole object is compared by value, so a property that no option should have touched
        // counts as well. The single argument 1000x2000 accounts for three properties: SizeAsked,
        // Width and Height.
        Assert.Equal(new AppOptions
        {
            Headless = true, Fast = true, Frames = 120, Seconds = 2.5, DataDirectory = "/tmp/d", SettingsFile = "s.json", Scene = "Menu",
            Seed = 42, LogFile = "game.log", SizeAsked = true, Width = 1000, Height = 2000, ScreenshotFile = "shot.png",
            Autoplay = true,
        }, options);
    }

    [Fact]
    public void TheGalleryTakesAFolderAndTheOptionsThatShapeItsWindowAndData()
    {
        var (options, error, _) = CommandLine.Parse(["--gallery", "pictures", "--size", "720x1280", "--seed", "3", "--data-dir", "/tmp/d"]);

        Assert.Null(error);
        Assert.Equal(new AppOptions { GalleryFolder = "pictures", SizeAsked = true, Width = 720, Height = 1280, Seed = 3, DataDirectory = "/tmp/d" }, options);
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--frames", "10")]
    [InlineData("--seconds", "5")]
    [InlineData("--scene", "1")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--autoplay")]
    public void TheGalleryRefusesAnOptionItWouldOverrule(params string[] overruled)
    {
        // The same options are accepted without --gallery, so the combination is what gets
        // refused. The message has to name both sides of the conflict.
        var (options, error, _) = CommandLine.Parse(["--gallery", "pictures", .. overruled]);

        Assert.Null(options);
        Assert.Contains("--gallery", error);
        Assert.Contains(overruled[0], error);
    }

    /// <summary>
    /// The cases cover an unknown option, a missing value, zero, words, negative and non-finite
    /// numbers, empty or overlong paths and half a size. 1e400 is too large for a double and parses
    /// to infinity, so it must fail just as the literal Infinity does.
    /// </summary>
    [Theory]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e400")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "a/bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb/c")]
    [InlineData("--log", "")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--seed", "1.5")]
    [InlineData("--gallery")]
    public void MistakesAreReportedByName(params string[] args)
    {
        var (options, error, _) = CommandLine.Parse(args);

        Assert.Null(options);
        // The option at fault comes first in each case, which is why args[0] is the name to look
        // for.
        Assert.Contains(args[0], error);
    }

    /// <summary>
    /// MENU and Level3 succeed although the scene list spells them in another case, so names match
    /// regardless of case. The successful scene runs carry --frames 2 to end by themselves.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--help" }, AppRunner.ExitOk)]
    [InlineData(new[] { "--headless", "--scene", "Nowhere" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--headless", "--scene", "99" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--headless", "--scene", "MENU", "--frames", "2" }, AppRunner.ExitOk)]
    [InlineData(new[] { "--headless", "--scene", "Level3", "--frames", "2" }, AppRunner.ExitOk)]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--gallery", "pictures", "--headless" }, AppRunner.ExitUsage)]
    [InlineData(new[] { "--fast", "--frames", "1" }, AppRunner.ExitUsage)]
    public void ExitCodesTellWhatHappened(string[] args, int expected)
    {
        Assert.Equal(expected, AppRunner.Run(args));
    }

    [Fact]
    public void AnUnknownSceneIsAnsweredWithTheScenesThereAre()
    {
        var said = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the previous writer is put back in the
        // finally block even when the assertion fails.
        Console.SetError(said);
        try
        {
            Assert.Equal(AppRunner.ExitUsage, AppRunner.Run(["--headless", "--scene", "Nowhere"]));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("no scene 'Nowhere'", said.ToString());
        // Each scene is listed with its number and name, the two forms --scene accepts.
        Assert.Contains("0 Intro", said.ToString());
        Assert.Contains("1 level1", said.ToString());
        Assert.Contains("Menu", said.ToString());
    }
}
