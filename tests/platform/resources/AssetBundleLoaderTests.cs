/*
 * Loads asset bundles from a temporary streaming assets folder, once as a plain folder and once as
 * a zip archive, and checks that both list and read their files in the same way. A load hands back
 * an object at once, and its Completion gives the bundle, or null after a failure. The log's
 * messages are collected in a list so that failures can be checked by their text.
 */
using System.IO.Compression;
using System.Text;

namespace SwimRace.Platform.Tests;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly TemporaryFolder _streamingAssets = new();
    private readonly EngineLog _log = new() { WriteToStandardError = false };
    private readonly List<LogMessage> _errors = new();
    private readonly AssetBundleLoader _loader;

    public AssetBundleLoaderTests()
    {
        _log.MessageLogged += message =>
        {
            // List is not made for concurrent writes, and the failure test has two loads under way
            // that may log at the same time.
            lock (_errors)
            {
                _errors.Add(message);
            }
        };
        _loader = new AssetBundleLoader(_streamingAssets.Path, _log);
    }

    public void Dispose() => _streamingAssets.Dispose();

    [Fact]
    public async Task FolderBundleListsAndReadsItsFilesWithSubFolders()
    {
        var folder = _streamingAssets.File("AssetBundles/Editor/ocean");
        Directory.CreateDirectory(Path.Combine(folder, "fx"));
        File.WriteAllText(Path.Combine(folder, "playerNames.json"), "{\"playerNames\":[\"Bo\"]}");
        File.WriteAllBytes(Path.Combine(folder, "fx", "bubble.bin"), [1, 2, 3]);

        var load = _loader.LoadAsync("AssetBundles/Editor/ocean");
        var bundle = await load.Completion;

        Assert.True(load.IsDone);
        Assert.Same(bundle, load.Bundle);
        Assert.NotNull(bundle);
        // Names are relative to the bundle's folder and use forward slashes on every platform.
        Assert.Equal(["fx/bubble.bin", "playerNames.json"], bundle.Names);
        Assert.Equal("{\"playerNames\":[\"Bo\"]}", bundle.ReadText("playerNames.json"));
        Assert.Equal([1, 2, 3], bundle.ReadBytes("fx/bubble.bin"));
        Assert.Null(bundle.ReadText("missing.json"));
        Assert.Null(bundle.ReadBytes("../outside.bin"));
    }

    [Fact]
    public async Task ZipBundleReadsItsEntries()
    {
        var archivePath = _streamingAssets.File("sewer.zip");
        // The archive has to be closed before the load, because its directory of entries is
        // written on disposal.
        using (var archive = ZipFile.Open(archivePath, ZipArchiveMode.Create))
        {
            archive.CreateEntry("textures/");
            WriteEntry(archive, "textures/pipe.txt", "pipe");
            WriteEntry(archive, "Buildings_Data.json", "{\"buildings\":[]}");
        }

        var bundle = await _loader.LoadAsync("sewer.zip").Completion;

        Assert.NotNull(bundle);
        // The entry "textures/" stands for a folder and is left out. The names come back sorted,
        // not in the order in which they were written.
        Assert.Equal(["Buildings_Data.json", "textures/pipe.txt"], bundle.Names);
        Assert.Equal("pipe", bundle.ReadText("textures/pipe.txt"));
    }

    [Fact]
    public async Task MissingOrBrokenBundleGivesNoBundleAndLogsWhy()
    {
        File.WriteAllText(_streamingAssets.File("broken.zip"), "this is no archive");

        var missing = _loader.LoadAsync("AssetBundles/CustomPlatform/none");
        var broken = _loader.LoadAsync("broken.zip");
        // A failed load completes with null instead of faulting. Otherwise this await would throw
        // before the checks.
        await Task.WhenAll(missing.Completion, broken.Completion);

        Assert.True(missing.IsDone);
        Assert.Null(missing.Bundle);
        Assert.Null(broken.Bundle);
        // The two loads may finish in either order, so the messages are sorted first.
        // Assert.Collection also demands exactly two of them.
        Assert.Collection(
            _errors.OrderBy(message => message.Message, StringComparer.Ordinal),
            message => Assert.Contains("broken.zip", message.Message),
            message => Assert.Contains("none", message.Message));
        Assert.All(_errors, message => Assert.Equal(LogType.Error, message.Type));
    }

    private static void WriteEntry(ZipArchive archive, string name, string text)
    {
        // An archive being created allows one open entry at a time, so the stream must be closed
        // before the next entry is added.
        using var stream = archive.CreateEntry(name).Open();
        stream.Write(Encoding.UTF8.GetBytes(text));
    }
}
