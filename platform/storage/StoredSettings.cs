using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SwimRace.Platform;

/// <summary>
/// The engine's per-app key/value store of whole numbers, floats and texts.
/// Writes change memory at once; <see cref="Save"/> puts everything on disk in one file and keeps the file it
/// replaces as a second generation ("settings_backup.json" beside "settings.json"), so one damaged or deleted
/// file costs at most the changes of the last save. Used from the engine's main thread only.
/// </summary>
public sealed class StoredSettings
{
    // How the file is read; ToFileContent writes the same format.
    private static readonly JsonSerializerOptions FileFormat = new()
    {
        // A NaN or infinite float is written as a named literal so a save never fails on it.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // Valid JSON of another shape is not a settings file: it is set aside like any other damage, never
        // taken for an empty store.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly string _filePath;
    private readonly string _temporaryPath;
    private readonly string _backupPath;
    private readonly EngineLog _log;
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private int _lastFileLength;

    /// <summary>
    /// Opens the settings kept in <paramref name="filePath"/>, or, when it is missing or cannot be read, in the file
    /// a save left between writing and renaming, then in the second generation; none of them means no settings yet.
    /// A file that cannot be read is set aside beside the original, to be looked at later.
    /// </summary>
    public StoredSettings(string filePath, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _filePath = Path.GetFullPath(filePath);
        _temporaryPath = Sibling(_filePath, "_temp");
        _backupPath = Sibling(_filePath, "_backup");
        _log = log;
        Load();
    }

    /// <summary>
    /// Every text stored, with its key, in the order the keys were first stored.
    /// </summary>
    public IEnumerable<KeyValuePair<string, string>> Texts =>
        _values.Where(entry => entry.Value is string).Select(entry => KeyValuePair.Create(entry.Key, (string)entry.Value));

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
    /// and then renamed over the old one, which becomes the second generation, so a crash mid-save leaves the
    /// old or the new file whole and a later fault of one file still leaves the other.
    /// Returns false, after logging why, when the file cannot be written; the values stay in memory.
    /// </summary>
    public bool Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(ToFileContent());
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(_filePath))
            {
                File.Replace(_temporaryPath, _filePath, _backupPath);
            }
            else
            {
                File.Move(_temporaryPath, _filePath);
            }

            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"StoredSettings.Save: cannot write {_filePath}: {failure.Message}");
            DeleteQuietly(_temporaryPath);
            return false;
        }
    }

    // "settings.json" with "_backup" is "settings_backup.json", the way the saved-data store names its generations.
    private static string Sibling(string path, string suffix) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + suffix + Path.GetExtension(path));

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
        foreach (var path in new[] { _filePath, _temporaryPath, _backupPath })
        {
            if (TryLoad(path))
            {
                if (path != _filePath)
                {
                    _log.Warning($"StoredSettings: {_filePath} is missing or unreadable; read the settings from {path}");
                }

                return;
            }
        }
    }

    // False when the file is missing, or cannot be read and has been set aside.
    private bool TryLoad(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        SettingsFile? content;
        try
        {
            using var stream = File.OpenRead(path);
            content = JsonSerializer.Deserialize<SettingsFile>(stream, FileFormat);
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAsideUnreadableFile(path, failure.Message);
            return false;
        }

        if (content is null)
        {
            SetAsideUnreadableFile(path, "the file holds no settings object");
            return false;
        }

        foreach (var (key, value) in content.Ints)
        {
            _values[key] = value;
        }

        foreach (var (key, value) in content.Floats)
        {
            _values[key] = value;
        }

        foreach (var (key, value) in content.Texts)
        {
            if (value is not null)
            {
                _values[key] = value;
            }
        }

        return true;
    }

    // The bad file is kept so its data can still be rescued by hand; the next save must not overwrite it.
    private void SetAsideUnreadableFile(string path, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var keptPath = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, keptPath);
            _log.Error($"StoredSettings: cannot read {path} ({reason}); kept it as {keptPath}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Error($"StoredSettings: cannot read {path} ({reason}) nor set it aside ({failure.Message})");
        }
    }

    // Written by hand rather than by the serializer, which takes longer than the rest of a save's own work: the
    // same indented text the reader's format describes, floats that are no number as its named literals.
    private byte[] ToFileContent()
    {
        var buffer = new ArrayBufferWriter<byte>(_lastFileLength + 256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("int");
            foreach (var (key, value) in _values)
            {
                if (value is int whole) writer.WriteNumber(key, whole);
            }

            writer.WriteEndObject();
            writer.WriteStartObject("float");
            foreach (var (key, value) in _values)
            {
                if (value is not float real) continue;
                if (float.IsFinite(real)) writer.WriteNumber(key, real);
                else writer.WriteString(key, float.IsNaN(real) ? "NaN" : real > 0 ? "Infinity" : "-Infinity");
            }

            writer.WriteEndObject();
            writer.WriteStartObject("text");
            foreach (var (key, value) in _values)
            {
                if (value is string text) writer.WriteString(key, text);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        _lastFileLength = buffer.WrittenCount;
        return buffer.WrittenSpan.ToArray();
    }

    // One map per value type keeps the type of each key in the file without a tag per entry. Every save writes
    // all three, so a file without one of them is not a settings file.
    private sealed class SettingsFile
    {
        [JsonRequired]
        [JsonPropertyName("int")]
        public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

        [JsonRequired]
        [JsonPropertyName("float")]
        public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

        [JsonRequired]
        [JsonPropertyName("text")]
        public Dictionary<string, string?> Texts { get; set; } = new(StringComparer.Ordinal);
    }
}
