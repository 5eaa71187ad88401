using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// `--gallery DIR`: one windowed run that pictures each scenery and the main screens, for the README and for a look
/// over the game's art without playing through it. It plays in a throwaway data folder unless one is given, so the
/// pictures never move a player's own progress.
/// </summary>
internal static class Gallery
{
    /// <summary>
    /// Takes every picture into the options' gallery folder, logging to the run's <paramref name="log"/>; the exit code
    /// is 0 when all were written, else 1 with the reason on standard error.
    /// </summary>
    public static int Run(AppOptions options, BuildSettings settings, EngineLog log)
    {
        var folder = options.GalleryFolder ?? throw new ArgumentException("no gallery folder was asked for", nameof(options));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"swimrace: the gallery folder '{folder}' cannot be made: {failure.Message}");
            return AppRunner.ExitCannotStart;
        }

        var throwaway = options.DataDirectory is null ? Directory.CreateTempSubdirectory("swimrace-gallery-").FullName : null;
        try
        {
            // The console opens for the gallery with a phrase of this run alone; no build carries its digest.
            var phrase = Guid.NewGuid().ToString("N");
            settings = settings with { debug_console_key = Brivel.Utils.Debug.Console.DebugConsoleKey.computeHash(phrase) };
            var window = new RaylibBackend(new RaylibWindowOptions { Width = options.Width, Height = options.Height, SizeAsked = true });
            using var engine = GameApp.CreateEngine(options with { Autoplay = true, DataDirectory = throwaway ?? options.DataDirectory }, settings, window, log);
            var run = new GalleryRun(engine, settings, window, folder);
            GalleryTour.Take(run, GalleryLevels.Find(engine.Scenes.BuildList), phrase);
            foreach (var picture in run.Written) Console.WriteLine(picture);
            return AppRunner.ExitOk;
        }
        catch (GalleryException failure)
        {
            Console.Error.WriteLine($"swimrace: {failure.Message}");
            return AppRunner.ExitCannotStart;
        }
        finally
        {
            if (throwaway is not null) DeleteThrowaway(throwaway);
        }
    }

    private static void DeleteThrowaway(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A save still closing; the system clears its temp folder later.
        }
    }
}
