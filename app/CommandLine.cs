using System.Globalization;
using System.Text;

namespace SwimRace.App;

/// <summary>
/// What the command line asked for.
/// </summary>
internal sealed record AppOptions
{
    /// <summary>
    /// Run without a window: nothing drawn, nothing heard, frames paced at 60 per second in real time.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>
    /// Headless frames follow each other at once, 1/60 s of time each, instead of keeping real time.
    /// </summary>
    public bool Fast { get; init; }

    /// <summary>
    /// Quit after this many frames, then exit 0.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Quit after this many seconds of play, then exit 0.
    /// </summary>
    public double? Seconds { get; init; }

    /// <summary>
    /// The persistent data folder; null for the user's data folder of the app.
    /// </summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// Build-settings overrides merged over the shipped settings file.
    /// </summary>
    public string? SettingsFile { get; init; }

    /// <summary>
    /// The first scene, by name or build index; null for the intro scene.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Seed of the game's random source.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>
    /// A file that also receives the engine log.
    /// </summary>
    public string? LogFile { get; init; }

    /// <summary>
    /// Whether --size gave the window's size; without it the window fits the screen.
    /// </summary>
    public bool SizeAsked { get; init; }

    /// <summary>
    /// Window (or headless screen) width in pixels.
    /// </summary>
    public int Width { get; init; } = 540;

    /// <summary>
    /// Window (or headless screen) height in pixels.
    /// </summary>
    public int Height { get; init; } = 960;

    /// <summary>
    /// A PNG file that receives the last drawn frame before exit.
    /// </summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>
    /// The game plays itself: the autopilot steers the player's swimmer and taps through the screens.
    /// </summary>
    public bool Autoplay { get; init; }

    /// <summary>
    /// A folder that receives a picture of each scenery and of the main screens; the run takes them, then exits.
    /// </summary>
    public string? GalleryFolder { get; init; }
}

/// <summary>
/// Reads the command line of the game.
/// </summary>
internal static class CommandLine
{
    // The limits of the common file systems for one name in a path and for a whole path.
    private const int LongestName = 255;
    private const int LongestPath = 4095;

    /// <summary>
    /// The text printed for --help and for a mistake on the command line.
    /// </summary>
    public const string Usage = """
        usage: swimrace [options]
          --headless          run without a window, in real time at 60 frames per second
          --fast              with --headless: run frames back to back, each advancing 1/60 s
          --frames N          quit after N frames and exit 0
          --seconds S         quit after S seconds of play and exit 0
          --data-dir DIR      keep saved files in DIR
          --settings FILE     merge build-settings overrides from FILE
          --scene NAME|INDEX  start in this scene (the services start first all the same)
          --seed N            seed the game's random source
          --log FILE          also write the engine log to FILE
          --size WxH          window size in pixels (default 540x960, smaller where the screen is;
                              a size larger than the screen is shrunk to fit, with a warning)
          --screenshot FILE   write the last frame to FILE (PNG) before exit
          --autoplay          play by itself: swim the route and tap through the screens
          --gallery DIR       write a picture of each scenery and of the main screens to DIR, then exit
                              (needs a window; takes --size, --seed, --data-dir, --settings and --log)
          --help              show this text
        """;

    /// <summary>
    /// Parses <paramref name="args"/>; on a mistake returns null and an error text.
    /// </summary>
    public static (AppOptions? Options, string? Error, bool HelpAsked) Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{name} needs a value");
                return args[++i];
            }

            try
            {
                options = name switch
                {
                    "--headless" => options with { Headless = true },
                    "--fast" => options with { Fast = true },
                    "--frames" => options with { Frames = PositiveInt(name, Value()) },
                    "--seconds" => options with { Seconds = PositiveDouble(name, Value()) },
                    "--data-dir" => options with { DataDirectory = PathName(name, Value()) },
                    "--settings" => options with { SettingsFile = Value() },
                    "--scene" => options with { Scene = Value() },
                    "--seed" => options with { Seed = Int(name, Value()) },
                    "--log" => options with { LogFile = PathName(name, Value()) },
                    "--size" => WithSize(options, Value()),
                    "--screenshot" => options with { ScreenshotFile = Value() },
                    "--autoplay" => options with { Autoplay = true },
                    "--gallery" => options with { GalleryFolder = Value() },
                    "--help" or "-h" => null,
                    _ => throw new FormatException($"unknown option '{name}'"),
                };
            }
            catch (FormatException mistake)
            {
                return (null, mistake.Message, false);
            }
            if (options is null) return (null, null, true);
        }
        if (options.GalleryFolder is not null && GalleryConflict(options) is { } conflict) return (null, conflict, false);
        return (options, null, false);
    }

    // The gallery plays its own tour in a window, so an option that picks the scene, ends the run or takes a picture
    // of its own would be silently overruled.
    private static string? GalleryConflict(AppOptions options)
    {
        if (options.Headless) return "--gallery needs a window; drop --headless (use xvfb-run where there is no display)";
        var overruled = options.Frames is not null ? "--frames"
            : options.Seconds is not null ? "--seconds"
            : options.Scene is not null ? "--scene"
            : options.ScreenshotFile is not null ? "--screenshot"
            : options.Autoplay ? "--autoplay"
            : null;
        return overruled is null ? null : $"--gallery chooses its own scenes, frames and pictures; drop {overruled}";
    }

    private static AppOptions WithSize(AppOptions options, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) throw new FormatException($"--size wants WIDTHxHEIGHT, not '{text}'");
        return options with { Width = PositiveInt("--size", parts[0]), Height = PositiveInt("--size", parts[1]), SizeAsked = true };
    }

    private static int Int(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"{name} wants a whole number, not '{text}'");

    private static int PositiveInt(string name, string text)
    {
        var value = Int(name, text);
        return value > 0 ? value : throw new FormatException($"{name} wants a number above 0, not '{text}'");
    }

    // "Infinity", "NaN" and numbers beyond the largest double parse too; none of them is a time a run can reach.
    private static double PositiveDouble(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0
            ? value
            : throw new FormatException($"{name} wants a finite number of seconds above 0, not '{text}'");

    // Whether the place can be used is only known on disk (RunPaths); here the text itself must be able to name one.
    private static string PathName(string name, string text)
    {
        if (text.Length == 0) throw new FormatException($"{name} wants a path, not an empty text");
        if (text.Contains('\0', StringComparison.Ordinal)) throw new FormatException($"{name} wants a path, not a text with a NUL character");
        var tooLong = text.Split('/', '\\').FirstOrDefault(part => Encoding.UTF8.GetByteCount(part) > LongestName);
        if (tooLong is not null) throw new FormatException($"{name} has a name of {Encoding.UTF8.GetByteCount(tooLong)} bytes in its path; the system allows {LongestName}");
        if (Encoding.UTF8.GetByteCount(Path.GetFullPath(text)) > LongestPath) throw new FormatException($"{name} names a path longer than the {LongestPath} bytes the system allows");
        return text;
    }
}
