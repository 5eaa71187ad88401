namespace Brivel;

/// The ad networks' attribution ids as the studio publishes them; plain data that this game carries and never reads.
public sealed class SkadNetworkData
{
    /// The ids grouped by mediation.
    public Skadnetworks skadnetworks = new();
}
