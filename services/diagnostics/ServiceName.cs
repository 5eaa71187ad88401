namespace Brivel;

/// The services that write to the SDK debug log; the member names are the titles testers see.
public enum ServiceName
{
    /// The in-house ad network.
    BrivelAds = 0,

    /// Chartboost ads.
    Chartboost = 1,

    /// SuperAwesome ads.
    SuperAwesome = 2,

    /// Kidoz ads.
    Kidoz = 3,

    /// The IronSource mediation.
    IronSourceMediation = 4,

    /// The AdMob mediation.
    AdMobMediation = 5,

    /// The AppLovin MAX mediation.
    ApplovinMAX = 6,

    /// The ad-statistics tracker.
    StatsTracker = 7,

    /// Huawei ads.
    HuaweiAds = 8,
}
