using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Checks the attribution SDK: its wrapper and SDK in the build, its flag declared, its credentials set and the
/// wrapper started.
/// </summary>
public sealed class SingularTest : IntegrationTest
{
    /// <summary>
    /// Named "Singular"; needs its flag.
    /// </summary>
    public SingularTest()
    {
        name = "Singular";
        needed_scripting_symbols = [BuildFlags.GEN_SINGULAR];
        scripting_define_symbols = BuildFlags.DeclaredOf(BuildFlags.GEN_SINGULAR);
    }

    /// <summary>
    /// The wrapper and the SDK's main class are loaded.
    /// </summary>
    public override bool CheckIfPackagesWereAdded() => ClassesExist(typeof(SingularWrapper).FullName!, "SwimRace.Platform.SingularSdk");

    /// <summary>
    /// Its flag is declared.
    /// </summary>
    public override bool CheckIfScriptingSymbolsWereAdded() => NeededSymbolsDeclared();

    /// <summary>
    /// The SDK holds an API key and a secret; the key is shown, masked.
    /// </summary>
    public override bool CheckIfConfigsWereLoaded()
    {
        var sdk = engine?.AnalyticsSdks.Singular;
        var key = sdk?.ApiKey ?? string.Empty;
        network_ids = key.Length > 0 ? [KeyMask.LastFour(key)] : [];
        return key.Length > 0 && sdk!.HasApiSecret;
    }

    /// <summary>
    /// The wrapper has started.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => SingularWrapper.is_initialized;
}
