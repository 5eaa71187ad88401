namespace SwimRace.Game;

/// <summary>
/// Every key the game itself keeps between runs, with its default. The first five live in the engine's
/// stored settings, the rest in the saved-data store. Nothing here is ever deleted.
/// </summary>
public static class GameProgressKeys
{
    /// <summary>
    /// Stored setting: build index of the level scene to play next.
    /// </summary>
    public const string SceneIndex = "SceneIndex";

    /// <summary>
    /// Default of <see cref="SceneIndex"/>: the first level scene.
    /// </summary>
    public const int SceneIndexDefault = 1;

    /// <summary>
    /// Stored setting: levels won in a row since the last loss.
    /// </summary>
    public const string CurrentDifficulty = "CurrentDifficulty";

    /// <summary>
    /// Default of <see cref="CurrentDifficulty"/>.
    /// </summary>
    public const int CurrentDifficultyDefault = 0;

    /// <summary>
    /// Stored setting: the level number the player sees.
    /// </summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>
    /// Default of <see cref="CurrentLevel"/>.
    /// </summary>
    public const int CurrentLevelDefault = 1;

    /// <summary>
    /// Stored setting: the player's coin balance.
    /// </summary>
    public const string Currency = "Currency";

    /// <summary>
    /// Default of <see cref="Currency"/>.
    /// </summary>
    public const int CurrencyDefault = 0;

    /// <summary>
    /// Stored setting (float): progress from 0 to 1 toward the next reward skin.
    /// </summary>
    public const string RewardProgress = "RewardProgress";

    /// <summary>
    /// Default of <see cref="RewardProgress"/>.
    /// </summary>
    public const float RewardProgressDefault = 0f;

    /// <summary>
    /// Saved data: number of the player's swimmer skin.
    /// </summary>
    public const string CurrentSkin = "currentSkin";

    /// <summary>
    /// Default of <see cref="CurrentSkin"/>.
    /// </summary>
    public const int CurrentSkinDefault = 0;

    /// <summary>
    /// Saved data: how many reward skins the level rewards have unlocked.
    /// </summary>
    public const string SkinsUnlocked = "SkinsUnlocked";

    /// <summary>
    /// Default of <see cref="SkinsUnlocked"/>.
    /// </summary>
    public const int SkinsUnlockedDefault = 0;

    /// <summary>
    /// Saved data: the owned buildings and skins as compact JSON.
    /// </summary>
    public const string AcquiredInventory = "acquiredInventory";

    /// <summary>
    /// Saved data: 1 with sound on, 0 with sound off.
    /// </summary>
    public const string SoundSetting = "soundSetting";

    /// <summary>
    /// Default of <see cref="SoundSetting"/>.
    /// </summary>
    public const int SoundSettingDefault = 1;

    /// <summary>
    /// Saved data: how many times the menu has started.
    /// </summary>
    public const string RunCount = "RunCount";

    /// <summary>
    /// Default of <see cref="RunCount"/>.
    /// </summary>
    public const int RunCountDefault = 0;
}
