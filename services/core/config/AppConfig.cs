using System.Globalization;
using System.Text.RegularExpressions;
using SwimRace.Platform;

namespace Brivel;

/// The app's configuration from the studio's servers: fetched once per run from the primary or the
/// secondary server, kept on the device, and otherwise taken from that copy or from the copy shipped with
/// the app. Readers wait until <see cref="state"/> is <see cref="STATE_LOADED"/>.
public static partial class AppConfig
{
    /// A download is running.
    public const int STATE_LOADING = 0;

    /// A document has been published; final for the run.
    public const int STATE_LOADED = 1;

    /// Every source failed; the chain starts again after <see cref="CONFIG_LOAD_TIMEOUT"/>.
    public const int STATE_FAILED = 2;

    /// Declared for the studio's other apps; never entered.
    public const int STATE_DISABLED = 3;

    /// Seconds a download may take, and the pause before the chain starts again.
    public const double CONFIG_LOAD_TIMEOUT = 30.0;

    /// How deep failures may chain into each other before the chain gives up.
    public const int MAX_APP_CONFIG_LOAD_FAILS = 10;

    /// The cached copy in the persistent data folder.
    public const string CONFIG_FILE_NAME_JSON = "app_config.json";

    /// The XML copy of the production id in the persistent data folder.
    public const string CONFIG_FILE_NAME_XML = "app_config.xml";

    /// The resource path of the copy shipped with the Android build.
    public const string CONFIG_FILE_NAME_ANDROID = "app_config.android";

    /// The resource path of the copy shipped with the iOS build.
    public const string CONFIG_FILE_NAME_IOS = "app_config.ios";

    /// The resource path of the copy shipped with the Amazon build.
    public const string CONFIG_FILE_NAME_AMAZON = "app_config.amazon";

    /// The bundle-ID ending of a build with ads.
    public const string BUNDLE_ID_POSTFIX_FREE = ".free";

    /// The bundle-ID ending of a paid build, which shows ads only at soft locations.
    public const string BUNDLE_ID_POSTFIX_FULL = ".full";

    /// The platform word of Android builds in configuration addresses.
    public const string PLATFORM_NAME_ANDROID = "android";

    /// The platform word of iOS builds.
    public const string PLATFORM_NAME_IOS = "ios";

    /// The platform word of Amazon builds.
    public const string PLATFORM_NAME_AMAZON = "amazon";

    /// The service layer's version.
    public const string PACKAGE_VERSION = "2021-02-25";

    /// The studio's own publisher account.
    public const int ACCOUNT_BRIVEL = 0;

    /// The second publisher account.
    public const int ACCOUNT_QUILLON = 1;

    /// The third publisher account.
    public const int ACCOUNT_VARDANE = 2;

    /// The fourth publisher account.
    public const int ACCOUNT_OSTREL = 3;

    private const string UndefinedSubdomain = "undefined";

    private static Engine? _engine;

    /// Base address of the primary configuration server, from the build settings.
    public static string CONFIG_URL_1 { get; private set; } = new BuildSettings().config_url_1;

    /// Base address of the secondary configuration server, from the build settings.
    public static string CONFIG_URL_2 { get; private set; } = new BuildSettings().config_url_2;

    /// Bundle-ID prefix of <see cref="ACCOUNT_BRIVEL"/>, from the build settings.
    public static string BUNDLE_ID_BRIVEL { get; private set; } = new BuildSettings().bundle_id_prefix_brivel;

    /// Bundle-ID prefix of <see cref="ACCOUNT_QUILLON"/>, from the build settings.
    public static string BUNDLE_ID_QUILLON { get; private set; } = new BuildSettings().bundle_id_prefix_quillon;

    /// Bundle-ID prefix of <see cref="ACCOUNT_VARDANE"/>, from the build settings.
    public static string BUNDLE_ID_VARDANE { get; private set; } = new BuildSettings().bundle_id_prefix_vardane;

