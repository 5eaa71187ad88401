using System.Globalization;
using System.Security;
using System.Text.Json;
using SwimRace.Platform;

namespace Brivel;

public static partial class AppConfig
{
    private const string CachedSource = "cached";
    private const string EmbeddedSource = "embedded";
    private const string EmbeddedCountry = "XX";
    private const string BrokenCopySuffix = ".broken";
    private static readonly string[] RequiredSections = ["info", "settings"];

    /// <summary>
    /// Reads a configuration document and publishes it; false, after the failure path has run, when the
    /// text is not a configuration document.
    /// </summary>
    public static bool InitData(string text)
    {
        if (initializing_app_config_data)
        {
            return false;
        }

        if (Publish(text))
        {
            return true;
        }

        FailedToLoad();
        return false;
    }

    /// <summary>
    /// Moves down the chain after a failure: the secondary server, the cached copy, the copy shipped with the
    /// app, and when all of these fail a pause of <see cref="CONFIG_LOAD_TIMEOUT"/> before the primary again.
    /// Each copy is tried once and published at most once: a copy that does not read is passed over, never
    /// read again in the same turn of the chain.
    /// </summary>
    public static void FailedToLoad()
    {
        if (app_config_fail_counter >= MAX_APP_CONFIG_LOAD_FAILS)
        {
            state = STATE_FAILED;
            return;
        }

        app_config_fail_counter++;
        var engine = _engine!;
        engine.Log.Warning("Config failed to load");
        url_index++;
        if (url_index < config_urls.Count)
        {
            LoadConfig();
            return;
        }

        if (PublishCachedCopy(Path.Combine(engine.App.PersistentDataPath, CONFIG_FILE_NAME_JSON)))
        {
            LogConfigInitData(CachedSource);
            return;
        }

        if (engine.Resources.Exists(CONFIG_FILE_NAME_ANDROID) && engine.Resources.Load<TextAsset>(CONFIG_FILE_NAME_ANDROID) is { } embedded &&
            Publish(embedded.Text))
        {
            info!.country = EmbeddedCountry;
            LogConfigInitData(EmbeddedSource);
            using_embeded_config = true;
            return;
        }

        state = STATE_FAILED;
        url_index = 0;
        retry_timeout = CONFIG_LOAD_TIMEOUT;
    }

    /// <summary>
    /// Keeps a downloaded document as the cached copy, with the XML copy of its production id. Only a text
    /// that reads as a configuration document replaces them, so a broken download never costs the last good copy.
    /// </summary>
    public static void WriteConfigToFile(string text)
    {
        if (string.IsNullOrEmpty(text) || text[0] != '{')
        {
            return;
        }

        var engine = _engine!;
        if (!TryRead(text, out var data, out var error))
        {
            engine.Log.Warning("AppConfig.WriteConfigToFile: the download is no configuration document, the cached copy stays: " + error);
            return;
        }

        var folder = engine.App.PersistentDataPath;
        ReplaceFile(Path.Combine(folder, CONFIG_FILE_NAME_JSON), text);
        ReplaceFile(Path.Combine(folder, CONFIG_FILE_NAME_XML), XmlOf(data));
    }

    /// <summary>
    /// The XML copy of a document's production id; empty, after a log line, when the text does not read.
    /// </summary>
    public static string GenerateAppConfigXML(string text)
    {
        if (!TryParse(text, out var data, out var error))
        {
            _engine?.Log.Error("AppConfig: Failed to generate AppConfig with error: " + error);
            return string.Empty;
        }

        return XmlOf(data);
    }

    /// <summary>
    /// Reports which source the published document came from and how long the download took.
    /// </summary>
    public static void LogConfigInitData(string source)
    {
        SkalderWrapper.Log(SkalderWrapper.LOG_CATEGORY_APP_CONFIG, SkalderWrapper.LOG_OBJECT_NONE, SkalderWrapper.LOG_TYPE_CONFIG_LOADED, "source " + source, load_time);
        GoogleAnalytics.TrackEvent("Config Loaded", source);
        _engine?.Log.Log("AppConfig: config loaded from " + source + " after " + load_time.ToString("0.###", CultureInfo.InvariantCulture) + " s");
    }

