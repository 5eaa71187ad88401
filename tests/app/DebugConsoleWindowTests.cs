using System.Text.Json;
using Brivel;
using SwimRace.Game;
using Brivel.Utils.Debug.Console;
using Console = Brivel.Utils.Debug.Console.Console;

namespace SwimRace.App.Tests;

/// <summary>
/// A tester's session with the hidden console in the real window: seven taps on the hot zone, the phrase of the test
/// build's digest typed on the keyboard, every tab opened in turn and the ads tab pictured last.
/// </summary>
public sealed class DebugConsoleWindowTests : IDisposable
{
    private const string Phrase = "window tester phrase";
    private const int Width = 540;
    private const int Height = 960;

    private static readonly string[] TabNames = ["Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests", "Ads"];
    private static readonly string[] BarOrder = ["Ads", "Versions", "Logs", "Stats", "SDK Debugging", "SDK Debugging Logs", "Integration tests"];

    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-console-window-").FullName;

    [Fact]
    public void ATesterOpensTheConsoleWithThePhraseAndGoesThroughEveryTab()
    {
        var settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, string> { ["debug_console_key"] = DebugConsoleKey.computeHash(Phrase) }));
        var log = Path.Combine(_folder, "log.txt");
        var data = Path.Combine(_folder, "data");
        AnswerThePrivacyQuestionInAnEarlierRun(settings, data);
        using var display = new VirtualDisplay();
        // The taps below are placed for a window of this size, asked for: by default the window fits itself to the screen.
        display.StartApp(["--data-dir", data, "--settings", settings, "--seconds", "45", "--log", log, "--size", $"{Width}x{Height}",
            "--screenshot", Path.Combine(_folder, "last.png")]);
        // The menu is up once the sky fills the top of the window and the options cog shows at its top left (the intro
        // before it has a sky of its own).
        var before = Eventually(() => display.Picture(Path.Combine(_folder, "before.png")),
            image => !Bright(image[300, 22]) && image[300, 22].B > 150 && image[40, 74].R > 100 && image[40, 74].G < 170);

        // A person taps again when the first taps did not take, and types the phrase again when it did not open the
        // console: frames are slow while the machine is busy, and a window that misses frames for long enough loses
        // typed letters from its queue.
        PngImage field = before, opened = before;
        for (var attempt = 0; attempt < 3 && DarkShare(opened) <= 0.6; attempt++)
        {
            field = Eventually(() =>
            {
                for (var tap = 0; tap < DebugConsole.CLICK_THRESHOLD; tap++) display.Tap(20, 20);
                Thread.Sleep(300);
                return display.Picture(Path.Combine(_folder, "field.png"));
            }, image => Bright(image[300, 22]));
            display.TypeLine(Phrase);
            // The menu village behind never stands still, so a tab's picture differs from the last one whether or not
            // the console is up: its coming up is waited for by its dark cover first.
            opened = Eventually(() =>
            {
                Thread.Sleep(300);
                return display.Picture(Path.Combine(_folder, "opened.png"));
            }, image => DarkShare(image) > 0.6, seconds: 6);
        }

        var pictures = new List<PngImage>();
        var last = opened;
        foreach (var tab in TabNames)
        {
            var (x, y) = TabCentre(Array.IndexOf(BarOrder, tab));
            var previous = last;
            last = Eventually(() =>
            {
                display.Tap(x, y);
                Thread.Sleep(400);
                return display.Picture(Path.Combine(_folder, "tab-" + tab.Replace(' ', '-') + ".png"));
            }, image => Difference(image, previous) > 0.002);
            pictures.Add(last);
        }
        var exitCode = display.WaitForExit(TimeSpan.FromMinutes(2));

        var logText = File.ReadAllText(log);
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("[Exception]", logText);
        Assert.DoesNotContain(Phrase, logText);
        // The text field came up along the top, white, over the game.
        Assert.True(Bright(field[300, 22]) && !Bright(before[300, 22]), "the text field did not come up");
        Assert.True(DarkShare(pictures[0]) > 0.6, "the phrase did not open the console");
        // Every tab looks different from the one before it, and the console covers the game in dark.
        for (var index = 1; index < pictures.Count; index++)
        {
            Assert.True(Difference(pictures[index], pictures[index - 1]) > 0.002, $"{TabNames[index]} looks like {TabNames[index - 1]}");
        }
        // The integration tests have run by then: their blocks are drawn in green and red.
        var integration = pictures[Array.IndexOf(TabNames, "Integration tests")];
        Assert.True(Count(integration, p => p.G > 200 && p.R < 90 && p.B < 90) > 20, "no passed line in the integration tests tab");
        var ads = pictures[^1];
        Assert.Equal((Width, Height), (ads.Width, ads.Height));
        // Each ad slot has its row, and the loaded ones a green button.
        Assert.True(Count(ads, p => p.G > 230 && p.R < 40 && p.B < 40) > 2000, "no loaded ad slot in the ads tab");
        Assert.True(DarkShare(ads) > 0.6, "the console does not cover the game");
        Assert.True(Difference(ads, before) > 0.3, "the ads tab looks like the game");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The player gave the menu's privacy answer (a child, no data collected) in an earlier run on this install, so the
    // ad networks start, and the slots load, as soon as the configuration is there.
    private static void AnswerThePrivacyQuestionInAnEarlierRun(string settings, string data)
    {
        using var earlier = new AutoplayRun(settingsFile: settings, dataFolder: data);
        earlier.Until(() => AppConfig.state == AppConfig.STATE_LOADED && earlier.Engine.AnalyticsSdks.Facebook.IsInitialized, "the configuration and the Facebook SDK");
        AdServices.SetAgeOverKidsProtectionLimit(false);
        AdServices.SetDataCollectionConsent(false);
        AdServices.PrivacySettingsCollected();
        earlier.Until(() => AdServices.state == AdServices.STATE_ENABLED, "ads enabled");
        // The menu has opened once, so it does not ask its first-run question again.
        earlier.Until(() => SavedData.GetInt(GameProgressKeys.RunCount, 0) > 0 && MainMenuUI._personalizedAdsUI is null, "the menu's first opening");
        SavedData.Save();
    }

    /// <summary>
    /// The middle of the button of the tab at <paramref name="index"/> in the bar, from the window's top left.
    /// </summary>
    private static (int X, int Y) TabCentre(int index)
    {
        const int count = 7;
        const float inset = 6f;
        var rows = (count + 3) / 4;
        var cellWidth = (Width - 2 * inset - Console.CELL_GAP * count / rows) / 4;
        var column = index % 4;
        var row = index / 4;
        var x = inset + column * (cellWidth + Console.CELL_GAP) + cellWidth / 2;
        var y = DebugConsoleCanvas.INPUT_HEIGHT + 48f + row * (Console.CELL_HEIGHT + Console.CELL_GAP) + Console.CELL_HEIGHT / 2;
        return ((int)MathF.Round(x), (int)MathF.Round(y));
    }

    // Tries an action until its picture shows what is wanted, for a while; the last picture either way.
    private static PngImage Eventually(Func<PngImage> take, Func<PngImage, bool> wanted, double seconds = 15)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        var picture = take();
        while (!wanted(picture) && DateTime.UtcNow < deadline) picture = take();
        return picture;
    }

    private static int Count(PngImage image, Func<(byte R, byte G, byte B), bool> wanted)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (wanted(image[x, y])) count++;
            }
        }
        return count;
    }

    private static bool Bright((byte R, byte G, byte B) pixel) => pixel.R > 200 && pixel.G > 200 && pixel.B > 200;

    private static double DarkShare(PngImage image)
    {
        int dark = 0, sampled = 0;
        for (var y = 200; y < image.Height - 60; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                var (r, g, b) = image[x, y];
                sampled++;
                if (r + g + b < 150) dark++;
            }
        }
        return dark / (double)sampled;
    }

    private static double Difference(PngImage a, PngImage b)
    {
        int differing = 0, sampled = 0;
        for (var y = 0; y < a.Height; y += 4)
        {
            for (var x = 0; x < a.Width; x += 4)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                sampled++;
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) differing++;
            }
        }
        return differing / (double)sampled;
    }
}
