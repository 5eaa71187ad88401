namespace Brivel;

/// <summary>
/// An ad network that needs no network: its ads load at once and show the local test ad screen, whose two
/// buttons close them as completed or not, so the whole ad road, rewards included, runs without an SDK.
/// This game registers it nowhere; a build that does needs a <see cref="TestAdsController"/> before its start.
/// </summary>
public sealed class TestAdsWrapper : AdService
{
    /// <summary>
    /// Frames to wait for the location of the ad being shown before the screen names it "undefined".
    /// </summary>
    public const int TRIES_LIMIT = 5;

    private const string UNDEFINED = "undefined";

    /// <summary>
    /// Frames waited so far for the location.
    /// </summary>
    public int tries_counter;

    /// <summary>
    /// The test ad screen is still to be put up.
    /// </summary>
    public bool try_show_ad;

    /// <summary>
    /// The local test ads.
    /// </summary>
    public TestAdsWrapper()
    {
        service_id = SERVICE_TEST_ADS;
    }

    /// <summary>
    /// The network record under which a build registers the test ads: enabled, allowed for every player,
    /// without keys or load limits.
    /// </summary>
    public static AppConfigAdNetwork GetAdnetworkParameters() => new()
    {
        ad_network_id = SERVICE_TEST_ADS,
        keyword = "testads",
        title = "Test Ads",
        settings = new AppConfigAdNetworkSettings
        {
            enabled = true,
            test_mode = 0,
            allow_no_comp = true,
            key1 = string.Empty,
            key2 = string.Empty,
            key3 = string.Empty,
            key1_no_comp = string.Empty,
            key2_no_comp = string.Empty,
            key3_no_comp = string.Empty,
            max_interstitial_attempts = -1,
            max_interstitial_video_attempts = -1,
            max_rewarded_video_attempts = -1,
            max_panel_attempts = -1,
            max_banner_attempts = -1,
        },
    };

    /// <summary>
    /// Hears the test ad screen's closes; fails when there is no screen controller to show the ads on.
    /// </summary>
    public override void Init()
    {
        var controller = TestAdsController.instance ?? throw new InvalidOperationException("TestAdsWrapper.Init: no TestAdsController in the scene");
        controller.SetCloseCallback(EventAdClosed);
        state = STATE_ENABLED;
    }

    /// <summary>
    /// Fills every empty slot of a full-screen type at once; other types are refused.
    /// </summary>
    public override bool LoadAd(AdData _ad, AdPreferences? _preferences)
    {
        if (_ad.state != AdData.STATE_EMPTY || !IsFullScreen(_ad.type)) return false;
        SetAdLoaded(null, _ad.type!);
        return true;
    }

    /// <summary>
    /// Puts up the test ad screen on the next frame that knows the ad's location.
    /// </summary>
    public override bool ShowAd(AdData _ad)
    {
        base.ShowAd(_ad);
        if (!IsFullScreen(_ad.type)) return false;
        tries_counter = 0;
        state = STATE_SHOWING_AD;
        try_show_ad = true;
        UpdateSessionAdStats(EVENT_SHOW, _ad.type!);
        return true;
    }

    /// <summary>
    /// Puts up a waiting screen; the test ads never unlock themselves, the screen's buttons end each show.
    /// </summary>
    public override void Update()
    {
        if (try_show_ad) TryShowAd();
    }

    /// <summary>
    /// Ends the show as the test ad screen was closed.
    /// </summary>
    public void EventAdClosed(bool _completed) => AdCompleted(_completed);

    /// <summary>
    /// Shows the screen once the location is known, or after <see cref="TRIES_LIMIT"/> frames without it.
    /// </summary>
    public void TryShowAd()
    {
        if (location_showing is not null)
        {
            try_show_ad = false;
            TestAdsController.instance?.ShowAd(ad_showing?.type ?? UNDEFINED, location_showing.keyword.keyword);
            return;
        }
        tries_counter++;
        if (tries_counter <= TRIES_LIMIT) return;
        try_show_ad = false;
        TestAdsController.instance?.ShowAd(UNDEFINED, UNDEFINED);
    }

    private static bool IsFullScreen(string? type) => type is AdData.TYPE_INTERSTITIAL or AdData.TYPE_INTERSTITIAL_VIDEO or AdData.TYPE_VIDEO;
}
