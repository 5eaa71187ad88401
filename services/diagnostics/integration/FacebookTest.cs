using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Checks the Facebook SDK: its app id configured and the SDK started.
/// </summary>
public sealed class FacebookTest : IntegrationTest
{
    /// <summary>
    /// Named "Facebook".
    /// </summary>
    public FacebookTest() => name = "Facebook";

    /// <summary>
    /// The configuration names an app id; the wrapper's id is shown, masked.
    /// </summary>
    public override bool CheckIfConfigsWereLoaded()
    {
        network_ids = FacebookWrapper.instance is { app_id.Length: > 0 } wrapper ? [KeyMask.LastFour(wrapper.app_id)] : [];
        return !string.IsNullOrEmpty(AppConfig.settings?.fb_app_id);
    }

    /// <summary>
    /// The SDK reports itself started.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => engine?.AnalyticsSdks.Facebook.IsInitialized == true;
}
