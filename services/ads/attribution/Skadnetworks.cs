namespace Brivel;

/// The attribution ids of the networks behind each mediation the studio uses.
public sealed class Skadnetworks
{
    /// The networks behind the IronSource mediation.
    public Mediation ironsource_mediation = new();

    /// The networks behind the AdMob mediation.
    public Mediation admob_mediation = new();

    /// The networks behind the AppLovin MAX mediation.
    public Mediation applovin_max_mediation = new();
}
