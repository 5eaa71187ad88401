using SwimRace.Backend;

namespace SwimRace.App.Tests;

/// <summary>
/// A local backend that serves the shipped configuration and records the analytics hits, with a build-settings
/// overrides file that points the service layer at it, for runs that check which events reached the studio.
/// </summary>
internal sealed class AnalyticsBackend : IAsyncDisposable
{
    private readonly LocalBackend _backend;

    private AnalyticsBackend(LocalBackend backend, string settingsFile)
    {
        _backend = backend;
        SettingsFile = settingsFile;
    }

    /// <summary>
    /// The build-settings overrides that send the configuration requests, the hits and the reports to this backend.
    /// </summary>
    public string SettingsFile { get; }

    /// <summary>
    /// Starts a backend keeping its files in <paramref name="folder"/>.
    /// </summary>
    public static async Task<AnalyticsBackend> StartAsync(string folder)
    {
        var configFolder = Directory.CreateDirectory(Path.Combine(folder, "config")).FullName;
        var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
        var settings = new BackendSettingsFile(folder);
        // The shipped document names the remote log and the tracker on the usual local port; this backend takes them.
        var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
        File.WriteAllText(Path.Combine(configFolder, settings.BundleId + ".android.json"), document.Replace("http://127.0.0.1:8931/", backend.BaseAddress.ToString()));
        return new AnalyticsBackend(backend, settings.Write(backend.BaseAddress));
    }

    /// <summary>
    /// The events that reached the backend once all of <paramref name="expected"/> have, or after 15 s; the hits leave
    /// as the game's frames deliver the configuration and the answers, so the run's frames go on while waiting.
    /// </summary>
    public async Task<List<(string Category, string? Action, string? Label)>> EventsArrived(AutoplayRun run, params (string, string?, string?)[] expected)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        List<(string, string?, string?)> events;
        do
        {
            run.Engine.RunFrame();
            await Task.Delay(5);
            events = [.. _backend.Records(Endpoints.Collect).Select(record => EventOf(record.Query)).OfType<(string, string?, string?)>()];
        }
        while (!expected.All(events.Contains) && DateTime.UtcNow < deadline);
        return events;
    }

    public ValueTask DisposeAsync() => _backend.DisposeAsync();

    private static (string, string?, string?)? EventOf(string query)
    {
        var fields = query.Split('&').Select(pair => pair.Split('=', 2)).Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0]).ToDictionary(group => group.Key, group => Uri.UnescapeDataString(group.First()[1].Replace('+', ' ')));
        if (!fields.TryGetValue("t", out var type) || type != "event" || !fields.TryGetValue("ec", out var category)) return null;
        return (category, fields.GetValueOrDefault("ea"), fields.GetValueOrDefault("el"));
    }
}
