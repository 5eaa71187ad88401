using System.Text.Json;

namespace SwimRace.App.Tests;

/// <summary>
/// A build-settings overrides file that points the service layer at one local backend.
/// </summary>
internal sealed class BackendSettingsFile(string folder)
{
    public string BundleId => new Brivel.BuildSettings().bundle_id;

    public string Write(Uri backend)
    {
        var root = backend.ToString();
        var path = Path.Combine(folder, "settings.override.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["config_url_1"] = root + "config/",
            ["config_url_2"] = root + "config/",
            ["analytics_url"] = root,
            ["event_api_url"] = root.TrimEnd('/'),
            ["sdk_events_url"] = root + "sdk/",
        }));
        return path;
    }
}
