using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

/// <summary>
/// An ad network adapter that shows every ad at once and remembers where it was asked, so a test sees exactly
/// which requests got through the real ad manager.
/// </summary>
internal sealed class RecordingAdNetwork : AdService
{
    public RecordingAdNetwork() => service_id = SERVICE_BRIVEL;

    public List<string> Shown { get; } = [];

    public override void Init() => state = STATE_ENABLED;

    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        Shown.Add(_ad.ad_location?.keyword.keyword ?? string.Empty);
        state = STATE_SHOWING_AD;
        return true;
    }

    /// <summary>
    /// Starts the ad manager on <paramref name="engine"/> with one loaded interstitial at each of <paramref name="keywords"/>,
    /// served by a new recording adapter, and forced ads allowed at once.
    /// </summary>
    public static RecordingAdNetwork Start(Engine engine, params AdLocationKeyword[] keywords)
    {
        var network = new RecordingAdNetwork();
        AdServices.adapter_factories[SERVICE_BRIVEL] = () => network;
        engine.AnalyticsSdks.Facebook.Init();
        AdServices.Init(engine);
        AppConfig.settings = new AppConfigSettings { ads_enabled = true, interstitial_ads_enabled = true };
        AppConfig.ad_networks = [new AppConfigAdNetwork { ad_network_id = SERVICE_BRIVEL, title = "Brivel", settings = new() { enabled = true, allow_no_comp = true } }];
        AppConfig.ads = [.. keywords.Select((keyword, i) => new AppConfigLocation
        {
            keyword = keyword.keyword,
            location_id = i + 1,
            ad = [new AppConfigAd { ad_network_id = SERVICE_BRIVEL, enabled = true, key = "key", type = AdData.TYPE_INTERSTITIAL, fill_rate = 1, priority = 1 }],
        })];
        AppConfig.state = AppConfig.STATE_LOADED;
        AdServices.ReadAppConfig();
        foreach (var slot in AdServices.unique_ads)
        {
            slot.SetStartedLoading();
            slot.SetLoaded();
        }
        AdServices.forced_ads_timeout = -1;
        return network;
    }
}
