using System.Globalization;
using System.Text.RegularExpressions;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The app's configuration from the studio's servers: fetched once per run from the primary or the
/// secondary server, kept on the device, and otherwise taken from that copy or from the copy shipped with
/// the app. Readers wait until <see cref="state"/> is <see cref="STATE_LOADED"/>.
/// </summary>
public static partial class AppConfig
{
    /// <summary>
    /// A download is running.
    /// </summary>
    public const int STATE_LOADING = 0;

    /// <summary>
    /// A document has been published; final for the run.
    /// </summary>
    public const int STATE_LOADED = 1;

    /// <summary>
    /// Every source failed; the chain starts again after <see cref="CONFIG_LOAD_TIMEOUT"/>.
    /// </summary>
    public const int STATE_FAILED = 2;

    /// <summary>
    /// Declared for the studio's other apps; never entered.
    /// </summary>
    public const int STATE_DISABLED = 3;

    /// <summary>
    /// Seconds a download may take, and the pause before the chain starts again.
    /// </summary>
    public const double CONFIG_LOAD_TIMEOUT = 30.0;

    /// <summary>
    /// How deep failures may chain into each other before the chain gives up.
    /// </summary>
    public const int MAX_APP_CONFIG_LOAD_FAILS = 10;

    /// <summary>
    /// The cached copy in the persistent data folder.
    /// </summary>
    public const string CONFIG_FILE_NAME_JSON = "app_config.json";

    /// <summary>
    /// The XML copy of the production id in the persistent data folder.
    /// </summary>
    public const string CONFIG_FILE_NAME_XML = "app_config.xml";

    /// <summary>
    /// The resource path of the copy shipped with the Android build.
    /// </summary>
    public const string CONFIG_FILE_NAME_ANDROID = "app_config.android";

    /// <summary>
    /// The resource path of the copy shipped with the iOS build.
    /// </summary>
    public const string CONFIG_FILE_NAME_IOS = "app_config.ios";

    /// <summary>
    /// The resource path of the copy shipped with the Amazon build.
    /// </summary>
    public const string CONFIG_FILE_NAME_AMAZON = "app_config.amazon";

    /// <summary>
    /// The bundle-ID ending of a build with ads.
    /// </summary>
    public const string BUNDLE_ID_POSTFIX_FREE = ".free";

    /// <summary>
    /// The bundle-ID ending of a paid build, which shows ads only at soft locations.
    /// </summary>
    public const string BUNDLE_ID_POSTFIX_FULL = ".full";

    /// <summary>
    /// The platform word of Android builds in configuration addresses.
    /// </summary>
    public const string PLATFORM_NAME_ANDROID = "android";

    /// <summary>
    /// The platform word of iOS builds.
    /// </summary>
    public const string PLATFORM_NAME_IOS = "ios";

    /// <summary>
    /// The platform word of Amazon builds.
    /// </summary>
    public const string PLATFORM_NAME_AMAZON = "amazon";

    /// <summary>
    /// The service layer's version.
    /// </summary>
    public const string PACKAGE_VERSION = "2021-02-25";

    /// <summary>
    /// The studio's own publisher account.
    /// </summary>
    public const int ACCOUNT_BRIVEL = 0;

    /// <summary>
    /// The second publisher account.
    /// </summary>
    public const int ACCOUNT_QUILLON = 1;

    /// <summary>
    /// The third publisher account.
    /// </summary>
    public const int ACCOUNT_VARDANE = 2;

    /// <summary>
    /// The fourth publisher account.
    /// </summary>
    public const int ACCOUNT_OSTREL = 3;

    private const string UndefinedSubdomain = "undefined";

    private static Engine? _engine;

    /// <summary>
    /// Base address of the primary configuration server, from the build settings.
    /// </summary>
    public static string CONFIG_URL_1 { get; private set; } = new BuildSettings().config_url_1;

    /// <summary>
    /// Base address of the secondary configuration server, from the build settings.
    /// </summary>
    public static string CONFIG_URL_2 { get; private set; } = new BuildSettings().config_url_2;

