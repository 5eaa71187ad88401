using System.Globalization;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The game's tester commands of the debug console: "level N" plays level N next, "coins N" sets the coin total.
/// </summary>
public static class TesterCommands
{
    /// <summary>
    /// Adds the commands to the console's command line; they act on <paramref name="_engine"/>'s stored progress.
    /// </summary>
    public static void Register(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        DebugConsole.AddCommand("level", "'level N' makes level N the one the menu's play button opens", line => ServiceCommands.Answer(PlayLevelNext(_engine, line)));
        DebugConsole.AddCommand("coins", "'coins N' sets the coin total to N", line => ServiceCommands.Answer(SetCoins(_engine, line)));
    }

    /// <summary>
    /// Makes level N the one the menu's play button opens; a level under way still advances from itself when it is won.
    /// Returns the answer to show.
    /// </summary>
    public static string PlayLevelNext(Engine _engine, string _line)
    {
        var levels = _engine.Scenes.BuildList.Count - 2;
        if (!TryNumber(_line, out var level) || level < 1 || level > levels)
        {
            return "level: give a level number from 1 to " + levels.ToString(CultureInfo.InvariantCulture) + ", as in 'level 3'";
        }
        _engine.Settings.SetInt(GameProgressKeys.SceneIndex, level);
        _engine.Settings.SetInt(GameProgressKeys.CurrentLevel, level);
        GameManager._level = level;
        return "Level " + level.ToString(CultureInfo.InvariantCulture) + " is played next";
    }

    /// <summary>
    /// Sets the stored coin total and the menu's counter; returns the answer to show.
    /// </summary>
    public static string SetCoins(Engine _engine, string _line)
    {
        if (!TryNumber(_line, out var coins) || coins < 0) return "coins: give a coin total of 0 or more, as in 'coins 500'";
        _engine.Settings.SetInt(GameProgressKeys.Currency, coins);
        MainMenuUI.RefreshCurrency();
        return "Coins set to " + coins.ToString(CultureInfo.InvariantCulture);
    }

    // The number after the command word; nothing else may follow it.
    private static bool TryNumber(string line, out int number)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        number = 0;
        return words.Length == 2 && int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }
}
