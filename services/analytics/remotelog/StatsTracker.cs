using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Sends the ad-statistics requests the ad services build, completed with the platform, bundle id and app
/// version, while the configuration switches the ad tracker on. Each request goes to the SDK debug log too.
/// </summary>
public static class StatsTracker
{
    private static Engine? _engine;

    /// <summary>
    /// Hands the tracker the engine it sends through.
    /// </summary>
    public static void Init(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        StatsTracker._engine = _engine;
    }

    /// <summary>
    /// Completes <paramref name="_url"/> with whichever of platform, bundle id and app version it lacks, and sends it.
    /// </summary>
    public static void CallUrl(string _url)
    {
        if (_engine is null || AppConfig.settings?.ad_tracker_enabled != true || string.IsNullOrEmpty(_url))
        {
            return;
        }

        var url = _url;
        url = WithParameter(url, "&platform=", AppConfig.platform_name);
        url = WithParameter(url, "&bundle_id=", SystemUtils.GetBundleID());
        url = WithParameter(url, "&app_version=", _engine.App.Version);

        var request = _engine.Web.Send(url);
        SDKDebug.Log(ServiceName.StatsTracker, "StatsTracker CallUrl (url: " + url + ")");
        if (request.Result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError)
        {
            _engine.Log.Error("Error while requesting url: " + url + " with error: " + request.Error);
        }
    }

    /// <summary>
    /// Forgets the engine so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests() => _engine = null;

    // A parameter at the very start of the address does not count: only one that follows something is a parameter.
    private static string WithParameter(string url, string parameter, string? value) =>
        url.IndexOf(parameter, StringComparison.Ordinal) > 0 ? url : url + parameter + value;
}
