using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Keeps the configuration's times in seconds within what the ad layer can use: none below 0 (a negative spacing
/// would let forced ads follow each other at once) and none beyond a day (a longer one is a typing slip that would
/// switch ads off for good). A number outside is set to the nearest bound, with a warning that names the key.
/// </summary>
internal static class AppConfigLimits
{
    /// <summary>
    /// The longest time, in seconds, that a configured delay, interval or time-out may take.
    /// </summary>
    public const int LongestSeconds = 24 * 60 * 60;

    /// <summary>
    /// Brings every time that the ad manager and the in-house ad SDK read within 0 to <see cref="LongestSeconds"/>.
    /// </summary>
    public static void Clamp(AppConfigSettings settings, EngineLog log)
    {
        Seconds(ref settings.first_ad_delay, nameof(settings.first_ad_delay), log);
        Seconds(ref settings.next_ad_delay, nameof(settings.next_ad_delay), log);
        Seconds(ref settings.forced_video_ad_interval, nameof(settings.forced_video_ad_interval), log);
        Seconds(ref settings.brivel_ads_cache_idle_timeout, nameof(settings.brivel_ads_cache_idle_timeout), log);
        Seconds(ref settings.brivel_ads_cache_failed_timeout, nameof(settings.brivel_ads_cache_failed_timeout), log);
        Seconds(ref settings.brivel_ads_cache_handle_timeout, nameof(settings.brivel_ads_cache_handle_timeout), log);
        Seconds(ref settings.brivel_ads_connection_timeout, nameof(settings.brivel_ads_connection_timeout), log);
        Seconds(ref settings.brivel_ads_video_interstitial_duration, nameof(settings.brivel_ads_video_interstitial_duration), log);
    }

    private static void Seconds(ref int value, string key, EngineLog log)
    {
        var clamped = Math.Clamp(value, 0, LongestSeconds);
        if (clamped == value) return;
        log.Warning("AppConfig.InitData: " + key + " " + value.ToString(CultureInfo.InvariantCulture) + " is outside 0 to " +
            LongestSeconds.ToString(CultureInfo.InvariantCulture) + " s; " + clamped.ToString(CultureInfo.InvariantCulture) + " is used");
        value = clamped;
    }
}
