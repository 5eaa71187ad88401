namespace Brivel.Utils.Debug.Console;

/// <summary>
/// Hides the keys of the configuration (network app keys, ad-unit keys, analytics ids and secrets) in what the
/// console shows, saves and copies: each is cut to its last four characters, which is enough for a tester to tell
/// two keys apart and not enough to use one.
/// </summary>
public static class KeyMask
{
    /// <summary>
    /// Characters of a key left readable.
    /// </summary>
    public const int VISIBLE_CHARACTERS = 4;

    private const string Hidden = "****";

    /// <summary>
    /// <paramref name="_key"/> with all but its last four characters hidden; a key that short is hidden whole.
    /// </summary>
    public static string Mask(string? _key)
    {
        if (string.IsNullOrEmpty(_key)) return string.Empty;
        return _key.Length <= VISIBLE_CHARACTERS ? Hidden : Hidden + _key[^VISIBLE_CHARACTERS..];
    }

    /// <summary>
    /// <paramref name="_text"/> with every key of the loaded configuration in it masked.
    /// </summary>
    public static string MaskKnownKeys(string _text)
    {
        if (string.IsNullOrEmpty(_text)) return _text ?? string.Empty;
        foreach (var key in KnownKeys())
        {
            if (_text.Contains(key, StringComparison.Ordinal)) _text = _text.Replace(key, Mask(key), StringComparison.Ordinal);
        }
        return _text;
    }

    /// <summary>
    /// The keys of the loaded configuration longer than the part left readable, longest first so that a key inside
    /// another is not masked on its own first.
    /// </summary>
    public static List<string> KnownKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var network in AppConfig.ad_networks)
        {
            var settings = network.settings;
            if (settings is null) continue;
            keys.UnionWith(new[] { settings.key1, settings.key2, settings.key3, settings.key1_no_comp, settings.key2_no_comp, settings.key3_no_comp }.OfType<string>());
        }
        foreach (var location in AppConfig.ads)
        {
            foreach (var ad in location.ad ?? []) keys.UnionWith(new[] { ad.key, ad.key_no_comp }.OfType<string>());
        }
        if (AppConfig.settings is { } appSettings)
        {
            keys.UnionWith(new[] { appSettings.fb_app_id, appSettings.singular_api_key, appSettings.singular_api_secret }.OfType<string>());
        }
        return keys.Where(key => key.Length > VISIBLE_CHARACTERS).OrderByDescending(key => key.Length).ToList();
    }
}
