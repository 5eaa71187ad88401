using System.Text.Json;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Runs the integration tests named in the shipped data file a few seconds after start, and again with doubling
/// pauses until one attempt passes completely; the results go to the debug console's integration-tests tab. Nothing
/// is sent anywhere.
/// </summary>
public sealed class IntegrationTestController
{
    /// <summary>
    /// The resource path of the data file.
    /// </summary>
    public const string DATA_PATH = "Brivel/integration_tests";

    /// <summary>
    /// The header of the summary block of the build flags.
    /// </summary>
    public const string SUMMARY_HEADER = "Scripting Define Symbols";

    /// <summary>
    /// Seconds before the first attempt.
    /// </summary>
    public const float FIRST_PAUSE = 5f;

    private static readonly JsonSerializerOptions DataOptions = new() { PropertyNameCaseInsensitive = false, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private Engine? _engine;

    /// <summary>
    /// The tests, the compliance test first.
    /// </summary>
    public readonly List<IntegrationTest> integration_tests = new();

    /// <summary>
    /// Seconds until the next attempt; -1 once every test has passed.
    /// </summary>
    public float timer = FIRST_PAUSE;

    /// <summary>
    /// The pause after the next attempt.
    /// </summary>
    public float next_timer = 10f;

    /// <summary>
    /// The last attempt passed completely; no more attempts are made.
    /// </summary>
    public bool all_tests_passed;

    /// <summary>
    /// Builds the test list from the data file.
    /// </summary>
    public void Init(Engine _engine)
    {
        this._engine = _engine;
        GetTests();
    }

    /// <summary>
    /// Counts down, and runs every test when the pause is over.
    /// </summary>
    public void Update()
    {
        if (all_tests_passed || _engine is null) return;
        timer -= (float)_engine.Clock.UnscaledDeltaTime;
        Tab?.UpdateTimer(timer);
        if (timer >= 0) return;

        all_tests_passed = true;
        timer = next_timer;
        next_timer *= 2;
        var summary = new List<IntegrationTestResult> { new(SUMMARY_HEADER, true) };
        foreach (var test in integration_tests) RunOne(test, summary);
        if (summary.Skip(1).Any(line => !line.result)) summary[0].result = false;
        Tab?.UpdateTestResult(summary);

        if (!all_tests_passed) return;
        timer = -1;
        Tab?.UpdateTimer(timer);
    }

    private static ContentIntegrationTest? Tab => DebugConsole.instance?.console?.content_integration_tests;

    private void RunOne(IntegrationTest test, List<IntegrationTestResult> summary)
    {
        try
        {
            var results = test.TestIntegration();
            if (results.Count == 0 || !results[0].result) all_tests_passed = false;
            Tab?.UpdateTestResult(results);
            foreach (var flag in test.needed_scripting_symbols) summary.Add(new IntegrationTestResult(flag, test.scripting_define_symbols.Contains(flag)));
        }
        catch (Exception failure)
        {
            all_tests_passed = false;
            var title = string.IsNullOrEmpty(test.name) ? "Failed test" : test.name;
            Tab?.UpdateTestResult([new IntegrationTestResult(title, false), new IntegrationTestResult(failure.ToString(), false)]);
        }
    }

    private void GetTests()
    {
        integration_tests.Clear();
        var engine = _engine!;
        var asset = engine.Resources.Exists(DATA_PATH) ? engine.Resources.Load<TextAsset>(DATA_PATH) : null;
        if (asset is null)
        {
            engine.Log.Log("No test integration data file found!");
            return;
        }

        IntegrationTestDataRoot data;
        try
        {
            data = JsonSerializer.Deserialize<IntegrationTestDataRoot>(asset.Text, DataOptions) ?? new IntegrationTestDataRoot();
        }
        catch (JsonException failure)
        {
            engine.Log.Error("IntegrationTestController.GetTests: the test integration data file cannot be read: " + failure.Message);
            return;
        }
        data.data.RemoveAll(entry => entry is null);

        integration_tests.Add(Prepare(new CompliantIntegrationTest(), data));
        foreach (var entry in data.data)
        {
            if (!entry.enabled || string.IsNullOrEmpty(entry.test_class)) continue;
            var test = Create(entry.test_class);
            if (test is null)
            {
                test = new IntegrationTest { name = entry.test_class, class_not_found = true };
            }
            integration_tests.Add(Prepare(test, data));
        }
    }

    private IntegrationTest Prepare(IntegrationTest test, IntegrationTestDataRoot data)
    {
        test.integration_data = data;
        test.engine = _engine;
        return test;
    }

    /// <summary>
    /// A new test of the class named by the data file: only a concrete class that derives from
    /// <see cref="IntegrationTest"/> and can be made without arguments, never any other code the file might name.
    /// </summary>
    internal static IntegrationTest? Create(string _class_name)
    {
        var type = LoadedClasses.Find(_class_name);
        if (type is null || type.IsAbstract || !type.IsSubclassOf(typeof(IntegrationTest)) || type.GetConstructor(Type.EmptyTypes) is null) return null;
        return (IntegrationTest)Activator.CreateInstance(type)!;
    }
}
