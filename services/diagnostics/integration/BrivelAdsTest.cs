namespace Brivel;

/// <summary>
/// Checks the in-house ad network: its adapter and the SDK bridge in the build, and one of the ad manager's slots
/// served by it while it runs.
/// </summary>
public sealed class BrivelAdsTest : IntegrationTest
{
    /// <summary>
    /// Named "Brivel Ads".
    /// </summary>
    public BrivelAdsTest() => name = "Brivel Ads";

    /// <summary>
    /// The adapter and the bridge are loaded.
    /// </summary>
    public override bool CheckIfPackagesWereAdded() => ClassesExist("Brivel.BrivelWrapper", "Brivel.BrivelAds");

    /// <summary>
    /// Some slot belongs to the in-house network, started.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => AdServiceRuns(AdService.SERVICE_BRIVEL);

    /// <summary>
    /// Whether some slot of the ad manager belongs to a started network with this id.
    /// </summary>
    internal static bool AdServiceRuns(int _service_id) =>
        AdServices.unique_ads.Any(ad => ad.ad_service is { state: AdService.STATE_ENABLED } service && service.service_id == _service_id);
}
