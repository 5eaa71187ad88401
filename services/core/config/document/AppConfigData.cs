namespace Brivel;

/// The configuration document as the studio's configuration server sends it.
public sealed class AppConfigData
{
    /// What the document is for: the app, its production id and the country of the device that asked.
    public AppConfigInfo info = new();

    /// The ad locations with the ads that may serve each.
    public List<AppConfigLocation> ads = [];

    /// Switches, timings and keys of every service.
    public AppConfigSettings settings = new();

    /// The ad networks with their keys and limits.
    public List<AppConfigAdNetwork> ad_networks = [];
}
