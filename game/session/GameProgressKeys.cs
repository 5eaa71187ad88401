namespace SwimRace.Game;

/// Every key the game itself keeps between runs, with its default. The first five live in the engine's
/// stored settings, the rest in the saved-data store. Nothing here is ever deleted.
public static class GameProgressKeys
{
    /// Stored setting: build index of the level scene to play next.
    public const string SceneIndex = "SceneIndex";

    /// Default of <see cref="SceneIndex"/>: the first level scene.
    public const int SceneIndexDefault = 1;

    /// Stored setting: levels won in a row since the last loss.
    public const string CurrentDifficulty = "CurrentDifficulty";

    /// Default of <see cref="CurrentDifficulty"/>.
    public const int CurrentDifficultyDefault = 0;

    /// Stored setting: the level number the player sees.
    public const string CurrentLevel = "CurrentLevel";

    /// Default of <see cref="CurrentLevel"/>.
    public const int CurrentLevelDefault = 1;

    /// Stored setting: the player's coin balance.
    public const string Currency = "Currency";

    /// Default of <see cref="Currency"/>.
    public const int CurrencyDefault = 0;

    /// Stored setting (float): progress from 0 to 1 toward the next reward skin.
    public const string RewardProgress = "RewardProgress";

    /// Default of <see cref="RewardProgress"/>.
    public const float RewardProgressDefault = 0f;

    /// Saved data: number of the player's swimmer skin.
    public const string CurrentSkin = "currentSkin";

    /// Default of <see cref="CurrentSkin"/>.
    public const int CurrentSkinDefault = 0;

    /// Saved data: how many reward skins the level rewards have unlocked.
    public const string SkinsUnlocked = "SkinsUnlocked";

    /// Default of <see cref="SkinsUnlocked"/>.
    public const int SkinsUnlockedDefault = 0;

    /// Saved data: the owned buildings and skins as compact JSON.
    public const string AcquiredInventory = "acquiredInventory";

    /// Saved data: 1 with sound on, 0 with sound off.
    public const string SoundSetting = "soundSetting";

    /// Default of <see cref="SoundSetting"/>.
    public const int SoundSettingDefault = 1;

    /// Saved data: how many times the menu has started.
    public const string RunCount = "RunCount";

    /// Default of <see cref="RunCount"/>.
    public const int RunCountDefault = 0;
}
