namespace Brivel;

/// <summary>
/// The services that write to the SDK debug log; the member names are the titles testers see.
/// </summary>
public enum ServiceName
{
    /// <summary>
    /// The in-house ad network.
    /// </summary>
    BrivelAds = 0,

    /// <summary>
    /// Chartboost ads.
    /// </summary>
    Chartboost = 1,

    /// <summary>
    /// SuperAwesome ads.
    /// </summary>
    SuperAwesome = 2,

    /// <summary>
    /// Kidoz ads.
    /// </summary>
    Kidoz = 3,

    /// <summary>
    /// The IronSource mediation.
    /// </summary>
    IronSourceMediation = 4,

    /// <summary>
    /// The AdMob mediation.
    /// </summary>
    AdMobMediation = 5,

    /// <summary>
    /// The AppLovin MAX mediation.
    /// </summary>
    ApplovinMAX = 6,

    /// <summary>
    /// The ad-statistics tracker.
    /// </summary>
    StatsTracker = 7,

    /// <summary>
    /// Huawei ads.
    /// </summary>
    HuaweiAds = 8,
}
