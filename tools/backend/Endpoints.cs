namespace SwimRace.Backend;

/// <summary>
/// The names under which requests are recorded, filtered and faulted.
/// Each one stands for one of the studio's services that the game talks to.
/// </summary>
public static class Endpoints
{
    /// <summary>
    /// Remote app configuration documents (`/config/{bundle id}.{platform}.json`).
    /// </summary>
    public const string Config = "config";

    /// <summary>
    /// Measurement-protocol analytics hits (`/collect`).
    /// </summary>
    public const string Collect = "collect";

    /// <summary>
    /// The remote log (`/log`).
    /// </summary>
    public const string Log = "log";

    /// <summary>
    /// The ad-event tracker (`/tracker`).
    /// </summary>
    public const string Tracker = "tracker";

    /// <summary>
    /// The event API's saved-data error reports (`/v3/insert/temp_event`).
    /// </summary>
    public const string Event = "event";

    /// <summary>
    /// Events from the simulated analytics SDKs (`/sdk/{service}`).
    /// </summary>
    public const string Sdk = "sdk";

    /// <summary>
    /// The publishers' privacy-policy pages (`/privacy_policy/embeded`, `/privacy_policy/embedded`, `/a/{product}/`,
    /// `/privacy.html`).
    /// </summary>
    public const string Privacy = "privacy";

    /// <summary>
    /// Every endpoint name, in the order the routes are listed.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [Config, Collect, Log, Tracker, Event, Sdk, Privacy];

    /// <summary>
    /// Whether the text names one of the endpoints (exact, lower case).
    /// </summary>
    public static bool IsKnown(string? name) => name is not null && All.Contains(name, StringComparer.Ordinal);
}