    /// Bundle-ID prefix of <see cref="ACCOUNT_OSTREL"/>, from the build settings.
    public static string BUNDLE_ID_OSTREL { get; private set; } = new BuildSettings().bundle_id_prefix_ostrel;

    /// The loaded document's head; absent until the first document loads.
    public static AppConfigInfo? info;

    /// The loaded document's ad locations.
    public static List<AppConfigLocation> ads = [];

    /// The loaded document's settings; absent until the first document loads.
    public static AppConfigSettings? settings;

    /// The loaded document's ad networks.
    public static List<AppConfigAdNetwork> ad_networks = [];

    /// The platform word of configuration addresses and remote log records.
    public static string platform_name = PLATFORM_NAME_ANDROID;

    /// The studio's production id of the app: the build's own until a document gives it.
    public static string production_app_id = new BuildSettings().production_app_id;

    /// The bundle ID's last dot-separated part with its dot.
    public static string bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;

    /// Seconds spent on the current download.
    public static double load_time;

    /// The publisher account the app belongs to.
    public static int account;

    /// Set when the copy shipped with the app is the one that loaded.
    public static bool using_embeded_config;

    /// Set while a document is being read, so a failure inside cannot read another one over it.
    internal static bool initializing_app_config_data;

    /// One of the STATE_ values.
    public static int state = STATE_LOADING;

    /// The download in flight, if any.
    internal static WebRequest? config_loader;

    /// The two configuration addresses, primary first.
    public static List<string> config_urls = [];

    /// Which of <see cref="config_urls"/> is being tried.
    internal static int url_index;

    /// Seconds left before the next attempt while <see cref="STATE_FAILED"/>.
    internal static double retry_timeout;

    /// Failures since the last download began.
    internal static int app_config_fail_counter;

    /// Works out the platform word, the publisher account and the build kind from the app's identity and
    /// <paramref name="_settings"/>, builds the two configuration addresses and starts the first download.
    public static void Init(Engine _engine, BuildSettings _settings)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        ArgumentNullException.ThrowIfNull(_settings);
        AppConfig._engine = _engine;
        CONFIG_URL_1 = _settings.config_url_1;
        CONFIG_URL_2 = _settings.config_url_2;
        BUNDLE_ID_BRIVEL = _settings.bundle_id_prefix_brivel;
        BUNDLE_ID_QUILLON = _settings.bundle_id_prefix_quillon;
        BUNDLE_ID_VARDANE = _settings.bundle_id_prefix_vardane;
        BUNDLE_ID_OSTREL = _settings.bundle_id_prefix_ostrel;
        production_app_id = _settings.production_app_id;

        platform_name = _engine.App.Platform == RuntimePlatform.IPhonePlayer ? PLATFORM_NAME_IOS : PLATFORM_NAME_ANDROID;
        var bundle_id = SystemUtils.GetBundleID();
        account = AccountOf(bundle_id);
        var last_dot = bundle_id.LastIndexOf('.');
        if (last_dot >= 0)
        {
            bundle_id_postfix = bundle_id[last_dot..];
            _engine.Log.Log("Bundle ID postfix: " + bundle_id_postfix);
        }

