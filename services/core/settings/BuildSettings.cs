using System.Text.Json;
using System.Text.Json.Nodes;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The values fixed when the app is built: its identity, the addresses of the studio's servers and the
/// bundle-ID prefixes of the publisher accounts. Shipped as one JSON file; a tester's overrides file
/// replaces single keys of it.
/// </summary>
public sealed record BuildSettings
{
    /// <summary>
    /// The app's store identifier.
    /// </summary>
    public string bundle_id { get; init; } = "com.brivel.swimrace.free";

    /// <summary>
    /// The app's version text as players see it.
    /// </summary>
    public string app_version { get; init; } = "1.0.0";

    /// <summary>
    /// The studio's production id of this app, a decimal text; "0" leaves it out of configuration requests.
    /// </summary>
    public string production_app_id { get; init; } = "0";

    /// <summary>
    /// Base address of the primary configuration server, ending with "/".
    /// </summary>
    public string config_url_1 { get; init; } = "http://127.0.0.1:8931/config/";

    /// <summary>
    /// Base address of the secondary configuration server, ending with "/".
    /// </summary>
    public string config_url_2 { get; init; } = "http://127.0.0.1:8932/config/";

    /// <summary>
    /// Base address of the event API that receives saved-data error reports.
    /// </summary>
    public string event_api_url { get; init; } = "http://127.0.0.1:8931";

    /// <summary>
    /// Base address of the analytics collection endpoint, to which the measurement-protocol path is appended.
    /// </summary>
    public string analytics_url { get; init; } = "http://127.0.0.1:8931/";

    /// <summary>
    /// Where the analytics SDK stand-ins show their calls, each under its service's name; empty keeps them in the log only.
    /// </summary>
    public string sdk_events_url { get; init; } = "http://127.0.0.1:8931/sdk/";

    /// <summary>
    /// Bundle-ID prefix of the studio's own publisher account.
    /// </summary>
    public string bundle_id_prefix_brivel { get; init; } = "com.brivel";

    /// <summary>
    /// Bundle-ID prefix of the second publisher account.
    /// </summary>
    public string bundle_id_prefix_quillon { get; init; } = "com.quillon";

    /// <summary>
    /// Bundle-ID prefix of the third publisher account.
    /// </summary>
    public string bundle_id_prefix_vardane { get; init; } = "com.vardane";

    /// <summary>
    /// Bundle-ID prefix of the fourth publisher account.
    /// </summary>
    public string bundle_id_prefix_ostrel { get; init; } = "com.ostrel";

    /// <summary>
    /// The app-group identifier of the fourth publisher account (account 3), under which the in-house ad SDK may
    /// share data with the publisher's other apps.
    /// </summary>
    public string brivel_ads_shared_data_name { get; init; } = "group.com.ostrel.ads";

    /// <summary>
    /// The app's id with the Facebook SDK, which the SDK reads from the build.
    /// </summary>
    public string facebook_app_id { get; init; } = "000000000000000";

    /// <summary>
    /// The fully qualified Java class of the in-house ad SDK's Android bridge.
    /// </summary>
    public string brivel_ads_android_bridge_class { get; init; } = "com.brivel.ads.BrivelAdsBridge";

    /// <summary>
    /// The mediation meta-data key of the engine vendor's ad network's child-directed flag.
    /// </summary>
    public string ironsource_engine_ads_coppa_key { get; init; } = "EngineAds_coppa";

    /// <summary>
    /// The engine vendor's ad network's name in the mediation's SDK version list.
    /// </summary>
    public string ironsource_engine_ads_sdk_label { get; init; } = "EngineAds SDK";

    /// <summary>
    /// The name of the mediation's adapter for the engine vendor's ad network in the same list.
    /// </summary>
    public string ironsource_engine_ads_adapter_label { get; init; } = "IS EngineAds Adapter";

    /// <summary>
    /// The SHA-512 digest, as 128 lower-case hexadecimal characters, of the phrase that opens the hidden debug
    /// console; empty (the shipped value) keeps the console locked. Only the digest is ever kept: whoever deploys
    /// a tester build chooses the phrase and sets its digest here.
    /// </summary>
    public string debug_console_key { get; init; } = string.Empty;

