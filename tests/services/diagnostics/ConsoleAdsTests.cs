/*
 * Checks the debug console's Ads and Stats tabs and its "ads" and "config" commands. Cases without
 * an ad run use ConsoleHost and may write AppConfig.state and AdServices.state directly; the
 * others use AdsTestHost, which runs the ad manager on a TestConfig with scripted network
 * adapters. For those, the Console helper creates the debug console in the beforeStart hook, and
 * the test opens it through DebugConsole.instance once the host is up. Tests then read the tabs'
 * texts and drive ads through the adapters.
 */
using Brivel.Tests.Ads;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

/// <summary>
/// These tests change static state in AppConfig, AdServices and DebugConsole. Tests of one xunit
/// collection do not run in parallel with each other, which keeps them from overwriting it.
/// </summary>
[Collection(AdsCollection.Name)]
public sealed class ConsoleAdsTests(AdsBackend backend)
{
    private const int Brivel = AdService.SERVICE_BRIVEL;
    private const int IronSource = AdService.SERVICE_IRONSOURCE;

    /// <summary>
    /// Until the configuration is loaded, its own state picks the line; after that the ad manager's
    /// state does. So STATE_FAILED gives CONFIG_FAILED whatever the manager waits for, while
    /// STATE_LOADED with a disabled manager gives AD_SERVICES_DISABLED.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.STATE_LOADING, AdServices.STATE_LOADING_CONFIG, ContentAds.LOADING_CONFIG)]
    [InlineData(AppConfig.STATE_FAILED, AdServices.STATE_LOADING_CONFIG, ContentAds.CONFIG_FAILED)]
    [InlineData(AppConfig.STATE_DISABLED, AdServices.STATE_LOADING_CONFIG, ContentAds.CONFIG_DISABLED)]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_DISABLED, ContentAds.AD_SERVICES_DISABLED)]
    [InlineData(AppConfig.STATE_LOADED, AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, ContentAds.LOADING_AD_SERVICES)]
    public void TheLoadingLineSaysHowFarTheConfigurationAndTheAdManagerGotAndNoRowsAreMade(int configState, int adsState, string line)
    {
        using var host = new ConsoleHost();
        host.Unlock();
        // Both states are written after the console is built and before the tab is shown, so the
        // tab has to read them when it opens or in the frame that follows.
        AppConfig.state = configState;
        AdServices.state = adsState;

        host.Panel.ShowTab("Ads");
        host.Host.Frames(1);

        var ads = host.Panel.content_ads!;
        Assert.Equal(line, ads.loading!.Text);
        Assert.Empty(ads.ad_service_data);
        // The tab goes on waiting even when the configuration failed or is disabled.
        Assert.True(ads.waiting_for_app_config);
        Assert.Equal("Age over kids protection limit: False\nConsent to collect data: False", ads.consent_age_info!.Text);
    }

    [Fact]
    public void EveryAdSlotGetsARowAndItsButtonShowsTheAdThroughTheManager()
    {
        // Two networks and two ad types make the rows tell themselves apart. Rows keep the order
        // of the slots here, so index 1 below is the IronSource video.
        var config = new TestConfig()
            .Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL, key: "house-interstitial")
            .Ad("purchase_live", IronSource, AdData.TYPE_VIDEO, key: "mediation-video");
        using var ads = new AdsTestHost(backend, config, beforeStart: h => Console(h));
        DebugConsole.instance!.Show();
        var console = DebugConsole.instance!;
        console.console!.ShowTab("Ads");
        ads.Frames(2);
        var tab = console.console.content_ads!;

        // The loading line and the rows exclude each other: once rows are made, the line is gone.
        Assert.Null(tab.loading);
        Assert.Equal(["Brivel, type: interstitial, max load attempts: unlimited, loads left: unlimited, next load: 0.00s.",
            "IronSource, type: video, max load attempts: unlimited, loads left: unlimited, next load: 0.00s."],
            tab.ad_service_data.Select(row => row.title_obj!.GetComponent<UIText>()!.Text));
        Assert.All(tab.ad_service_data, row => Assert.Equal(("Loaded", Color.Green), (row.button_text!.Text, row.button_image!.Color)));
        Assert.Equal("Age over kids protection limit: False\nConsent to collect data: False", tab.consent_age_info!.Text);

        var row = tab.ad_service_data[1];
        // A real tap at the button's place on screen also proves that the button is laid out,
        // reachable and wired to its row.
        Tap(ads, row.button_obj!);

        // While the ad is up, the manager is in its showing state, the overlay covers the game and
        // the sound is off. The slot has given its ad away, so the row falls back to "Empty" in
        // white without the tab being reopened.
        Assert.Equal(AdServices.STATE_SHOWING_AD, AdServices.state);
        Assert.True(ads.Overlay.ActiveSelf);
        Assert.Equal(0f, ads.Engine.Audio.ListenerVolume);
        Assert.Equal(("Empty", Color.White), (row.button_text!.Text, row.button_image!.Color));
        // True means watched to the end, which comes back below as "completed: True" and "Reward
        // given: True". The frames after it let the manager leave the showing state.
        ads.Adapter(IronSource).Close(true);
        ads.Frames(2);

        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.False(ads.Overlay.ActiveSelf);
        Assert.Single(ads.LogLines("DebugConsole: the video ad of IronSource ended, completed: True"));
        Assert.Equal("Last completed ad info:\nAd network: IronSource\nAd type: video\nReward given: True\n", tab.last_ad_info!.Text);
    }

    /// <summary>
    /// Loads left are the limit minus the attempts made, where attempt -1 counts as none: limit 3
    /// gives 3 at -1, 2 at 1 and 0 at 3. A limit of -1 means unlimited. The wait is rounded to two
    /// decimals, so 1.256 reads 1.26; a slot already loading shows 0.00, and one with no loads left
    /// says "next session" whatever its timeout.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, AdData.STATE_EMPTY, 2.5, "max load attempts: unlimited, loads left: unlimited, next load: 2.5s.")]
    [InlineData(3, -1, AdData.STATE_EMPTY, 1.256, "max load attempts: 3, loads left: 3, next load: 1.26s.")]
    [InlineData(3, 1, AdData.STATE_LOADING, 9, "max load attempts: 3, loads left: 2, next load: 0.00s.")]
    [InlineData(3, 3, AdData.STATE_EMPTY, 4, "max load attempts: 3, loads left: 0, next load: next session.")]
    public void ARowsTitleSaysHowManyLoadsAreLeftAndWhenTheNextComes(int maxAttempts, int attempt, int state, double timeout, string tail)
    {
        var ad = new AdData(Brivel, "key", null, AdData.TYPE_VIDEO, null) { max_attempts = maxAttempts, attempt = attempt, state = state, preload_timeout = timeout };
        // The expected title begins with the comma because no network name comes out for an AdData
        // made on its own.
        Assert.Equal(", type: video, " + tail, AdServiceData.Title(ad));
    }

    [Fact]
    public void AnEmptySlotsButtonShowsNothing()
    {
        var config = new TestConfig().Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var ads = new AdsTestHost(backend, config, beforeStart: h =>
        {
            // Must be set before the run starts; otherwise the first load would be filled at once
            // and the button would read "Loaded".
            h.Adapter(Brivel).FillAtOnce = false;
            Console(h);
        });
        DebugConsole.instance!.Show();
        var tab = DebugConsole.instance!.console!.content_ads!;
        DebugConsole.instance.console.ShowTab("Ads");
        ads.Frames(2);

        var row = Assert.Single(tab.ad_service_data);
        Assert.Equal(("Loading", Color.Yellow), (row.button_text!.Text, row.button_image!.Color));
        // Called on the row directly, without a tap. A slot that is still loading must neither
        // change the manager's state nor reach the network's adapter.
        row.ShowAd();
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);
        Assert.Empty(ads.Adapter(Brivel).Shows);
    }

    [Fact]
    public void ThePrivacySettersRefreshTheAdsTab()
    {
        var config = new TestConfig().Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var ads = new AdsTestHost(backend, config, beforeStart: h =>
        {
            AdServices.WaitForPrivacySettings(false);
            Console(h);
        });
        DebugConsole.instance!.Show();
        var tab = DebugConsole.instance!.console!.content_ads!;

        // No frame runs between the setters and the check, and the tab was never selected, so the
        // setters themselves have to rewrite the text.
        AdServices.SetAgeOverKidsProtectionLimit(true);
        AdServices.SetDataCollectionConsent(true);

        Assert.Equal("Age over kids protection limit: True\nConsent to collect data: True", tab.consent_age_info!.Text);
    }

    [Fact]
    public void TheStatsTabFollowsTheTimersAndCountersOnceAdsRun()
    {
        // The braces dispose this console before the ad run creates its own; both go through the
        // static DebugConsole.
        using (var host = new ConsoleHost())
        {
            host.Unlock();
            host.Panel.ShowTab("Stats");
            host.Host.Frames(1);
            Assert.Equal("Forced Ads Timeout: AdServices Not Initialized", host.Panel.content_stats!.forced_ads_timeout!.Text);
        }

        // The delay of 20 seconds does not hold back the first ad, so the tab says "Ready To Show"
        // until one has been shown.
        var config = new TestConfig().With("next_ad_delay", 20).Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var ads = new AdsTestHost(backend, config, beforeStart: h => Console(h));
        DebugConsole.instance!.Show();
        var panel = DebugConsole.instance!.console!;
        panel.ShowTab("Stats");
        ads.Frames(1);
        Assert.Equal("Forced Ads Timeout: Ready To Show", panel.content_stats!.forced_ads_timeout!.Text);

        Assert.True(AdServices.ShowAd(AdLocation.KEYWORD_BETWEEN_SCENES));
        // The scripted network reports no events; a network counts its shown ad so.
        ads.Adapter(Brivel).UpdateSessionAdStats(AdService.EVENT_SHOW, AdData.TYPE_INTERSTITIAL);
        ads.Adapter(Brivel).Close(true);
        ads.Frames(2);

        // Two frames after closing, a little of the 20 seconds has gone. Only the start is
        // compared, leaving the last digits to the frame length.
        Assert.StartsWith("Forced Ads Timeout: 19.9", panel.content_stats.forced_ads_timeout.Text);
        Assert.Equal("Interstitials Shown: 1", panel.content_stats.interstitials_shown!.Text);
        Assert.Equal("Total Ads Shown: 1", panel.content_stats.total_ads_shown!.Text);
    }

    [Fact]
    public void TheAdsCommandListsTheSlotsAndTheConfigCommandSaysWhereTheConfigurationCameFrom()
    {
        var config = new TestConfig().Ad("between_scenes", Brivel, AdData.TYPE_INTERSTITIAL);
        using var ads = new AdsTestHost(backend, config, beforeStart: h =>
        {
            Console(h);
            ServiceCommands.Register();
        });
        DebugConsole.instance!.Show();
        var console = DebugConsole.instance!;
        // Hands the whole line to the handler directly, skipping focus, typing and the enter key.
        console.onInputFieldChange("ads");
        console.onInputFieldChange("config");

        var rows = console.console!.content_logs!.rows.Select(row => row.full_text).ToList();
        Assert.Contains("Ads:\nbetween_scenes: Brivel interstitial (<b><color=green>+</color></b>)", rows);
        // The answer is found and compared by its beginning only, so details after the source
        // address may change freely. The source is the backend's config address followed by the
        // bundle id.
        var answer = rows.Single(row => row.StartsWith("AppConfig state:", StringComparison.Ordinal));
        Assert.StartsWith("AppConfig state: loaded (1)\nSource: " + ads.Backend.Url("config/") + AdsTestHost.FreeBundleId, answer);
    }

    // Made before the start-up object, as the app makes it; opened once the run has started.
    private static DebugConsole Console(AdsTestHost host) =>
        DebugConsoleCanvas.Create(host.Engine, null, host.Settings with { debug_console_key = DebugConsoleKey.computeHash(ConsoleHost.Phrase) });

    /// <summary>
    /// Layout is brought up to date first, since the screen bounds of an element are only right
    /// after that; the tap then lands in its centre.
    /// </summary>
    private static void Tap(AdsTestHost host, SceneObject element)
    {
        host.Engine.Canvases.UpdateLayout();
        var bounds = host.Engine.Canvases.GetScreenQuad(element.GetComponent<UIRect>()!).Bounds;
        host.Host.Tap(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }
}
