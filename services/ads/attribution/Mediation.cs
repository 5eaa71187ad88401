namespace Brivel;

/// The networks one mediation serves ads from.
public sealed class Mediation
{
    /// The mediated networks.
    public List<AdNetwork> ad_networks = new();
}
