using System.Diagnostics;
using System.Globalization;
using SwimRace.App;

namespace SwimRace.Bench;

/// <summary>
/// `fair-races`: seeded races over every shipped level, headless and as fast as they run, the player's swimmer
/// steered as a child might (from coin to coin with a wobbling finger, or through channels drawn at random), each
/// judged by the referee from where the swimmers really are. Prints `races`, `wrong_placings` (races in which the
/// first across the line was not placed first, or a finished racer was ranked behind one still swimming),
/// `wrong_prey` (frames in which the predator hunted the player's swimmer while a racer still swimming was behind it)
/// and `off_screen_frames` (frames of play with the player's swimmer outside the camera's view); the last three must be 0.
/// </summary>
internal static class FairRacesBenchmark
{
    private const int DefaultRaces = 200;
    private const int Seed = 2024;

    public static int Run(string[] args)
    {
        var wanted = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : DefaultRaces;
        using var races = new JudgedRaces(Seed);
        var levels = JudgedRaces.RaceLevels();
        var clock = Stopwatch.StartNew();
        int run = 0, placed = 0, stuck = 0, wrongPlacings = 0, wrongPrey = 0, offScreen = 0;
        for (var i = 0; run < wanted; i++)
        {
            var style = i % 2 == 0 ? SwimStyle.Coins : SwimStyle.Channels;
            if (races.Race(levels[i % levels.Count], style) is not { } verdict) continue;
            run++;
            if (verdict.Placed) placed++;
            if (!verdict.Over) stuck++;
            if (verdict.WrongPlacing) wrongPlacings++;
            wrongPrey += verdict.WrongPreyFrames;
            offScreen += verdict.OffScreenFrames;
            if (verdict.WrongPlacing || verdict.WrongPreyFrames > 0 || verdict.OffScreenFrames > 0)
            {
                Console.Error.WriteLine($"fair-races: level {verdict.BuildIndex} {verdict.Style}: wrong placing {verdict.WrongPlacing}, wrong prey {verdict.WrongPreyFrames}, off screen {verdict.OffScreenFrames}");
            }
        }
        if (races.Errors.FirstOrDefault() is { } error) Console.Error.WriteLine("fair-races: the game logged errors, the first: " + error);

        Figures.Print("races", run, $"({placed} placed at the finish, {run - placed - stuck} ended by a death, {stuck} stuck; {clock.Elapsed.TotalSeconds:0} s)");
        Figures.Print("wrong_placings", wrongPlacings, "races");
        Figures.Print("wrong_prey", wrongPrey, "frames");
        Figures.Print("off_screen_frames", offScreen, "frames");
        return races.Errors.Count == 0 ? 0 : 1;
    }
}
