using Brivel.Ads;
using SwimRace.Platform;

namespace Brivel.Tests.Ads;

/// <summary>
/// The in-house network's adapter on its own over the bridge and the simulated in-house SDK: the bridge component
/// on the "Brivel" object, the configuration published directly, the ad manager only started (for the engine), one
/// slot per ad kind, and a behaviour that runs the adapter's frame update where the manager would.
/// </summary>
internal sealed class BrivelWrapperScene : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);

    public BrivelWrapperScene(AppConfigSettings? settings = null, bool withBridge = true, bool init = true)
    {
        ProcessState.Reset();
        Host = new HeadlessHost(wallClock: () => Start.AddSeconds(Host!.Engine.Clock.UnscaledTime + WallClockLead));
        AppConfig.settings = settings ?? new AppConfigSettings();
        AppConfig.info = new AppConfigInfo { platform = "android" };
        AdServices.Init(Host.Engine);
        Sdk.Network.FillDelaySeconds = 1f;
        if (withBridge) Bridge = Host.Engine.CreateObject(BrivelAds.BRIVEL_ADS_OBJECT_NAME).AddComponent<BrivelAds>();

        Adapter = new BrivelWrapper();
        Adapter.SetData(new AppConfigAdNetwork { ad_network_id = AdService.SERVICE_BRIVEL, title = "Brivel", settings = new AppConfigAdNetworkSettings { enabled = true } });
        Interstitial = Slot(AdData.TYPE_INTERSTITIAL);
        VideoInterstitial = Slot(AdData.TYPE_INTERSTITIAL_VIDEO);
        Video = Slot(AdData.TYPE_VIDEO);
        Panel = Slot(AdData.TYPE_PANEL);
        Host.Engine.CreateObject("Ad manager").AddComponent(new AdapterDriver(Adapter));
        if (init) Adapter.Init();
    }

    public HeadlessHost Host { get; }

    public BrivelAds? Bridge { get; }

    public BrivelWrapper Adapter { get; }

    public InHouseAdSdk Sdk => Host.Engine.AdSdks.InHouse;

    public AdScreen Screen => Host.Engine.AdSdks.Screen;

    public AdData Interstitial { get; }

    public AdData VideoInterstitial { get; }

    public AdData Video { get; }

    public AdData Panel { get; }

    /// <summary>
    /// Seconds the wall clock runs ahead of the frames, as it does while a full-screen ad covers the app.
    /// </summary>
    public double WallClockLead { get; set; }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// Loads <paramref name="slot"/> and waits for the SDK's answer.
    /// </summary>
    public void Load(AdData slot)
    {
        Assert.True(Adapter.LoadAd(slot, null));
        Seconds(1.1);
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }

    private AdData Slot(string type)
    {
        var location = new AdLocation(new AdLocationKeyword("purchase_live"), 1, 5, 1, 1, 1);
        var slot = new AdData(AdService.SERVICE_BRIVEL, "key", "key_no_comp", type, location);
        location.ad = slot;
        slot.SetAdService(Adapter);
        Adapter.ads.Add(slot);
        return slot;
    }

    private sealed class AdapterDriver(AdService adapter) : Behaviour
    {
        protected override void OnUpdate() => adapter.Update();
    }
}
