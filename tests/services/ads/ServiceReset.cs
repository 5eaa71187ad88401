using Brivel.Ads;

namespace Brivel.Tests.Ads;

/// <summary>
/// Puts every service module the ad layer runs with back into the state of a fresh process.
/// </summary>
internal static class ServiceReset
{
    public static void All()
    {
        Core.ServiceModules.ResetAll();
        AdServices.ResetForTests();
        BrivelAds.ResetForTests();
        GoogleAnalytics.ResetForTests();
        SkalderWrapper.ResetForTests();
        StatsTracker.ResetForTests();
        AnalyticsHelper.ResetForTests();
        SingularWrapper.ResetForTests();
        FirebaseWrapper.ResetForTests();
        FacebookWrapper.ResetForTests();
        SDKDebug.ResetForTests();
    }
}