    /// <summary>
    /// Bundle-ID prefix of <see cref="ACCOUNT_BRIVEL"/>, from the build settings.
    /// </summary>
    public static string BUNDLE_ID_BRIVEL { get; private set; } = new BuildSettings().bundle_id_prefix_brivel;

    /// <summary>
    /// Bundle-ID prefix of <see cref="ACCOUNT_QUILLON"/>, from the build settings.
    /// </summary>
    public static string BUNDLE_ID_QUILLON { get; private set; } = new BuildSettings().bundle_id_prefix_quillon;

    /// <summary>
    /// Bundle-ID prefix of <see cref="ACCOUNT_VARDANE"/>, from the build settings.
    /// </summary>
    public static string BUNDLE_ID_VARDANE { get; private set; } = new BuildSettings().bundle_id_prefix_vardane;

    /// <summary>
    /// Bundle-ID prefix of <see cref="ACCOUNT_OSTREL"/>, from the build settings.
    /// </summary>
    public static string BUNDLE_ID_OSTREL { get; private set; } = new BuildSettings().bundle_id_prefix_ostrel;

    /// <summary>
    /// The loaded document's head; absent until the first document loads.
    /// </summary>
    public static AppConfigInfo? info;

    /// <summary>
    /// The loaded document's ad locations.
    /// </summary>
    public static List<AppConfigLocation> ads = [];

    /// <summary>
    /// The loaded document's settings; absent until the first document loads.
    /// </summary>
    public static AppConfigSettings? settings;

    /// <summary>
    /// The loaded document's ad networks.
    /// </summary>
    public static List<AppConfigAdNetwork> ad_networks = [];

    /// <summary>
    /// The platform word of configuration addresses and remote log records.
    /// </summary>
    public static string platform_name = PLATFORM_NAME_ANDROID;

    /// <summary>
    /// The studio's production id of the app: the build's own until a document gives it.
    /// </summary>
    public static string production_app_id = new BuildSettings().production_app_id;

    /// <summary>
    /// The bundle ID's last dot-separated part with its dot.
    /// </summary>
    public static string bundle_id_postfix = BUNDLE_ID_POSTFIX_FREE;

    /// <summary>
    /// Seconds spent on the current download.
    /// </summary>
    public static double load_time;

    /// <summary>
    /// The publisher account the app belongs to.
    /// </summary>
    public static int account;

    /// <summary>
    /// Set when the copy shipped with the app is the one that loaded.
    /// </summary>
    public static bool using_embeded_config;

    /// <summary>
    /// Set while a document is being read, so a failure inside cannot read another one over it.
    /// </summary>
    internal static bool initializing_app_config_data;

    /// <summary>
    /// One of the STATE_ values.
    /// </summary>
    public static int state = STATE_LOADING;

    /// <summary>
    /// The download in flight, if any.
    /// </summary>
    internal static WebRequest? config_loader;

    /// <summary>
    /// The two configuration addresses, primary first.
    /// </summary>
    public static List<string> config_urls = [];

    /// <summary>
    /// Which of <see cref="config_urls"/> is being tried.
    /// </summary>
    internal static int url_index;

    /// <summary>
    /// Seconds left before the next attempt while <see cref="STATE_FAILED"/>.
    /// </summary>
    internal static double retry_timeout;

    /// <summary>
    /// Failures since the last download began.
    /// </summary>
    internal static int app_config_fail_counter;

    /// <summary>
    /// Works out the platform word, the publisher account and the build kind from the app's identity and
    /// <paramref name="_settings"/>, builds the two configuration addresses and starts the first download.
    /// </summary>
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

    /// <summary>
    /// Drives the download, its time-out and the retry after a failed chain; once per frame.
    /// </summary>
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

    /// <summary>
    /// Starts a download from the address at <see cref="url_index"/>.
    /// </summary>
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

    /// <summary>
    /// The first label of the host of <paramref name="url"/>, or "undefined".
    /// </summary>
    public static string GetURLSubdomain(string url)
    {
        var match = SubdomainPattern().Match(url ?? string.Empty);
        return match.Success ? match.Value : UndefinedSubdomain;
    }

    /// <summary>
    /// Forgets the engine, the document and the download so the next test starts as a new process would.
    /// </summary>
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
