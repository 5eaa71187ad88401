using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Puts a new install into at most one of the A/B tests that the configuration lists, and one of its
/// variants, on its very first run, and keeps that choice for the life of the install.
/// </summary>
public static class ABTesting
{
    /// <summary>
    /// The install takes part in no test.
    /// </summary>
    public const int STATE_DISABLED = 0;

    /// <summary>
    /// A first run waits for the configuration before it draws.
    /// </summary>
    public const int STATE_INITIALIZING = 1;

    /// <summary>
    /// The install takes part in <see cref="test_id"/>.
    /// </summary>
    public const int STATE_ENABLED = 2;

    /// <summary>
    /// Saved-data key of the chosen test.
    /// </summary>
    public const string KEY_TEST_ID = "ab_test_id";

    /// <summary>
    /// Saved-data key of the chosen variant.
    /// </summary>
    public const string KEY_VARIANT_ID = "ab_test_variant_id";

    /// <summary>
    /// Saved-data key of the chosen variant's parameter text.
    /// </summary>
    public const string KEY_VARIANT_PARAMETERS = "ab_test_variant_parameters";

    private const string AllCountries = "ALL";

    private static Engine? _engine;

    /// <summary>
    /// One of the STATE_ values.
    /// </summary>
    public static int state = STATE_DISABLED;

    /// <summary>
    /// The chosen test; 0 for none.
    /// </summary>
    public static int test_id;

    /// <summary>
    /// The chosen variant within the test.
    /// </summary>
    public static int variant_id;

    /// <summary>
    /// The chosen variant's parameter text, passed through unchanged.
    /// </summary>
    public static string? variant_parameters;

    /// <summary>
    /// Restores the choice of an earlier run, or on a first run waits for the configuration to draw one.
    /// </summary>
    public static void Init(Engine _engine)
    {
        ABTesting._engine = _engine;
        if (SavedData.first_run)
        {
            state = STATE_INITIALIZING;
            return;
        }

        test_id = SavedData.GetInt(KEY_TEST_ID, 0);
        if (test_id == 0)
        {
            state = STATE_DISABLED;
            return;
        }

        state = STATE_ENABLED;
        variant_id = SavedData.GetInt(KEY_VARIANT_ID, 0);
        variant_parameters = SavedData.GetString(KEY_VARIANT_PARAMETERS, null);
    }

    /// <summary>
    /// Draws once the configuration of a first run has loaded.
    /// </summary>
    public static void Update()
    {
        if (state == STATE_INITIALIZING && AppConfig.state == AppConfig.STATE_LOADED)
        {
            AssignTest();
        }
    }

    /// <summary>
    /// Chooses a test by its share of new installs and one of its variants, each equally likely, and saves the
    /// choice; leaves the install outside every test when its country does not take part or no test is drawn.
    /// </summary>
    public static void AssignTest()
    {
        var ab_tests = AppConfig.settings?.ab_tests;
        if (ab_tests?.tests is null || _engine is null)
        {
            state = STATE_DISABLED;
            return;
        }

        if (ab_tests.enabled_countries is { } countries && countries != AllCountries &&
            !countries.Split(';').Contains(AppConfig.info?.country, StringComparer.Ordinal))
        {
            state = STATE_DISABLED;
            return;
        }

        var test = ChooseTest(ab_tests.tests, _engine.Random.ValueDouble());
        if (test is null)
        {
            state = STATE_DISABLED;
            return;
        }

        if (test.variants.Count == 0)
        {
            _engine.Log.Warning("ABTesting.AssignTest: test " + test.test_id + " has no variants; the install stays outside every test");
            state = STATE_DISABLED;
            return;
        }

        var variant = _engine.Random.Pick(test.variants);
        test_id = test.test_id;
        variant_id = variant.variant_id;
        variant_parameters = variant.parameters;
        SavedData.SetInt(KEY_TEST_ID, test_id);
        SavedData.SetInt(KEY_VARIANT_ID, variant_id);
        SavedData.SetString(KEY_VARIANT_PARAMETERS, variant_parameters);
        state = STATE_ENABLED;
        _engine.Log.Log("ABTesting selected test: " + test_id + ", variant: " + variant_id);
    }

    /// <summary>
    /// The first test whose running sum of shares lies above <paramref name="_draw"/>, or none when the draw
    /// is not below the sum of all shares.
    /// </summary>
    internal static AppConfigABTest? ChooseTest(IReadOnlyList<AppConfigABTest> _tests, double _draw)
    {
        var sum = 0.0;
        foreach (var test in _tests)
        {
            sum += test.percentage;
            if (_draw < sum)
            {
                return test;
            }
        }

        return null;
    }

    /// <summary>
    /// Forgets the engine and the choice so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        state = STATE_DISABLED;
        test_id = 0;
        variant_id = 0;
        variant_parameters = null;
    }
}
