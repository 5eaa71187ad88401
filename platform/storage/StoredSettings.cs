using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SwimRace.Platform;

/// <summary>
/// The engine's per-app key/value store of whole numbers, floats and texts.
/// Writes change memory at once; <see cref="Save"/> puts everything on disk in one file.
/// Used from the engine's main thread only.
/// </summary>
public sealed class StoredSettings
{
    private static readonly JsonSerializerOptions FileFormat = new()
    {
        WriteIndented = true,
        // A NaN or infinite float is written as a named literal so a save never fails on it.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _filePath;
    private readonly EngineLog _log;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>
    /// Opens the settings kept in <paramref name="filePath"/>; a missing file means no settings yet.
    /// A file that cannot be read is set aside beside the original, to be looked at later, and the store starts empty.
    /// </summary>
    public StoredSettings(string filePath, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _filePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    /// <summary>
    /// The whole number stored under <paramref name="key"/>, or <paramref name="fallback"/> when the key
    /// is missing or holds a float or a text.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => Lookup(key) is int value ? value : fallback;

    /// <summary>
    /// The float stored under <paramref name="key"/>, or <paramref name="fallback"/> when the key
    /// is missing or holds a whole number or a text.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) => Lookup(key) is float value ? value : fallback;

    /// <summary>
    /// The text stored under <paramref name="key"/>, or <paramref name="fallback"/> when the key
    /// is missing or holds a number.
    /// </summary>
    public string GetString(string key, string fallback = "") => Lookup(key) is string value ? value : fallback;

    /// <summary>
    /// Stores a whole number, replacing whatever the key held before.
    /// </summary>
    public void SetInt(string key, int value) => Store(key, value);

    /// <summary>
    /// Stores a float, replacing whatever the key held before.
    /// </summary>
    public void SetFloat(string key, float value) => Store(key, value);

    /// <summary>
    /// Stores a text, replacing whatever the key held before; a missing text is stored as empty.
    /// </summary>
    public void SetString(string key, string? value) => Store(key, value ?? string.Empty);

    /// <summary>
    /// Whether the key holds a value of any type.
    /// </summary>
    public bool HasKey(string key) => Lookup(key) is not null;

    /// <summary>
    /// Removes the key and its value.
    /// </summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    /// <summary>
    /// Removes every key; the file follows at the next <see cref="Save"/>.
    /// </summary>
    public void DeleteAll() => _values.Clear();

    /// <summary>
    /// Writes all settings to the file. The new content goes to a temporary file that is flushed to disk
    /// and then renamed over the old one, so a crash mid-save leaves either the old or the new file whole.
    /// Returns false, after logging why, when the file cannot be written; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        var temporaryPath = _filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, ToFileContent(), FileFormat);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, _filePath, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"StoredSettings.Save: cannot write {_filePath}: {failure.Message}");
            DeleteQuietly(temporaryPath);
            return false;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: the next save replaces it.
        }
    }

    private object? Lookup(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.GetValueOrDefault(key);
    }

    private void Store(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
    }

    private void Load()
    {
        if (!File.Exists(_filePath))
        {
            return;
        }

        SettingsFile? content;
        try
        {
            using var stream = File.OpenRead(_filePath);
            content = JsonSerializer.Deserialize<SettingsFile>(stream, FileFormat);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAsideUnreadableFile(failure.Message);
            return;
        }

        if (content is null)
        {
            SetAsideUnreadableFile("the file holds no settings object");
            return;
        }

        foreach (var (key, value) in content.Ints ?? [])
        {
            _values[key] = value;
        }

        foreach (var (key, value) in content.Floats ?? [])
        {
            _values[key] = value;
        }

        foreach (var (key, value) in content.Texts ?? [])
        {
            if (value is not null)
            {
                _values[key] = value;
            }
        }
    }

    // The bad file is kept so its data can still be rescued by hand; the next save must not overwrite it.
    private void SetAsideUnreadableFile(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var keptPath = $"{_filePath}.corrupt-{stamp}";
        try
        {
            File.Move(_filePath, keptPath);
            _log.Error($"StoredSettings: cannot read {_filePath} ({reason}); kept it as {keptPath} and started with no settings");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"StoredSettings: cannot read {_filePath} ({reason}) nor set it aside ({failure.Message}); started with no settings");
        }
    }

    private SettingsFile ToFileContent()
    {
        var content = new SettingsFile();
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case int whole:
                    content.Ints[key] = whole;
                    break;
                case float real:
                    content.Floats[key] = real;
                    break;
                case string text:
                    content.Texts[key] = text;
                    break;
            }
        }

        return content;
    }

    // One map per value type keeps the type of each key in the file without a tag per entry.
    private sealed class SettingsFile
    {
        [JsonPropertyName("int")]
        public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

        [JsonPropertyName("float")]
        public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

        [JsonPropertyName("text")]
        public Dictionary<string, string?> Texts { get; set; } = new(StringComparer.Ordinal);
    }
}
