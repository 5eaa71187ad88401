using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The keys of the loaded configuration (network app keys, ad-unit keys, analytics ids and secrets), hidden in what
/// the console shows, saves and copies: each is shown as <see cref="KeyMask.LastFour"/> gives it.
/// </summary>
public static class ConfigKeys
{
    // Shorter texts are left alone: replacing them everywhere would garble ordinary words.
    private const int ShortestMasked = 5;

    /// <summary>
    /// <paramref name="_text"/> with every key of the loaded configuration in it masked.
    /// </summary>
    public static string MaskIn(string _text)
    {
        if (string.IsNullOrEmpty(_text)) return _text ?? string.Empty;
        foreach (var key in Known())
        {
            if (_text.Contains(key, StringComparison.Ordinal)) _text = _text.Replace(key, KeyMask.LastFour(key), StringComparison.Ordinal);
        }
        return _text;
    }

    /// <summary>
    /// The keys of the loaded configuration, longest first so that a key inside another is not masked on its own first.
    /// </summary>
    public static List<string> Known()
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
        return keys.Where(key => key.Length >= ShortestMasked).OrderByDescending(key => key.Length).ToList();
    }
}
