using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel;

public static partial class AdServices
{
    /// <summary>
    /// Saved: the player is over the kids-protection age limit (1) or not (0).
    /// </summary>
    public const string KEY_AGE_OVER_KIDS_PROTECTION_LIMIT = "age_over_kids_protection_limit";

    /// <summary>
    /// Saved: data may be collected for ads (1) or not (0).
    /// </summary>
    public const string KEY_GAVE_CONSENT_TO_COLLECT_DATA = "gave_consent_to_collect_data";

    /// <summary>
    /// Saved: the age the game gave.
    /// </summary>
    public const string KEY_AGE_PRIVACY = "age_privacy";

    /// <summary>
    /// Saved: the player has answered the privacy questions (1).
    /// </summary>
    public const string KEY_PRIVACY_SETTINGS_COLLECTED = "privacy_settings_collected";

    private const int DEFAULT_USER_AGE = 1;

    /// <summary>
    /// The player is over the kids-protection age limit; until answered, a child is assumed.
    /// </summary>
    public static bool age_over_kids_protection_limit { get; set; }

    /// <summary>
    /// Data may be collected for ads; never for a player under the limit.
    /// </summary>
    public static bool consent_to_collect_data { get; set; }

    /// <summary>
    /// The age value the game gave.
    /// </summary>
    public static int user_age { get; set; } = DEFAULT_USER_AGE;

    /// <summary>
    /// The manager has read the configuration and set up its networks.
    /// </summary>
    public static bool ad_services_initialized;

    /// <summary>
    /// The game asked to wait for the privacy answers in time, so the setters take effect.
    /// </summary>
    public static bool allow_to_change_privacy_settings;

    /// <summary>
    /// The player has answered the privacy questions.
    /// </summary>
    public static bool is_privacy_settings_collected;

    /// <summary>
    /// The game holds the ad start-up even after the answers.
    /// </summary>
    public static bool is_privacy_init_locked;

    /// <summary>
    /// Reads the answers saved in earlier runs; answers never saved keep their current values.
    /// </summary>
    public static void ReadPrivacySettings()
    {
        if (SavedData.HasKey(KEY_AGE_OVER_KIDS_PROTECTION_LIMIT)) age_over_kids_protection_limit = SavedData.GetInt(KEY_AGE_OVER_KIDS_PROTECTION_LIMIT, 0) > 0;
        if (SavedData.HasKey(KEY_GAVE_CONSENT_TO_COLLECT_DATA)) consent_to_collect_data = SavedData.GetInt(KEY_GAVE_CONSENT_TO_COLLECT_DATA, 0) > 0;
        if (SavedData.HasKey(KEY_AGE_PRIVACY)) user_age = SavedData.GetInt(KEY_AGE_PRIVACY, DEFAULT_USER_AGE);
        if (SavedData.HasKey(KEY_PRIVACY_SETTINGS_COLLECTED)) is_privacy_settings_collected = SavedData.GetInt(KEY_PRIVACY_SETTINGS_COLLECTED, 0) > 0;
    }

    /// <summary>
    /// Asks the ad layer to start its networks only once the player has answered the privacy questions (and,
    /// with <paramref name="_lock_privacy_init"/>, once the game unlocks it). Must come before the manager starts;
    /// since the manager then has no engine yet, <paramref name="_engine"/> names the one whose log hears the outcome.
    /// </summary>
    public static void WaitForPrivacySettings(bool _lock_privacy_init, Engine? _engine = null)
    {
        var log = (engine ?? _engine)?.Log;
        if (ad_services_initialized || state != STATE_DISABLED)
        {
            log?.Log("AdServices.WaitForPrivacySettings: Failed to initialize.");
            return;
        }
        is_privacy_init_locked = _lock_privacy_init;
        allow_to_change_privacy_settings = true;
        state = STATE_WAITING_FOR_PRIVACY_SETTINGS;
        log?.Log("AdServices.WaitForPrivacySettings: Initialized successfully!");
    }

    /// <summary>
    /// Lets the ad networks start once the answers are in.
    /// </summary>
    public static void UnlockPrivacyInit() => is_privacy_init_locked = false;

