using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// The mediation adapter on its own over the simulated SDK: the ad manager only started (for the engine), the
/// player's privacy answers set directly, one slot per ad type, and a behaviour that runs the adapter's frame
/// update where the manager would. The wall clock follows the frames.
/// </summary>
internal sealed class IronSourceWrapperScene : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    public IronSourceWrapperScene(bool ageOverLimit = false, bool consent = false, string key1 = "app-key", string key1NoComp = "app-key-no-comp")
    {
        ProcessState.Reset();
        Host = new HeadlessHost(wallClock: () => Start.AddSeconds(Host!.Engine.Clock.UnscaledTime));
        AdServices.Init(Host.Engine);
        AdServices.age_over_kids_protection_limit = ageOverLimit;
        AdServices.consent_to_collect_data = consent;
        Sdk.Network.FillDelaySeconds = 1f;

        Adapter = new IronSourceWrapper();
        Adapter.SetData(new AppConfigAdNetwork
        {
            ad_network_id = AdService.SERVICE_IRONSOURCE,
            title = "IronSource",
            settings = new AppConfigAdNetworkSettings { enabled = true, key1 = key1, key1_no_comp = key1NoComp },
        });
        Adapter.Init();
        Video = Slot(AdData.TYPE_VIDEO, "purchase_live");
        Interstitial = Slot(AdData.TYPE_INTERSTITIAL, "between_scenes");
        Host.Engine.CreateObject("Ad manager").AddComponent(new AdapterDriver(Adapter));
    }

    public HeadlessHost Host { get; }

    public IronSourceWrapper Adapter { get; }

    public IronSourceSdk Sdk => Host.Engine.AdSdks.IronSource;

    public AdData Video { get; }

    public AdData Interstitial { get; }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// Shows the loaded rewarded video and lets it run to its end, without closing it.
    /// </summary>
    public void WatchVideoToItsEnd()
    {
        Seconds(1.1);
        Assert.True(Adapter.ShowAd(Video));
        Seconds(Sdk.Network.RewardedVideoSeconds + 0.1);
    }

    public List<string> DebugLines(string text) =>
        SDKDebug.logQueue.Where(line => line.service_name == ServiceName.IronSourceMediation && line.message.Contains(text, StringComparison.Ordinal))
            .Select(line => line.message).ToList();

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }

    private AdData Slot(string type, string keyword)
    {
        var location = new AdLocation(new AdLocationKeyword(keyword), 1, 5, 1, 1, 1);
        var slot = new AdData(AdService.SERVICE_IRONSOURCE, "key", "key_no_comp", type, location);
        location.ad = slot;
        slot.SetAdService(Adapter);
        Adapter.ads.Add(slot);
        return slot;
    }

    /// <summary>
    /// Runs the adapter's frame update in the frame updates, as the ad manager does.
    /// </summary>
    private sealed class AdapterDriver(AdService adapter) : Behaviour
    {
        protected override void OnUpdate() => adapter.Update();
    }
}
