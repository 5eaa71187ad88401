using SwimRace.Backend;

namespace Brivel.Tests.Ads;

/// <summary>
/// One local backend for every ad test: it serves the configuration document each test writes and records the
/// remote log and the ad-event tracker.
/// </summary>
public sealed class AdsBackend : IAsyncLifetime
{
    public LocalBackend Server { get; private set; } = null!;

    public string Documents { get; } = Path.Combine(Path.GetTempPath(), "swimrace-ads-config-" + Guid.NewGuid().ToString("N"));

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Documents);
        Server = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = Documents });
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Documents, recursive: true);
    }

    /// <summary>
    /// The address of a route of the backend, such as "log" or "tracker".
    /// </summary>
    public string Url(string route) => new Uri(Server.BaseAddress, route).ToString();

    /// <summary>
    /// The queries of the requests to <paramref name="endpoint"/> that arrive within a short wait.
    /// </summary>
    public async Task<List<string>> QueriesAsync(string endpoint, int atLeast)
    {
        var records = await Server.WaitForRecordsAsync(endpoint, atLeast, TimeSpan.FromSeconds(atLeast == 0 ? 0.3 : 5));
        return records.Select(record => Uri.UnescapeDataString(record.Query)).ToList();
    }

    /// <summary>
    /// Forgets earlier tests' documents and records.
    /// </summary>
    public void Reset()
    {
        Server.Faults.ClearAll();
        Server.ClearRecords();
        foreach (var file in Directory.GetFiles(Documents)) File.Delete(file);
    }
}

[CollectionDefinition(Name)]
public sealed class AdsCollection : ICollectionFixture<AdsBackend>
{
    public const string Name = "ads";
}
