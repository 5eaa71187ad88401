namespace Brivel;

/// <summary>
/// Reads a null that a document gives in place of a record or a list as if the key were missing, and drops
/// null entries from lists, so that no reader of the configuration meets a null it was not told about.
/// </summary>
internal static class AppConfigNulls
{
    /// <summary>
    /// <paramref name="data"/> with every null record or list replaced by its default and null entries removed.
    /// </summary>
    public static AppConfigData Fill(AppConfigData data)
    {
        data.info ??= new AppConfigInfo();
        data.settings ??= new AppConfigSettings();
        data.ads = WithoutNulls(data.ads);
        foreach (var location in data.ads)
        {
            location.ad = WithoutNulls(location.ad);
        }

        data.ad_networks = WithoutNulls(data.ad_networks);
        foreach (var network in data.ad_networks)
        {
            network.settings ??= new AppConfigAdNetworkSettings();
        }

        var settings = data.settings;
        settings.ad_priorities = WithoutNulls(settings.ad_priorities);
        foreach (var priorities in settings.ad_priorities)
        {
            priorities.ad_networks ??= [];
        }

        settings.ab_tests ??= new AppConfigABTests();
        settings.ab_tests.tests = WithoutNulls(settings.ab_tests.tests);
        foreach (var test in settings.ab_tests.tests)
        {
            test.variants = WithoutNulls(test.variants);
        }

        return data;
    }

    private static List<T> WithoutNulls<T>(List<T>? list) where T : class
    {
        if (list is null)
        {
            return [];
        }

        list.RemoveAll(entry => entry is null);
        return list;
    }
}
