using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The base of the on-device integration tests: each checks whether one outside SDK is in the build, declared,
/// configured and started, and reports one block of result lines. The base checks all pass.
/// </summary>
public class IntegrationTest
{
    /// <summary>
    /// The test's header line.
    /// </summary>
    public string name = string.Empty;

    /// <summary>
    /// The data file named a class this build does not have.
    /// </summary>
    public bool class_not_found;

    /// <summary>
    /// The build flags this build declares for the test's SDK.
    /// </summary>
    public List<string> scripting_define_symbols = new();

    /// <summary>
    /// The build flags the test requires.
    /// </summary>
    public List<string> needed_scripting_symbols = new();

    /// <summary>
    /// Configured ids shown under "Configs were loaded".
    /// </summary>
    public List<string> network_ids = new();

    /// <summary>
    /// The parsed data file.
    /// </summary>
    public IntegrationTestDataRoot integration_data = new();

    /// <summary>
    /// The engine the test looks at.
    /// </summary>
    public Engine? engine;

    /// <summary>
    /// Runs the checks and returns the block: the header line first, then one line per check.
    /// </summary>
    public virtual List<IntegrationTestResult> TestIntegration()
    {
        var header = new IntegrationTestResult(name, false);
        var results = new List<IntegrationTestResult> { header };
        if (class_not_found)
        {
            results.Add(new IntegrationTestResult("Could not find test class", false));
            return results;
        }

        results.Add(CheckIfPackagesWereAdded()
            ? new IntegrationTestResult("Packages were added", true)
            : new IntegrationTestResult("Packages were not added", false));
        results.Add(CheckIfScriptingSymbolsWereAdded()
            ? new IntegrationTestResult("Scripting symbols were added", true)
            : new IntegrationTestResult("Scripting symbols were not added", false));
        if (CheckIfConfigsWereLoaded())
        {
            var text = "Configs were loaded";
            if (network_ids.Count > 0) text += "\nNetwork Ids:" + string.Concat(network_ids.Select(id => "\n" + id));
            results.Add(new IntegrationTestResult(text, true));
        }
        else
        {
            results.Add(new IntegrationTestResult("Configs were not loaded", false));
        }
        results.Add(CheckIfPackagesInitialised()
            ? new IntegrationTestResult("Packages were initialised", true)
            : new IntegrationTestResult("Packages were not initialised", false));
        header.result = results.Skip(1).All(line => line.result);
        return results;
    }

    /// <summary>
    /// The SDK's classes are in the build.
    /// </summary>
    public virtual bool CheckIfPackagesWereAdded() => true;

    /// <summary>
    /// Every build flag the SDK needs is declared.
    /// </summary>
    public virtual bool CheckIfScriptingSymbolsWereAdded() => true;

    /// <summary>
    /// The configuration holds what the SDK needs; may fill <see cref="network_ids"/>.
    /// </summary>
    public virtual bool CheckIfConfigsWereLoaded() => true;

    /// <summary>
    /// The SDK has started.
    /// </summary>
    public virtual bool CheckIfPackagesInitialised() => true;

    /// <summary>
    /// Whether every class of <paramref name="_full_names"/> is loaded; each missing one is named in the engine log.
    /// </summary>
    protected bool ClassesExist(params string[] _full_names)
    {
        var all = true;
        foreach (var full_name in _full_names)
        {
            if (LoadedClasses.Exists(full_name)) continue;
            engine?.Log.Warning("IntegrationTest: " + name + ": the class " + full_name + " is not in this build");
            all = false;
        }
        return all;
    }

    /// <summary>
    /// Whether every needed flag is among the declared ones.
    /// </summary>
    protected bool NeededSymbolsDeclared() => needed_scripting_symbols.All(scripting_define_symbols.Contains);

    /// <summary>
    /// Seconds since the app started.
    /// </summary>
    protected double SecondsSinceStart => engine?.Clock.UnscaledTime ?? 0;
}
