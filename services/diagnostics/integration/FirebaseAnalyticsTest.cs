namespace Brivel;

/// <summary>
/// Checks the analytics SDK of the measurement platform: its wrapper and SDK in the build, its flag declared and the
/// wrapper started.
/// </summary>
public sealed class FirebaseAnalyticsTest : IntegrationTest
{
    /// <summary>
    /// Named "Firebase Analytics"; needs its flag.
    /// </summary>
    public FirebaseAnalyticsTest()
    {
        name = "Firebase Analytics";
        needed_scripting_symbols = [BuildFlags.GEN_FIREBASE_ANALYTICS];
        scripting_define_symbols = BuildFlags.DeclaredOf(BuildFlags.GEN_FIREBASE_ANALYTICS);
    }

    /// <summary>
    /// The wrapper and the SDK's main class are loaded.
    /// </summary>
    public override bool CheckIfPackagesWereAdded() =>
        ClassesExist(typeof(FirebaseWrapper).FullName!, "SwimRace.Platform.FirebaseAnalyticsSdk");

    /// <summary>
    /// Its flag is declared.
    /// </summary>
    public override bool CheckIfScriptingSymbolsWereAdded() => NeededSymbolsDeclared();

    /// <summary>
    /// The wrapper has started.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => FirebaseWrapper.is_initialized;
}
