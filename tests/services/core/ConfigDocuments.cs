namespace Brivel.Tests.Core;

/// <summary>
/// Small configuration documents for the tests, told apart by their title.
/// </summary>
internal static class ConfigDocuments
{
    /// <summary>
    /// The name under which the backends serve the document of the default app on Android.
    /// </summary>
    public const string DocumentName = "com.brivel.swimrace.free.android.json";

    public static string Titled(string title, string production_app_id = "4321") =>
        "{\"info\":{\"bundle_id\":\"com.brivel.swimrace.free\",\"title\":\"" + title + "\",\"production_app_id\":\"" + production_app_id +
        "\",\"country\":\"DE\"},\"ads\":[],\"settings\":{\"ads_enabled\":true,\"rewarded_ads_enabled\":true," +
        "\"interstitial_ads_enabled\":false,\"ab_tests\":{\"enabled_countries\":\"ALL\",\"tests\":[]}},\"ad_networks\":[]}";
}
