using Brivel;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// How the next ads end.
/// </summary>
public enum AdOutcome
{
    /// <summary>
    /// Watched to the end: the reward is earned.
    /// </summary>
    Reward,

    /// <summary>
    /// Closed early: the callback says no reward.
    /// </summary>
    NoReward,

    /// <summary>
    /// Stays on screen until the ad manager gives up on it, without calling back.
    /// </summary>
    NeverEnds,

    /// <summary>
    /// The network refuses to show anything: ShowAd returns false.
    /// </summary>
    Refused,
}

/// <summary>
/// A rewarded-video network behind the real ad manager, whose ads end as the test says, with a loaded slot at every
/// place the level UI asks for an ad.
/// </summary>
internal sealed class ScriptedRewardAds : AdService
{
    private static readonly AdLocationKeyword[] ServedPlaces =
    [
        AdLocation.KEYWORD_INCREASE_STATUS,
        AdLocation.KEYWORD_PURCHASE_LIVE,
        AdLocation.KEYWORD_DOUBLE_COINS,
        AdLocation.KEYWORD_WATCH_AD_BUTTON,
        AdLocation.KEYWORD_REWARD_COINS,
    ];

    private ScriptedRewardAds() => service_id = SERVICE_BRIVEL;

    /// <summary>
    /// How the next ads end.
    /// </summary>
    public AdOutcome Outcome { get; set; } = AdOutcome.Reward;

    /// <summary>
    /// The places of the ads that went on screen, in order.
    /// </summary>
    public List<string> Shown { get; } = [];

    public override void Init() => state = STATE_ENABLED;

    public override bool ShowAd(AdData _ad)
    {
        if (Outcome == AdOutcome.Refused) return false;
        base.ShowAd(_ad);
        Shown.Add(_ad.ad_location?.keyword.keyword ?? string.Empty);
        // The slot stays loaded, so the next press finds an ad again.
        state = STATE_SHOWING_AD;
        return true;
    }

    public override void Update()
    {
        if (state != STATE_SHOWING_AD)
        {
            base.Update();
            return;
        }
        if (Outcome == AdOutcome.NeverEnds) return;
        AdCompleted(Outcome == AdOutcome.Reward);
    }

    /// <summary>
    /// Starts the ad manager on <paramref name="engine"/> with this network serving every place of the level UI and the menu.
    /// </summary>
    public static ScriptedRewardAds Start(Engine engine)
    {
        var network = new ScriptedRewardAds();
        AdServices.adapter_factories[SERVICE_BRIVEL] = () => network;
        engine.AnalyticsSdks.Facebook.Init();
        AdServices.Init(engine);
        AppConfig.settings = new AppConfigSettings { ads_enabled = true, interstitial_ads_enabled = true, rewarded_ads_enabled = true };
        AppConfig.ad_networks = [new AppConfigAdNetwork { ad_network_id = SERVICE_BRIVEL, title = "Brivel", settings = new() { enabled = true, allow_no_comp = true } }];
        AppConfig.ads = [.. ServedPlaces.Select((keyword, i) => new AppConfigLocation
        {
            keyword = keyword.keyword,
            location_id = i + 1,
            ad = [new AppConfigAd { ad_network_id = SERVICE_BRIVEL, enabled = true, key = "key", type = AdData.TYPE_VIDEO, fill_rate = 1, priority = 1 }],
        })];
        AppConfig.state = AppConfig.STATE_LOADED;
        AdServices.ReadAppConfig();
        foreach (var slot in AdServices.unique_ads)
        {
            slot.SetStartedLoading();
            slot.SetLoaded();
        }
        return network;
    }
}

/// <summary>
/// Runs the ad manager's frame, as the service start-up object does in the game.
/// </summary>
internal sealed class AdManagerFrames : Behaviour
{
    protected override void OnUpdate() => AdServices.Update();
}
