/*
 * Checks what AppConfig.Init derives from the build settings and the device, and how its parsing
 * and copying methods treat odd documents. Start builds a host, initialises SystemUtils and then
 * AppConfig; no frame is run afterwards, so the tests see the state right after Init. Results are
 * read from AppConfig's static fields and the host's log lines. The configured servers point at
 * port 1 of the loopback address, so no test depends on an answer.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// What the configuration works out before any download: addresses, account, build kind, and the copies it writes.
/// </summary>
public sealed class AppConfigAddressTests : IDisposable
{
    /// <summary>
    /// Created in Start, because each test needs its own settings. The subdomain test never starts
    /// a host, so Dispose has to accept null.
    /// </summary>
    private ServiceTestHost? _install;

    public void Dispose() => _install?.Dispose();

    /// <summary>
    /// An id of "0" leaves production_app_id out of the query. The Linux player asks for the
    /// android document, and Traditional Chinese falls back to lang=en.
    /// </summary>
    [Theory]
    [InlineData("0", RuntimePlatform.Android, SystemLanguage.English, "com.brivel.swimrace.free.android.json?lang=en")]
    [InlineData("12345", RuntimePlatform.Android, SystemLanguage.English, "com.brivel.swimrace.free.android.json?lang=en&production_app_id=12345")]
    [InlineData("0", RuntimePlatform.IPhonePlayer, SystemLanguage.German, "com.brivel.swimrace.free.ios.json?lang=de")]
    [InlineData("0", RuntimePlatform.LinuxPlayer, SystemLanguage.ChineseTraditional, "com.brivel.swimrace.free.android.json?lang=en")]
    public void AddressesAreServerBundlePlatformAndLanguageWithTheProductionIdUnlessItIsZero(
        string production_app_id, RuntimePlatform platform, SystemLanguage language, string document)
    {
        Start(new BuildSettings
        {
            production_app_id = production_app_id,
            config_url_1 = "http://127.0.0.1:1/first/",
            config_url_2 = "http://127.0.0.1:1/second/",
        }, app =>
        {
            app.Platform = platform;
            app.SystemLanguage = language;
        });

        Assert.Equal(["http://127.0.0.1:1/first/" + document, "http://127.0.0.1:1/second/" + document], AppConfig.config_urls);
        // Init itself begins the first download: index 0 is the primary address, and the loading
        // line is already logged.
        Assert.Equal(0, AppConfig.url_index);
        Assert.Equal(AppConfig.STATE_LOADING, AppConfig.state);
        Assert.Single(_install!.LogLines("Loading config: http://127.0.0.1:1/first/" + document));
    }

    /// <summary>
    /// The account follows from the owner's part of the id, also behind a leading "air."; an
    /// unknown owner gets the same account as the first row. The postfix is the text from the last
    /// dot on, so com.vardane.race gives ".race". Without a dot it falls back to ".free".
    /// </summary>
    [Theory]
    [InlineData("com.brivel.swimrace.free", AppConfig.ACCOUNT_BRIVEL, ".free")]
    [InlineData("com.quillon.fish.full", AppConfig.ACCOUNT_QUILLON, ".full")]
    [InlineData("com.vardane.race", AppConfig.ACCOUNT_VARDANE, ".race")]
    [InlineData("air.com.ostrel.swim.free", AppConfig.ACCOUNT_OSTREL, ".free")]
    [InlineData("org.someone.game.full", AppConfig.ACCOUNT_BRIVEL, ".full")]
    [InlineData("nodots", AppConfig.ACCOUNT_BRIVEL, ".free")]
    public void BundleIdGivesTheAccountAndTheBuildKind(string bundle_id, int account, string postfix)
    {
        Start(new BuildSettings { bundle_id = bundle_id, config_url_1 = "http://127.0.0.1:1/", config_url_2 = "http://127.0.0.1:1/" });

        Assert.Equal(account, AppConfig.account);
        Assert.Equal(postfix, AppConfig.bundle_id_postfix);
        // The postfix line is logged only when the id has a dot to split at, hence one line or
        // none.
        Assert.Equal(bundle_id.Contains('.') ? 1 : 0, _install!.LogLines("Bundle ID postfix: ").Count);
    }

    [Theory]
    [InlineData("http://config.brivel.com/app.json", "config")]
    [InlineData("https://cfg2.example.org/", "cfg2")]
    [InlineData("http://127.0.0.1:8931/config/", "127")]
    [InlineData("http://localhost/config/", "localhost")]
    [InlineData("http://Config.example.org/", "undefined")]
    [InlineData("config.example.org/app.json", "undefined")]
    public void SubdomainIsTheFirstLabelOfTheHost(string url, string subdomain) =>
        Assert.Equal(subdomain, AppConfig.GetURLSubdomain(url));

    [Fact]
    public void XmlCopyHoldsTheProductionIdEscaped()
    {
        Start(new BuildSettings());

        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>4321</production_app_id></settings></data>",
            AppConfig.GenerateAppConfigXML(ConfigDocuments.Titled("t")));
        // The less-than sign and the ampersand must be escaped, or this id would break the XML.
        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>1&lt;2&amp;3</production_app_id></settings></data>",
            AppConfig.GenerateAppConfigXML(ConfigDocuments.Titled("t", "1<2&3")));
        // A document cut off in the middle gives an empty string and one log line, not an
        // exception.
        Assert.Equal(string.Empty, AppConfig.GenerateAppConfigXML("{\"info\":"));
        Assert.Single(_install!.LogLines("AppConfig: Failed to generate AppConfig with error: "));
    }

    [Fact]
    public void NullInPlaceOfARecordOrListReadsAsIfTheKeyWereMissing()
    {
        Start(new BuildSettings { config_url_1 = "http://127.0.0.1:1/", config_url_2 = "http://127.0.0.1:1/" });

        // The document is valid JSON with nulls where records and lists belong. The null entry in
        // ads is dropped, so one location remains, and its null ad list reads as empty.
        Assert.True(AppConfig.InitData(
            "{\"info\":{\"country\":null},\"ads\":[null,{\"keyword\":\"start_panel\",\"ad\":null}],\"settings\":{\"ab_tests\":null,\"ad_priorities\":null}," +
            "\"ad_networks\":[{\"ad_network_id\":17,\"settings\":null}]}"));

        Assert.NotNull(AppConfig.info);
        var location = Assert.Single(AppConfig.ads);
        Assert.Empty(location.ad);
        Assert.Empty(AppConfig.settings!.ab_tests.tests);
        Assert.Empty(AppConfig.settings.ad_priorities);
        // A settings record given as null gets its defaults, here -1; a key that is absent, like
        // ga_track_amount, likewise reads as its default of 1.0.
        Assert.Equal(-1, Assert.Single(AppConfig.ad_networks).settings.max_banner_attempts);
        Assert.Equal(1.0, AppConfig.settings.ga_track_amount);
        // InitData sets the loaded state itself, without any download having finished.
        Assert.Equal(AppConfig.STATE_LOADED, AppConfig.state);
    }

    /// <summary>
    /// The device description goes into the host's constructor, so platform and language are set
    /// before AppConfig.Init builds the addresses from them.
    /// </summary>
    private void Start(BuildSettings settings, Action<AppInfo>? describeDevice = null)
    {
        _install = new ServiceTestHost(settings, describeDevice: describeDevice);
        SystemUtils.Init(_install.Engine);
        AppConfig.Init(_install.Engine, settings);
    }
}
