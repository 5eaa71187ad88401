namespace Brivel;

/// <summary>
/// One configured ad network.
/// </summary>
public sealed class AppConfigAdNetwork
{
    /// <summary>
    /// The network's ad service id.
    /// </summary>
    public int ad_network_id;

    /// <summary>
    /// The network's keyword.
    /// </summary>
    public string? keyword;

    /// <summary>
    /// The network's display and tracking name.
    /// </summary>
    public string? title;

    /// <summary>
    /// The network's switch, keys and load limits.
    /// </summary>
    public AppConfigAdNetworkSettings settings = new();
}
