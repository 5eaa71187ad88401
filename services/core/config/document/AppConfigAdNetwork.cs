namespace Brivel;

/// One configured ad network.
public sealed class AppConfigAdNetwork
{
    /// The network's ad service id.
    public int ad_network_id;

    /// The network's keyword.
    public string? keyword;

    /// The network's display and tracking name.
    public string? title;

    /// The network's switch, keys and load limits.
    public AppConfigAdNetworkSettings settings = new();
}