    // Reads and publishes a document, or logs why it is none. The failure path is left to the caller, so that the
    // fallback chain can try its copies without entering itself again.
    private static bool Publish(string text)
    {
        if (initializing_app_config_data || string.IsNullOrEmpty(text) || text[0] != '{')
        {
            return false;
        }

        initializing_app_config_data = true;
        try
        {
            var log = _engine!.Log;
            if (!TryRead(text, out var data, out var error))
            {
                log.Error("AppConfig: Failed to initialize AppConfig with error: " + error);
                return false;
            }

            AppConfigLimits.Clamp(data.settings, log);
            info = data.info;
            ads = data.ads;
            settings = data.settings;
            ad_networks = data.ad_networks;
            production_app_id = data.info.production_app_id ?? string.Empty;

            SkalderWrapper.Init(_engine);
            SingularWrapper.Init(_engine, data.settings.singular_api_key, data.settings.singular_api_secret);
            log.Log("Config loaded: " + data.info.bundle_id);
            log.Log("App config rewarded_ads_enabled: " + (data.settings.rewarded_ads_enabled ? "True" : "False"));
            log.Log("App config interstitial_ads_enabled: " + (data.settings.interstitial_ads_enabled ? "True" : "False"));
            state = STATE_LOADED;
            return true;
        }
        finally
        {
            initializing_app_config_data = false;
        }
    }

    // The cached copy, when there is one that reads; one that does not is moved aside (kept for a tester to look
    // at) so that no later turn of the chain reads it again.
    private static bool PublishCachedCopy(string path)
    {
        if (!File.Exists(path) || !TryReadFile(path, out var text))
        {
            return false;
        }

        if (Publish(text))
        {
            return true;
        }

        var aside = path + BrokenCopySuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            _engine!.Log.Warning("AppConfig.FailedToLoad: the cached copy is no configuration document; it is kept as " + Path.GetFileName(aside));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _engine!.Log.Error("AppConfig.FailedToLoad: cannot set aside the broken cached copy " + Path.GetFileName(path) + ": " + failure.Message);
        }

        return false;
    }

    // A document the game can run on: JSON of the records' shape, with the two sections every reader needs.
    // Without them the records would fall back to their defaults and be taken for a real configuration.
    private static bool TryRead(string text, out AppConfigData data, out string error)
    {
        if (!TryParse(text, out data, out error))
        {
            return false;
        }

        if (MissingSection(text) is { } missing)
        {
            error = "the document has no \"" + missing + "\" object";
            return false;
        }

        return true;
    }

    private static string? MissingSection(string text)
    {
        using var document = JsonDocument.Parse(text);
        foreach (var section in RequiredSections)
        {
            if (!document.RootElement.TryGetProperty(section, out var value) || value.ValueKind != JsonValueKind.Object)
            {
                return section;
            }
        }

        return null;
    }

    private static bool TryParse(string text, out AppConfigData data, out string error)
    {
        try
        {
            data = AppConfigNulls.Fill(JsonRecords.FromJson<AppConfigData>(text));
            error = string.Empty;
            return true;
        }
        catch (JsonRecordException failure)
        {
            data = new AppConfigData();
            error = failure.Message;
            return false;
        }
    }

    // Escaped: the id comes from the server and must not be able to change the XML around it.
    private static string XmlOf(AppConfigData data) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><data><settings><production_app_id>" +
        SecurityElement.Escape(data.info.production_app_id ?? string.Empty) +
        "</production_app_id></settings></data>";

    private static bool TryReadFile(string path, out string text)
    {
        try
        {
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _engine!.Log.Error("AppConfig.FailedToLoad: cannot read " + path + ": " + failure.Message);
            text = string.Empty;
            return false;
        }
    }

    // Written beside the old copy and moved over it, so a crash mid-write leaves the old copy whole.
    private static void ReplaceFile(string path, string text)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _engine!.Log.Error("AppConfig.WriteConfigToFile: cannot write " + path + ": " + failure.Message);
        }
    }
}
