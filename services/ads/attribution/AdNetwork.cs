namespace Brivel;

/// <summary>
/// One mediated network and its attribution ids.
/// </summary>
public sealed class AdNetwork
{
    /// <summary>
    /// The network's name.
    /// </summary>
    public string name = string.Empty;

    /// <summary>
    /// The network's attribution ids.
    /// </summary>
    public List<string> skadnetworks_ids = new();
}
