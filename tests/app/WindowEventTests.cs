using System.Diagnostics;

namespace SwimRace.App.Tests;

/// <summary>
/// The real window under a virtual display, acted on from outside with synthetic events as a person would act on it:
/// a click whose press and release come together, a key, a resize, and the focus taken away. Each run's screenshot
/// and log tell what the game did.
/// </summary>
public sealed class WindowEventTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-window-events-").FullName;
    private readonly VirtualScreen _screen = new();

    [Theory]
    [InlineData("click")]
    [InlineData("space")]
    public async Task AQuickClickOrSpaceOnTheMenuStartsTheLevel(string how)
    {
        var (run, shot, _) = Start(["--scene", "menu", "--seconds", "6"]);
        var (window, _, _) = _screen.WaitForGameWindow();
        // Time for the menu to be drawn, at the window's size on this screen, before the player acts.
        Thread.Sleep(2500);
        var (width, height) = _screen.Size(window);
        if (how == "click")
        {
            // The play button sits 40 of the menu's 960 units below the middle; press and release go in one burst.
            var x = width / 2;
            var y = height / 2 + 40 * height / 960;
            _screen.Xdo("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
        }
        else
        {
            _screen.Xdo("windowfocus", "--sync", window);
            _screen.Xdo("key", "--window", window, "space");
        }
        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(shot);
        Assert.True(Colours(image) > 50, $"the menu is still on screen ({Colours(image)} colours): the {how} was lost");
    }

    [Fact]
    public async Task TheWindowFitsTheScreenAndTheStartScreenFollowsAResize()
    {
        var (run, shot, _) = Start(["--scene", "1", "--seconds", "6"]);
        var (window, _, _) = _screen.WaitForGameWindow();
        // The window opens, then takes its size from the screen it is on.
        Thread.Sleep(2000);
        // 960 is more than nine tenths of this screen's 1024: the window is the largest upright phone shape that fits.
        Assert.Equal((518, 921), _screen.Size(window));
        _screen.Xdo("windowsize", "--sync", window, "360", "640");
        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(shot);
        Assert.Equal((360, 640), (image.Width, image.Height));
        // The level banner (orange) stays in the top third of the new size, where it sits on every size.
        Assert.InRange(RowsWith(image, IsBanner).Average(), 0.1 * 640, 0.33 * 640);
    }

    [Fact]
    public async Task TakingTheFocusAwayStopsGameTimeUntilItComesBack()
    {
        var (run, _, log) = Start(["--scene", "menu", "--seconds", "4"]);
        var (window, _, _) = _screen.WaitForGameWindow();
        Thread.Sleep(1500);
        var clock = Stopwatch.StartNew();
        _screen.Xdo("windowfocus", _screen.Root);
        Thread.Sleep(3000);
        _screen.Xdo("windowfocus", window);
        var (exitCode, output) = await run;

        Assert.True(exitCode == 0, output);
        var lines = File.ReadAllText(log);
        Assert.Contains("the app went to the background", lines);
        Assert.Contains("the app is back from the background", lines);
        // Four seconds of play took longer than four seconds: the three away did not count.
        Assert.True(clock.Elapsed.TotalSeconds > 3.5, "the run ended while the window was away");
    }

    public void Dispose()
    {
        _screen.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still closing; the system cleans its temp folder later.
        }
    }

    private (Task<(int ExitCode, string Output)> Run, string Screenshot, string Log) Start(string[] arguments)
    {
        var shot = Path.Combine(_folder, "shot.png");
        var log = Path.Combine(_folder, "game.log");
        var data = Path.Combine(_folder, "data");
        string[] all = [.. arguments, "--screenshot", shot, "--log", log, "--data-dir", data, "--seed", "3"];
        return (Task.Run(() => AppProcess.Run(all, _screen.Display)), shot, log);
    }

    private static bool IsBanner((byte R, byte G, byte B) pixel) => pixel.R > 230 && pixel.G is > 120 and < 185 && pixel.B < 60;

    private static IEnumerable<int> RowsWith(PngImage image, Func<(byte R, byte G, byte B), bool> wanted)
    {
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                if (!wanted(image[x, y])) continue;
                yield return y;
                break;
            }
        }
    }

    private static int Colours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16) colours.Add(image[x, y]);
        }
        return colours.Count;
    }
}
