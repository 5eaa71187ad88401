/*
 * Runs the bundle loader against real folders in the temp directory. The constructor lays out one
 * "pools" bundle under three platform folders and points the host's streaming assets at them
 * before it calls AssetBundlesWrapper.Init. The tests then pick a platform or name a folder
 * directly, and compare what was loaded with what was logged.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// Which platform loads bundles from which sub-folder of the streaming assets.
/// </summary>
public sealed class AssetBundlesWrapperTests : IDisposable
{
    private readonly ServiceTestHost _install = new();
    private readonly string _streamingAssets = Path.Combine(Path.GetTempPath(), "swimrace-assets-" + Guid.NewGuid().ToString("N"));

    public AssetBundlesWrapperTests()
    {
        foreach (var folder in new[] { "CustomPlatform", "iOS", "Editor" })
        {
            var bundle = Path.Combine(_streamingAssets, "AssetBundles", folder, "pools");
            Directory.CreateDirectory(bundle);
            // The marker holds the name of its own folder, so reading it back through a loaded
            // bundle proves which folder the loader chose.
            File.WriteAllText(Path.Combine(bundle, "which.txt"), folder);
        }

        _install.Engine.App.StreamingAssetsPath = _streamingAssets;
        AssetBundlesWrapper.Init(_install.Engine);
    }

    public void Dispose()
    {
        _install.Dispose();
        Directory.Delete(_streamingAssets, recursive: true);
    }

    public static TheoryData<RuntimePlatform, string?> Platforms => new()
    {
        { RuntimePlatform.Android, "CustomPlatform" },
        { RuntimePlatform.IPhonePlayer, "iOS" },
        { RuntimePlatform.WindowsEditor, "Editor" },
        { RuntimePlatform.OSXEditor, "Editor" },
        { RuntimePlatform.LinuxEditor, null },
        { RuntimePlatform.WindowsPlayer, null },
        { RuntimePlatform.OSXPlayer, null },
        { RuntimePlatform.LinuxPlayer, null },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public async Task EachPlatformLoadsFromItsOwnFolderOrNotAtAll(RuntimePlatform platform, string? folder)
    {
        _install.Engine.App.Platform = platform;

        var bundle = await AssetBundlesWrapper.LoadAssetBundle("pools");

        Assert.Equal(folder, bundle?.ReadText("which.txt"));
        // An unsupported platform must give both a null bundle and exactly one log line; for
        // example LinuxEditor expects null and 1, Android "CustomPlatform" and 0.
        Assert.Equal(folder is null ? 1 : 0, _install.LogLines("Platform not supported: " + platform).Count);
    }

    [Fact]
    public async Task MissingBundleGivesNothing()
    {
        Assert.Null(await AssetBundlesWrapper.GetAssetBundle("Editor", "no-such-bundle"));
        Assert.Single(_install.Host.Errors);
    }
}
