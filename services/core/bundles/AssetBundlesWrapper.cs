using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Loads bundles of resources shipped in the app's streaming-assets folder under "AssetBundles/", one
/// sub-folder per platform, without holding up a frame.
/// </summary>
public static class AssetBundlesWrapper
{
    private const string BundlesFolder = "AssetBundles/";
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private static Engine? _engine;

    /// <summary>
    /// Hands the loader the engine whose platform, streaming-assets folder and log it uses.
    /// </summary>
    public static void Init(Engine _engine)
    {
        AssetBundlesWrapper._engine = _engine;
    }

    /// <summary>
    /// The bundle <paramref name="_name"/> of the running platform's sub-folder; none on a platform that has
    /// no bundles, or when the bundle cannot be loaded.
    /// </summary>
    public static async Task<AssetBundle?> LoadAssetBundle(string _name)
    {
        var engine = _engine ?? throw new InvalidOperationException("AssetBundlesWrapper.LoadAssetBundle: the service layer has not started");
        var folder = PlatformFolder(engine.App.Platform);
        if (folder is null)
        {
            engine.Log.Log(string.Format(CultureInfo.InvariantCulture, "Platform not supported: {0}", engine.App.Platform));
            return null;
        }

        return await GetAssetBundle(folder, _name).ConfigureAwait(false);
    }

    /// <summary>
    /// The bundle <paramref name="_name"/> of the sub-folder <paramref name="_folder"/>; none when it cannot be loaded.
    /// </summary>
    public static async Task<AssetBundle?> GetAssetBundle(string _folder, string _name)
    {
        var engine = _engine ?? throw new InvalidOperationException("AssetBundlesWrapper.GetAssetBundle: the service layer has not started");
        var load = new AssetBundleLoader(engine.App.StreamingAssetsPath, engine.Log).LoadAsync(BundlesFolder + _folder + "/" + _name);
        while (!load.IsDone)
        {
            await Task.Delay(PollInterval).ConfigureAwait(false);
        }

        return await load.Completion.ConfigureAwait(false);
    }

    /// <summary>
    /// Forgets the engine so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
    }

    private static string? PlatformFolder(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => "CustomPlatform",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.WindowsEditor or RuntimePlatform.OSXEditor => "Editor",
        _ => null,
    };
}