    /// <summary>
    /// Scheme, host and port of the studio's website, whose "privacy_policy/embeded" page is the privacy policy of
    /// the studio's own publisher account.
    /// </summary>
    public string privacy_policy_host_brivel { get; init; } = "http://127.0.0.1:8931";

    /// <summary>
    /// Scheme, host and port of the second publisher's website, whose "privacy_policy/embedded" page is its policy.
    /// </summary>
    public string privacy_policy_host_quillon { get; init; } = "http://127.0.0.1:8931";

    /// <summary>
    /// Scheme, host and port of the third publisher's support site, whose article of this product is its policy.
    /// </summary>
    public string privacy_policy_host_vardane { get; init; } = "http://127.0.0.1:8931";

    /// <summary>
    /// Scheme, host and port of the fourth publisher's website, whose "privacy.html" page is its policy.
    /// </summary>
    public string privacy_policy_host_ostrel { get; init; } = "http://127.0.0.1:8931";

    /// <summary>
    /// This product's id on the third publisher's support site.
    /// </summary>
    public string privacy_policy_vardane_product_id { get; init; } = "swimrace";

    /// <summary>
    /// The id of the privacy-policy article on the third publisher's support site.
    /// </summary>
    public string privacy_policy_vardane_article_id { get; init; } = "1001";

    private static readonly HashSet<string> KnownKeys =
        typeof(BuildSettings).GetProperties().Select(property => property.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The settings of <paramref name="shippedFile"/> with the keys of <paramref name="overridesFile"/> (when
    /// given) put over them. A key that no setting has is a warning in <paramref name="log"/>; a file that is
    /// missing, unreadable or not a JSON object of texts throws <see cref="BuildSettingsException"/> naming it.
    /// </summary>
    public static BuildSettings Load(string shippedFile, string? overridesFile, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var merged = ReadObject(shippedFile, "build settings");
        WarnAboutUnknownKeys(merged, shippedFile, log);
        if (overridesFile is not null)
        {
            var overrides = ReadObject(overridesFile, "settings overrides");
            WarnAboutUnknownKeys(overrides, overridesFile, log);
            foreach (var (key, value) in overrides)
            {
                merged[key] = value?.DeepClone();
            }
        }

        return FromObject(merged, overridesFile ?? shippedFile);
    }

    private static JsonObject ReadObject(string path, string role)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new BuildSettingsException($"Cannot read the {role} file {path}: {failure.Message}", failure);
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false });
        }
        catch (JsonException failure)
        {
            throw new BuildSettingsException($"The {role} file {path} is not valid JSON: {failure.Message}", failure);
        }

        if (root is not JsonObject settings)
        {
            throw new BuildSettingsException($"The {role} file {path} must hold one JSON object of setting names and texts");
        }

        foreach (var (key, value) in settings)
        {
            if (KnownKeys.Contains(key) && (value is not JsonValue scalar || scalar.GetValueKind() != JsonValueKind.String))
            {
                throw new BuildSettingsException($"The {role} file {path} gives \"{key}\" a value that is not a text");
            }
        }

        return settings;
    }

    private static void WarnAboutUnknownKeys(JsonObject settings, string path, EngineLog log)
    {
        foreach (var (key, _) in settings)
        {
            if (!KnownKeys.Contains(key))
            {
                log.Warning($"BuildSettings.Load: {path} sets \"{key}\", which is no build setting; it is ignored");
            }
        }
    }

    private static BuildSettings FromObject(JsonObject merged, string path)
    {
        foreach (var key in merged.Select(pair => pair.Key).Where(key => !KnownKeys.Contains(key)).ToList())
        {
            merged.Remove(key);
        }

        try
        {
            return merged.Deserialize<BuildSettings>() ?? new BuildSettings();
        }
        catch (JsonException failure)
        {
            throw new BuildSettingsException($"The settings of {path} cannot be used: {failure.Message}", failure);
        }
    }
}
