namespace SwimRace.Backend;

/// The names under which requests are recorded, filtered and faulted.
/// Each one stands for one of the studio's services that the game talks to.
public static class Endpoints
{
    /// Remote app configuration documents (`/config/{bundle id}.{platform}.json`).
    public const string Config = "config";

    /// Measurement-protocol analytics hits (`/collect`).
    public const string Collect = "collect";

    /// The remote log (`/log`).
    public const string Log = "log";

    /// The ad-event tracker (`/tracker`).
    public const string Tracker = "tracker";

    /// The event API's saved-data error reports (`/v3/insert/temp_event`).
    public const string Event = "event";

    /// Events from the simulated analytics SDKs (`/sdk/{service}`).
    public const string Sdk = "sdk";

    /// Every endpoint name, in the order the routes are listed.
    public static IReadOnlyList<string> All { get; } = [Config, Collect, Log, Tracker, Event, Sdk];

    /// Whether the text names one of the endpoints (exact, lower case).
    public static bool IsKnown(string? name) => name is not null && All.Contains(name, StringComparer.Ordinal);
}
