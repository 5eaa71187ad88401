namespace Brivel;

/// <summary>
/// A test of the test machinery in tester builds: it throws during the first seconds after start and counts as
/// started only later, so a tester sees a failed block, its error and the retries before it passes.
/// </summary>
public sealed class DummyTest : IntegrationTest
{
    /// <summary>
    /// Seconds after start during which the package check throws.
    /// </summary>
    public const double FAILING_SECONDS = 10;

    /// <summary>
    /// Seconds after start from which the test counts as started.
    /// </summary>
    public const double INITIALISED_AFTER_SECONDS = 25;

    /// <summary>
    /// Named "Dummy Test"; needs the tester-build flag.
    /// </summary>
    public DummyTest()
    {
        name = "Dummy Test";
        needed_scripting_symbols = [BuildFlags.GEN_DEBUG];
        scripting_define_symbols = BuildFlags.DeclaredOf(BuildFlags.GEN_DEBUG);
    }

    /// <summary>
    /// Throws "Test exception" early on, then passes.
    /// </summary>
    public override bool CheckIfPackagesWereAdded()
    {
        if (SecondsSinceStart < FAILING_SECONDS) throw new InvalidOperationException("Test exception");
        return true;
    }

    /// <summary>
    /// The tester-build flag is declared.
    /// </summary>
    public override bool CheckIfScriptingSymbolsWereAdded() => NeededSymbolsDeclared();

    /// <summary>
    /// Always loaded, with a marker where the ids would be.
    /// </summary>
    public override bool CheckIfConfigsWereLoaded()
    {
        network_ids = ["DEBUG KEY!"];
        return true;
    }

    /// <summary>
    /// Started once enough time has passed.
    /// </summary>
    public override bool CheckIfPackagesInitialised() => SecondsSinceStart > INITIALISED_AFTER_SECONDS;
}
