namespace Brivel;

/// <summary>
/// Checks that the mediated networks switched on in the data file are allowed for the publisher account: Pangle
/// only for the fourth account's games and the studio's own iOS games, Facebook only for the fourth account's games.
/// </summary>
public sealed class CompliantIntegrationTest : IntegrationTest
{
    /// <summary>
    /// The switch of the mediation's Pangle network.
    /// </summary>
    public const string PANGLE_ARGUMENT = "ironsource_mediation_pangle";

    /// <summary>
    /// The switch of the mediation's Facebook network, as the compliance check spells it.
    /// </summary>
    public const string FACEBOOK_ARGUMENT = "iron_source_mediation_facebook";

    /// <summary>
    /// The test's header before it has run.
    /// </summary>
    public const string NAME = "Compliant Test";

    /// <summary>
    /// Named "Compliant Test".
    /// </summary>
    public CompliantIntegrationTest() => name = NAME;

    /// <summary>
    /// One failed line per network that the account may not use, under a header that says whether any did.
    /// </summary>
    public override List<IntegrationTestResult> TestIntegration()
    {
        var results = new List<IntegrationTestResult>();
        var account = AppConfig.account;
        var ios = engine?.App.Platform == SwimRace.Platform.RuntimePlatform.IPhonePlayer;
        if (integration_data.IsEnabled(PANGLE_ARGUMENT) && account != AppConfig.ACCOUNT_OSTREL && !(account == AppConfig.ACCOUNT_BRIVEL && ios))
        {
            results.Add(new IntegrationTestResult("Make sure IS Pangle is only allowed on Ostrel games and Brivel games for iOS", false));
        }
        if (integration_data.IsEnabled(FACEBOOK_ARGUMENT) && account != AppConfig.ACCOUNT_OSTREL)
        {
            results.Add(new IntegrationTestResult("Make sure IS Facebook is only enabled on Ostrel games", false));
        }
        results.Insert(0, results.Count == 0
            ? new IntegrationTestResult("Compliant test passed", true)
            : new IntegrationTestResult("Compliant test failed", false));
        return results;
    }
}
