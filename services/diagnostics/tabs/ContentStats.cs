using System.Globalization;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The console's Stats tab: the forced-ad timers and the ads shown this run.
/// </summary>
public sealed class ContentStats : Behaviour
{
    /// <summary>
    /// What each line reads until the ad manager runs.
    /// </summary>
    public const string NOT_INITIALIZED = "AdServices Not Initialized";

    /// <summary>
    /// A timer that has run out.
    /// </summary>
    public const string READY_TO_SHOW = "Ready To Show";

    /// <summary>
    /// The forced-ads timeout.
    /// </summary>
    public UIText? forced_ads_timeout;

    /// <summary>
    /// The forced-location branch-end timeout.
    /// </summary>
    public UIText? forced_ads_branch_end_timeout;

    /// <summary>
    /// Interstitials shown this run.
    /// </summary>
    public UIText? interstitials_shown;

    /// <summary>
    /// Video interstitials shown this run.
    /// </summary>
    public UIText? interstitial_videos_shown;

    /// <summary>
    /// Rewarded videos shown this run.
    /// </summary>
    public UIText? rewarded_videos_shown;

    /// <summary>
    /// Every ad shown this run.
    /// </summary>
    public UIText? total_ads_shown;

    /// <summary>
    /// Every line says the ad manager has not started.
    /// </summary>
    protected override void OnCreate()
    {
        Set(forced_ads_timeout, "Forced Ads Timeout: ", NOT_INITIALIZED);
        Set(forced_ads_branch_end_timeout, "Forced Ads Branch End Timeout: ", NOT_INITIALIZED);
        Set(interstitials_shown, "Interstitials Shown: ", NOT_INITIALIZED);
        Set(interstitial_videos_shown, "Interstitial Videos Shown: ", NOT_INITIALIZED);
        Set(rewarded_videos_shown, "Rewarded Videos Shown: ", NOT_INITIALIZED);
        Set(total_ads_shown, "Total Ads Shown: ", NOT_INITIALIZED);
    }

    /// <summary>
    /// The lines follow the ad manager once it runs.
    /// </summary>
    protected override void OnUpdate()
    {
        if (AppConfig.state != AppConfig.STATE_LOADED || AdServices.state != AdServices.STATE_ENABLED) return;
        Set(forced_ads_timeout, "Forced Ads Timeout: ", Timer(AdServices.forced_ads_timeout));
        Set(forced_ads_branch_end_timeout, "Forced Ads Branch End Timeout: ", Timer(AdServices.forced_location_branch_end_timeout));
        Set(interstitials_shown, "Interstitials Shown: ", Count(AdServices.interstitials_shown));
        Set(interstitial_videos_shown, "Interstitial Videos Shown: ", Count(AdServices.interstitial_videos_shown));
        Set(rewarded_videos_shown, "Rewarded Videos Shown: ", Count(AdServices.rewarded_videos_shown));
        Set(total_ads_shown, "Total Ads Shown: ", Count(AdServices.total_shown));
    }

    private static string Timer(double seconds) => seconds > 0 ? seconds.ToString(".##", CultureInfo.InvariantCulture) : READY_TO_SHOW;

    private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);

    private static void Set(UIText? text, string label, string value)
    {
        if (text is not null) text.Text = label + value;
    }
}
