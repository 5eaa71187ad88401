using SwimRace.Backend;

namespace Brivel.Tests.Core;

/// <summary>
/// Two local backends on free loopback ports, standing in for the primary and the secondary server, each
/// serving the configuration documents of its own folder. Shared by the tests of a class; each test starts
/// with <see cref="Reset"/>.
/// </summary>
public sealed class BackendPair : IAsyncLifetime
{
    public LocalBackend Primary { get; private set; } = null!;

    public LocalBackend Secondary { get; private set; } = null!;

    public string PrimaryDocuments { get; } = NewFolder();

    public string SecondaryDocuments { get; } = NewFolder();

    public async Task InitializeAsync()
    {
        Primary = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = PrimaryDocuments });
        Secondary = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = SecondaryDocuments });
    }

    public async Task DisposeAsync()
    {
        await Primary.DisposeAsync();
        await Secondary.DisposeAsync();
        Directory.Delete(PrimaryDocuments, recursive: true);
        Directory.Delete(SecondaryDocuments, recursive: true);
    }

    /// <summary>
    /// No faults, no records, no documents.
    /// </summary>
    public void Reset()
    {
        foreach (var (backend, folder) in new[] { (Primary, PrimaryDocuments), (Secondary, SecondaryDocuments) })
        {
            backend.Faults.ClearAll();
            backend.ClearRecords();
            foreach (var file in Directory.GetFiles(folder))
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>
    /// Build settings whose configuration servers and event API are these two backends.
    /// </summary>
    public BuildSettings Settings(string production_app_id = "0") => new()
    {
        config_url_1 = new Uri(Primary.BaseAddress, "config/").ToString(),
        config_url_2 = new Uri(Secondary.BaseAddress, "config/").ToString(),
        event_api_url = Primary.BaseAddress.ToString().TrimEnd('/'),
        production_app_id = production_app_id,
    };

    private static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "swimrace-config-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
