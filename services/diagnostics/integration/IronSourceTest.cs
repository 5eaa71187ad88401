using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Checks the ad mediation: its adapter in the build, the flag of every mediated network switched on in the data
/// file declared, its app key configured and one of the ad manager's slots served by it while it runs.
/// </summary>
public sealed class IronSourceTest : IntegrationTest
{
    /// <summary>
    /// The data file's switch of each mediated network and the build flag that network needs.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> ARGUMENT_FLAGS = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["ironsource_mediation_adcolony"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "ADCOLONY",
        ["ironsource_mediation_admob"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "ADMOB",
        ["ironsource_mediation_applovin"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "APPLOVIN",
        ["ironsource_mediation_engineads"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "ENGINEADS",
        ["ironsource_mediation_vungle"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "VUNGLE",
        ["ironsource_mediation_inmobi"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "INMOBI",
        ["ironsource_mediation_pangle"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "PANGLE",
        ["ironsource_mediation_chartboost"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "CHARTBOOST",
        ["ironsource_mediation_facebook"] = BuildFlags.IRONSOURCE_MEDIATION_PREFIX + "FACEBOOK",
    };

    private bool _needed_read;

    /// <summary>
    /// Named "Iron Source"; declares the mediated networks of this build.
    /// </summary>
    public IronSourceTest()
    {
        name = "Iron Source";
        scripting_define_symbols = BuildFlags.Declared.Where(flag => flag.StartsWith(BuildFlags.IRONSOURCE_MEDIATION_PREFIX, StringComparison.Ordinal)).ToList();
    }

    /// <summary>
    /// The adapter is loaded.
    /// </summary>
    public override bool CheckIfPackagesWereAdded() => ClassesExist("Brivel.IronSourceWrapper");

    /// <summary>
    /// Every network switched on in the data file has its flag declared; the needed flags are read on first use.
    /// </summary>
    public override bool CheckIfScriptingSymbolsWereAdded()
    {
        ReadNeededSymbols();
        return NeededSymbolsDeclared();
    }

    /// <summary>
    /// The mediation is configured with an app key; its keys are shown, masked.
    /// </summary>
    public override bool CheckIfConfigsWereLoaded()
    {
        var network = AppConfig.ad_networks.FirstOrDefault(candidate => candidate.ad_network_id == AdService.SERVICE_IRONSOURCE);
        var settings = network?.settings;
        if (settings is null || string.IsNullOrEmpty(settings.key1))
        {
            network_ids = [];
            return false;
        }
        network_ids = new[] { settings.key1, settings.key2, settings.key3, settings.key1_no_comp, settings.key2_no_comp, settings.key3_no_comp }
            .Where(key => !string.IsNullOrEmpty(key)).Select(KeyMask.LastFour).ToList();
        return true;
    }

    /// <summary>
    /// Some slot belongs to the mediation, started.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => BrivelAdsTest.AdServiceRuns(AdService.SERVICE_IRONSOURCE);

    /// <summary>
    /// The needed flags: those of every switched-on entry whose argument is a mediated network, read once.
    /// </summary>
    public void ReadNeededSymbols()
    {
        if (_needed_read) return;
        _needed_read = true;
        needed_scripting_symbols = integration_data.data
            .Where(entry => entry.enabled && ARGUMENT_FLAGS.ContainsKey(entry.argument))
            .Select(entry => ARGUMENT_FLAGS[entry.argument])
            .ToList();
    }
}
