namespace Brivel;

/// <summary>
/// The configuration document as the studio's configuration server sends it.
/// </summary>
public sealed class AppConfigData
{
    /// <summary>
    /// What the document is for: the app, its production id and the country of the device that asked.
    /// </summary>
    public AppConfigInfo info = new();

    /// <summary>
    /// The ad locations with the ads that may serve each.
    /// </summary>
    public List<AppConfigLocation> ads = [];

    /// <summary>
    /// Switches, timings and keys of every service.
    /// </summary>
    public AppConfigSettings settings = new();

    /// <summary>
    /// The ad networks with their keys and limits.
    /// </summary>
    public List<AppConfigAdNetwork> ad_networks = [];
}
