namespace Brivel;

/// <summary>
/// The attribution ids of the networks behind each mediation the studio uses.
/// </summary>
public sealed class Skadnetworks
{
    /// <summary>
    /// The networks behind the IronSource mediation.
    /// </summary>
    public Mediation ironsource_mediation = new();

    /// <summary>
    /// The networks behind the AdMob mediation.
    /// </summary>
    public Mediation admob_mediation = new();

    /// <summary>
    /// The networks behind the AppLovin MAX mediation.
    /// </summary>
    public Mediation applovin_max_mediation = new();
}
