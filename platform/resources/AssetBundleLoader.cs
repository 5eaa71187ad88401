using System.IO.Compression;

namespace SwimRace.Platform;

/// <summary>
/// Loads bundles of resource files from the streaming-assets folder in the background.
/// </summary>
public sealed class AssetBundleLoader
{
    private readonly string _streamingAssetsPath;
    private readonly EngineLog _log;

    /// <summary>
    /// Creates the loader for bundles under <paramref name="streamingAssetsPath"/>, reporting failures to <paramref name="log"/>.
    /// </summary>
    public AssetBundleLoader(string streamingAssetsPath, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(streamingAssetsPath);
        ArgumentNullException.ThrowIfNull(log);
        _streamingAssetsPath = streamingAssetsPath;
        _log = log;
    }

    /// <summary>
    /// Starts loading the bundle at <paramref name="path"/>, relative to the streaming-assets folder:
    /// a folder, whose files are read with their sub-folders, or a .zip archive. A missing or broken
    /// bundle ends the load without a bundle and logs why.
    /// </summary>
    public AssetBundleLoad LoadAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var fullPath = Path.GetFullPath(Path.Combine(_streamingAssetsPath, path));
        return new AssetBundleLoad(Task.Run(() => Load(path, fullPath)));
    }

    private AssetBundle? Load(string path, string fullPath)
    {
        try
        {
            if (Directory.Exists(fullPath))
            {
                return new AssetBundle(path, ReadFolder(fullPath));
            }

            if (File.Exists(fullPath))
            {
                return new AssetBundle(path, ReadArchive(fullPath));
            }

            _log.Error($"AssetBundleLoader.LoadAsync: no bundle at {fullPath}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _log.Error($"AssetBundleLoader.LoadAsync: cannot load {fullPath}: {failure.Message}");
        }

        return null;
    }

    private static Dictionary<string, byte[]> ReadFolder(string folder)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            files[name] = File.ReadAllBytes(file);
        }

        return files;
    }

    private static Dictionary<string, byte[]> ReadArchive(string archivePath)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        using var archive = ZipFile.OpenRead(archivePath);
        foreach (var entry in archive.Entries)
        {
            // Folder entries carry no data; their files come as entries of their own.
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            using var stream = entry.Open();
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            files[entry.FullName.Replace('\\', '/')] = bytes.ToArray();
        }

        return files;
    }
}
