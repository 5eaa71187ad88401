namespace Brivel;

/// One mediated network and its attribution ids.
public sealed class AdNetwork
{
    /// The network's name.
    public string name = string.Empty;

    /// The network's attribution ids.
    public List<string> skadnetworks_ids = new();
}
