using System.Globalization;

namespace Brivel;

public static partial class SavedData
{
    /// <summary>
    /// Whether the store or its stored-settings mirror holds <paramref name="key"/>; starts the store first
    /// when it has an engine but has not finished starting.
    /// </summary>
    public static bool HasKey(string key)
    {
        if (!initialized && _engine is not null)
        {
            Init(_engine);
        }

        return pairs?.ContainsKey(key) == true || _engine?.Settings.HasKey(key) == true;
    }

    /// <summary>
    /// Stores a whole number as its decimal text; nothing before the first <see cref="Init"/>.
    /// </summary>
    public static void SetInt(string key, int val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Stores a number in the device's own format; nothing before the first <see cref="Init"/>.
    /// </summary>
    public static void SetDouble(string key, double val) => SetString(key, val.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Stores a text, a missing one as empty, in the store and its mirror; nothing before the first <see cref="Init"/>.
    /// </summary>
    public static void SetString(string key, string? val)
    {
        if (pairs is null || _engine is null)
        {
            return;
        }

        pairs[key] = val ?? string.Empty;
        _engine.Settings.SetString(key, val);
        SetModified();
    }

    /// <summary>
    /// The whole number stored under <paramref name="key"/>, or <paramref name="default_val"/> when there is
    /// none or its text is not a whole number.
    /// </summary>
    public static int GetInt(string key, int default_val)
    {
        var text = Lookup(key);
        return text is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : default_val;
    }

    /// <summary>
    /// The number stored under <paramref name="key"/>, written with a point or a comma, or <paramref name="default_val"/>.
    /// </summary>
    public static double GetDouble(string key, double default_val)
    {
        var text = Lookup(key);
        return text is null ? default_val : MathUtils.ParseDouble(text, default_val);
    }

    /// <summary>
    /// The text stored under <paramref name="key"/>, or <paramref name="default_val"/>.
    /// </summary>
    public static string? GetString(string key, string? default_val) => Lookup(key) ?? default_val;

    /// <summary>
    /// Stores a JSON text with its quotes escaped, as earlier versions of the store kept them.
    /// </summary>
    public static void SetJSON(string key, string? val) => SetString(key, val?.Replace("\"", "\\\"", StringComparison.Ordinal));

    /// <summary>
    /// A JSON text stored with <see cref="SetJSON"/>, its quotes unescaped, or <paramref name="default_val"/>.
    /// </summary>
    public static string? GetJSON(string key, string? default_val) =>
        GetString(key, default_val)?.Replace("\\\"", "\"", StringComparison.Ordinal);

    /// <summary>
    /// Starts the autosave wait unless a change already waits.
    /// </summary>
    public static void SetModified()
    {
        if (has_modifications)
        {
            return;
        }

        has_modifications = true;
        time_since_first_modification = 0;
    }

    // The store first, then the mirror, which still holds every value when the files are lost.
    private static string? Lookup(string key)
    {
        if (pairs is not null && pairs.TryGetValue(key, out var text))
        {
            return text;
        }

        var settings = _engine?.Settings;
        return settings is not null && settings.HasKey(key) ? settings.GetString(key) : null;
    }
}
