namespace Brivel;

/// <summary>
/// The networks one mediation serves ads from.
/// </summary>
public sealed class Mediation
{
    /// <summary>
    /// The mediated networks.
    /// </summary>
    public List<AdNetwork> ad_networks = new();
}
