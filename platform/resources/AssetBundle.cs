using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// A loaded bundle of resource files, held in memory: the files of one folder or one .zip archive
/// under the streaming-assets folder, named by their path inside it with '/' between folders.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _files;

    internal AssetBundle(string name, Dictionary<string, byte[]> files)
    {
        Name = name;
        _files = files;
        Names = files.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// The path the bundle was loaded from, as the caller gave it.
    /// </summary>
    public string Name { get; }

    /// <summary>
    /// The names of the files in the bundle, in ordinal order.
    /// </summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>
    /// The bytes of the named file, or null when the bundle has no such file.
    /// </summary>
    public byte[]? ReadBytes(string name) => _files.TryGetValue(name, out var bytes) ? (byte[])bytes.Clone() : null;

    /// <summary>
    /// The named file as UTF-8 text, or null when the bundle has no such file.
    /// </summary>
    public string? ReadText(string name)
    {
        if (!_files.TryGetValue(name, out var bytes))
        {
            return null;
        }

        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