        config_urls = [ConfigUrl(CONFIG_URL_1, bundle_id), ConfigUrl(CONFIG_URL_2, bundle_id)];
        url_index = 0;
        LoadConfig();
    }

    /// Drives the download, its time-out and the retry after a failed chain; once per frame.
    public static void Update()
    {
        if (_engine is null)
        {
            return;
        }

        // Real frame time: a slowed-down game must not stretch a network time-out.
        var frame_seconds = _engine.Clock.UnscaledDeltaTime;
        switch (state)
        {
            case STATE_FAILED:
                retry_timeout -= frame_seconds;
                if (retry_timeout <= 0)
                {
                    LoadConfig();
                }

                break;
            case STATE_LOADING:
                load_time += frame_seconds;
                PollDownload();
                break;
        }
    }

    /// Starts a download from the address at <see cref="url_index"/>.
    public static void LoadConfig()
    {
        state = STATE_LOADING;
        load_time = 0;
        app_config_fail_counter = 0;
        var url = config_urls[url_index];
        _engine!.Log.Log("Loading config: " + url);
        config_loader?.Abort();
        config_loader = _engine.Web.Get(url);
    }

    /// The first label of the host of <paramref name="url"/>, or "undefined".
    public static string GetURLSubdomain(string url)
    {
        var match = SubdomainPattern().Match(url ?? string.Empty);
        return match.Success ? match.Value : UndefinedSubdomain;
    }

    /// Forgets the engine, the document and the download so the next test starts as a new process would.
    internal static void ResetForTests()
    {
        config_loader?.Abort();
        var defaults = new BuildSettings();
        _engine = null;
        CONFIG_URL_1 = defaults.config_url_1;
        CONFIG_URL_2 = defaults.config_url_2;
        BUNDLE_ID_BRIVEL = defaults.bundle_id_prefix_brivel;
        BUNDLE_ID_QUILLON = defaults.bundle_id_prefix_quillon;
        BUNDLE_ID_VARDANE = defaults.bundle_id_prefix_vardane;
        BUNDLE_ID_OSTREL = defaults.bundle_id_prefix_ostrel;
        info = null;
        ads = [];
        settings = null;
        ad_networks = [];
        platform_name = PLATFORM_NAME_ANDROID;
        production_app_id = defaults.production_app_id;
        bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;
        load_time = 0;
        account = ACCOUNT_BRIVEL;
        using_embeded_config = false;
        initializing_app_config_data = false;
        state = STATE_LOADING;
        config_loader = null;
        config_urls = [];
        url_index = 0;
        retry_timeout = 0;
        app_config_fail_counter = 0;
    }

    private static int AccountOf(string bundle_id)
    {
        if (bundle_id.StartsWith(BUNDLE_ID_BRIVEL, StringComparison.Ordinal)) return ACCOUNT_BRIVEL;
        if (bundle_id.StartsWith(BUNDLE_ID_QUILLON, StringComparison.Ordinal)) return ACCOUNT_QUILLON;
        if (bundle_id.StartsWith(BUNDLE_ID_VARDANE, StringComparison.Ordinal)) return ACCOUNT_VARDANE;
        if (bundle_id.StartsWith(BUNDLE_ID_OSTREL, StringComparison.Ordinal)) return ACCOUNT_OSTREL;
        return ACCOUNT_BRIVEL;
    }

    private static string ConfigUrl(string server, string bundle_id)
    {
        var url = server + bundle_id + "." + platform_name + ".json" + "?lang=" + SystemUtils.GetSystemLanguageISOCode();
        return production_app_id == "0" ? url : url + "&production_app_id=" + production_app_id;
    }

    private static void PollDownload()
    {
        var request = config_loader;
        if (request is null)
        {
            return;
        }

        if (request.Result == WebRequestResult.Success)
        {
            config_loader = null;
            var body = request.Text;
            var source = GetURLSubdomain(request.Url);
            WriteConfigToFile(body);
            if (InitData(body))
            {
                LogConfigInitData(source);
            }
        }
        else if (request.IsDone || load_time >= CONFIG_LOAD_TIMEOUT)
        {
            if (!request.IsDone)
            {
                _engine!.Log.Warning("AppConfig.Update: no answer from " + request.Url + " in " +
                    CONFIG_LOAD_TIMEOUT.ToString(CultureInfo.InvariantCulture) + " s");
            }
            else
            {
                _engine!.Log.Warning("AppConfig.Update: " + request.Url + " failed: " + request.Error);
            }

            config_loader = null;
            request.Abort();
            FailedToLoad();
        }
    }

    [GeneratedRegex("(?<=\\/\\/)[a-z0-9]+(?=[.\\/])", RegexOptions.CultureInvariant)]
    private static partial Regex SubdomainPattern();
}
