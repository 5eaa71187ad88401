namespace Brivel;

/// <summary>
/// The ad networks' attribution ids as the studio publishes them; plain data that this game carries and never reads.
/// </summary>
public sealed class SkadNetworkData
{
    /// <summary>
    /// The ids grouped by mediation.
    /// </summary>
    public Skadnetworks skadnetworks = new();
}