    /// <summary>
    /// Records whether the player is over the kids-protection age limit; the server's override keeps a child in memory.
    /// </summary>
    public static void SetAgeOverKidsProtectionLimit(bool _over_limit)
    {
        if (!allow_to_change_privacy_settings) return;
        if (!IsAgeOverridden()) age_over_kids_protection_limit = _over_limit;
        SavePrivacyAgeSetting(_over_limit);
        ContentAds.RefreshLiveTab();
    }

    /// <summary>
    /// Records whether data may be collected for ads; the server's override keeps it off in memory.
    /// </summary>
    public static void SetDataCollectionConsent(bool _consent)
    {
        if (!allow_to_change_privacy_settings) return;
        if (!IsDataOverridden()) consent_to_collect_data = _consent;
        SaveDataCollectionConsentSetting(_consent);
        ContentAds.RefreshLiveTab();
    }

    /// <summary>
    /// Records the age the game gave; the server's override keeps the child's age in memory.
    /// </summary>
    public static void SetUserAge(int _age)
    {
        if (!allow_to_change_privacy_settings) return;
        if (!IsAgeOverridden()) user_age = _age;
        SaveUserAge(_age);
        ContentAds.RefreshLiveTab();
    }

    /// <summary>
    /// The player has answered the privacy questions.
    /// </summary>
    public static void PrivacySettingsCollected()
    {
        if (!allow_to_change_privacy_settings) return;
        is_privacy_settings_collected = true;
        SavePrivacySettingsCollected(true);
    }

    /// <summary>
    /// Saves whether the player is over the kids-protection age limit.
    /// </summary>
    public static void SavePrivacyAgeSetting(bool _over_limit) => SavedData.SetInt(KEY_AGE_OVER_KIDS_PROTECTION_LIMIT, _over_limit ? 1 : 0);

    /// <summary>
    /// Saves whether data may be collected for ads.
    /// </summary>
    public static void SaveDataCollectionConsentSetting(bool _consent) => SavedData.SetInt(KEY_GAVE_CONSENT_TO_COLLECT_DATA, _consent ? 1 : 0);

    /// <summary>
    /// Saves the age the game gave.
    /// </summary>
    public static void SaveUserAge(int _age) => SavedData.SetInt(KEY_AGE_PRIVACY, _age);

    /// <summary>
    /// Saves whether the player has answered the privacy questions.
    /// </summary>
    public static void SavePrivacySettingsCollected(bool _collected) => SavedData.SetInt(KEY_PRIVACY_SETTINGS_COLLECTED, _collected ? 1 : 0);

    // The server's kids-safe override, then the rule that a child never has consent; in memory only, before any network starts.
    private static void ApplyPrivacyOverrides()
    {
        var settings = AppConfig.settings;
        if (settings is not null && settings.override_privacy_comp)
        {
            if (settings.override_age_settings)
            {
                age_over_kids_protection_limit = false;
                user_age = DEFAULT_USER_AGE;
            }
            if (settings.override_data_settings) consent_to_collect_data = false;
        }
        if (!age_over_kids_protection_limit && consent_to_collect_data)
        {
            consent_to_collect_data = false;
            SetDataCollectionConsent(false);
        }
        engine?.Log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Initializing AdServices with age over {0}, age {1}, data {2}",
            BoolText(age_over_kids_protection_limit), user_age, BoolText(consent_to_collect_data)));
    }

    private static bool IsAgeOverridden() =>
        AppConfig.state == AppConfig.STATE_LOADED && AppConfig.settings is { override_privacy_comp: true, override_age_settings: true };

    private static bool IsDataOverridden() =>
        AppConfig.state == AppConfig.STATE_LOADED && AppConfig.settings is { override_privacy_comp: true, override_data_settings: true };

    private static void ResetPrivacyForTests()
    {
        age_over_kids_protection_limit = false;
        consent_to_collect_data = false;
        user_age = DEFAULT_USER_AGE;
        ad_services_initialized = false;
        allow_to_change_privacy_settings = false;
        is_privacy_settings_collected = false;
        is_privacy_init_locked = false;
    }
}
