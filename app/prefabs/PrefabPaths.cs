using System.Globalization;
using SwimRace.Game;

namespace SwimRace.App;

/// <summary>
/// The resource paths of the prefabs that level files name (the game's own paths are the game's constants).
/// </summary>
internal static class PrefabPaths
{
    /// <summary>
    /// Where the computer swimmers live; a level file lists them under "bots".
    /// </summary>
    public const string BotPrefix = "PlayerSkins/Bot ";

    /// <summary>
    /// A jellyfish that stings (tag "Jelly"): an obstacle.
    /// </summary>
    public const string Jellyfish = "Hazards/Jelly";

    /// <summary>
    /// A crackling ball that stings like a jellyfish (tag "Jelly"): an obstacle.
    /// </summary>
    public const string ElectricSphere = "Hazards/ElectricSphere";

    /// <summary>
    /// A barrel that starts leaking gas at the end of its path (tag "Gas"): an obstacle.
    /// </summary>
    public const string GasLeak = "Hazards/Gas";

    /// <summary>
    /// A sea mine that blows up whoever touches it (tag "Mine"): an obstacle.
    /// </summary>
    public const string Mine = "Hazards/Mine";

    /// <summary>
    /// The finish arch with its chequered line, a prop placed over the level's finish trigger.
    /// </summary>
    public const string FinishArch = "Props/FinishArch";

    /// <summary>
    /// The player's swimmer with skin <paramref name="skin"/>.
    /// </summary>
    public static string PlayerSkin(int skin) => GameManager.PlayerSkinPath + skin.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The model of skin <paramref name="skin"/> shown on the end screens.
    /// </summary>
    public static string SkinForScreens(int skin) => UISystem.SkinsForUIPath + skin.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Computer swimmer <paramref name="number"/>, from 1.
    /// </summary>
    public static string Bot(int number) => BotPrefix + number.ToString(CultureInfo.InvariantCulture);
}
