using System.Globalization;
using SwimRace.Game;

namespace SwimRace.App;

/// The resource paths of the prefabs that level files name (the game's own paths are the game's constants).
internal static class PrefabPaths
{
    /// Where the computer swimmers live; a level file lists them under "bots".
    public const string BotPrefix = "PlayerSkins/Bot ";

    /// A jellyfish that stings (tag "Jelly"): an obstacle.
    public const string Jellyfish = "Hazards/Jelly";

    /// A crackling ball that stings like a jellyfish (tag "Jelly"): an obstacle.
    public const string ElectricSphere = "Hazards/ElectricSphere";

    /// A barrel that starts leaking gas at the end of its path (tag "Gas"): an obstacle.
    public const string GasLeak = "Hazards/Gas";

    /// A sea mine that blows up whoever touches it (tag "Mine"): an obstacle.
    public const string Mine = "Hazards/Mine";

    /// The finish arch with its chequered line, a prop placed over the level's finish trigger.
    public const string FinishArch = "Props/FinishArch";

    /// The player's swimmer with skin <paramref name="skin"/>.
    public static string PlayerSkin(int skin) => GameManager.PlayerSkinPath + skin.ToString(CultureInfo.InvariantCulture);

    /// The model of skin <paramref name="skin"/> shown on the end screens.
    public static string SkinForScreens(int skin) => UISystem.SkinsForUIPath + skin.ToString(CultureInfo.InvariantCulture);

    /// Computer swimmer <paramref name="number"/>, from 1.
    public static string Bot(int number) => BotPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// The effect <paramref name="name"/>, as the race session spawns it.
    public static string Effect(string name) => GameManager.EffectsPath + name;
}
