/*
 * Plays first and later runs of one simulated install against ABTesting. StartFirstRun opens the
 * saved data and calls Init, Publish puts a finished configuration straight into AppConfig's
 * static fields, and Update then draws a test and a variant and saves them. For a later run the
 * tests call SavedData.Save, restart the host and call Init alone, which has to restore the
 * outcome from the saved keys.
 */
namespace Brivel.Tests.Core;

/// <summary>
/// The A/B draw of a first run and the choice kept by later runs.
/// </summary>
public sealed class ABTestingTests : IDisposable
{
    private readonly ServiceTestHost _install = new();

    public void Dispose() => _install.Dispose();

    /// <summary>
    /// The shares add up in list order: test 11 covers draws below 0.2, test 12 those from 0.2 to
    /// below 0.2 + 0.3 = 0.5. A draw of 0.25 therefore gives 12, while 0.5 is no longer below the
    /// sum and gives no test, shown here as 0.
    /// </summary>
    [Theory]
    [InlineData(0.1, 11)]
    [InlineData(0.25, 12)]
    [InlineData(0.49, 12)]
    [InlineData(0.5, 0)]
    [InlineData(0.6, 0)]
    public void DrawFallsIntoTheTestWhoseRunningShareExceedsIt(double draw, int chosen)
    {
        var tests = new List<AppConfigABTest> { Test(11, 0.2, 1), Test(12, 0.3, 1) };
        Assert.Equal(chosen, ABTesting.ChooseTest(tests, draw)?.test_id ?? 0);
    }

    /// <summary>
    /// Codes are compared with their case, so "de" does not match "DE". "ALL" and a missing list
    /// both let every country in.
    /// </summary>
    [Theory]
    [InlineData("DE;FR", "DE", true)]
    [InlineData("DE;FR", "FR", true)]
    [InlineData("DE;FR", "US", false)]
    [InlineData("DE;FR", "de", false)]
    [InlineData("ALL", "US", true)]
    [InlineData(null, "US", true)]
    public void OnlyListedCountriesTakePart(string? countries, string country, bool takesPart)
    {
        StartFirstRun();
        // A share of 1.0 takes chance out of the draw, so the country alone decides.
        Publish(countries, country, Test(5, 1.0, 1));

        ABTesting.Update();

        Assert.Equal(takesPart ? ABTesting.STATE_ENABLED : ABTesting.STATE_DISABLED, ABTesting.state);
        Assert.Equal(takesPart ? 5 : 0, SavedData.GetInt(ABTesting.KEY_TEST_ID, 0));
    }

    [Fact]
    public void FirstRunWaitsForTheConfigurationAndSavesTheChoice()
    {
        StartFirstRun();
        // Without a configuration Update must leave the state at initializing; a decision here
        // would shut the install out before the tests are known.
        ABTesting.Update();
        Assert.Equal(ABTesting.STATE_INITIALIZING, ABTesting.state);

        Publish("ALL", "DE", Test(9, 1.0, 1));
        ABTesting.Update();

        Assert.Equal(ABTesting.STATE_ENABLED, ABTesting.state);
        Assert.Equal(9, ABTesting.test_id);
        Assert.Equal(1, ABTesting.variant_id);
        Assert.Equal("{\"speed\":\"fast\"}", ABTesting.variant_parameters);
        Assert.Equal(9, SavedData.GetInt(ABTesting.KEY_TEST_ID, 0));
        Assert.Equal(1, SavedData.GetInt(ABTesting.KEY_VARIANT_ID, 0));
        Assert.Equal("{\"speed\":\"fast\"}", SavedData.GetString(ABTesting.KEY_VARIANT_PARAMETERS, null));
        Assert.Single(_install.LogLines("ABTesting selected test: 9, variant: 1"));
    }

    [Fact]
    public void EachOfThreeVariantsIsAboutOneInThree()
    {
        StartFirstRun();
        Publish("ALL", "DE", Test(3, 1.0, 3));
        var counts = new int[4];
        for (var draw = 0; draw < 3000; draw++)
        {
            // Setting the state back allows a fresh draw each time without a new install.
            ABTesting.state = ABTesting.STATE_INITIALIZING;
            ABTesting.AssignTest();
            counts[ABTesting.variant_id]++;
        }

        // Slot 0 is skipped because variant ids start at 1. Each variant is expected 1000 times in
        // 3000 draws with a standard deviation of about 26, so a margin of 100 is nearly four
        // deviations and rarely fails by chance.
        Assert.All(counts[1..], count => Assert.InRange(count, 900, 1100));
    }

    [Fact]
    public void LaterRunKeepsTheChoiceWithoutTheConfiguration()
    {
        StartFirstRun();
        Publish("ALL", "DE", Test(4, 1.0, 2));
        ABTesting.Update();
        var variant = ABTesting.variant_id;
        // The choice has to be saved before Restart, since the next run knows only what was
        // stored.
        SavedData.Save();

        _install.Restart();
        _install.StartStore();
        ABTesting.Init(_install.Engine);

        Assert.Equal(ABTesting.STATE_ENABLED, ABTesting.state);
        Assert.Equal(4, ABTesting.test_id);
        Assert.Equal(variant, ABTesting.variant_id);
        // The settings are still null, so the restored choice came from the saved data alone.
        Assert.Null(AppConfig.settings);
    }

    [Fact]
    public void InstallWhoseFirstRunDrewNoTestStaysOutside()
    {
        StartFirstRun();
        // No draw lies below a share of 0.0, so the first run ends without a test.
        Publish("ALL", "DE", Test(4, 0.0, 2));
        ABTesting.Update();
        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
        SavedData.Save();

        _install.Restart();
        _install.StartStore();
        ABTesting.Init(_install.Engine);

        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
        // No test id is stored for an install left outside, so a later run has to tell this from
        // the missing key.
        Assert.False(SavedData.HasKey(ABTesting.KEY_TEST_ID));
    }

    [Fact]
    public void ChosenTestWithoutVariantsLeavesTheInstallOutside()
    {
        StartFirstRun();
        // The test wins the draw but has an empty variant list. The state then becomes disabled,
        // and the test id is not saved either.
        Publish("ALL", "DE", Test(8, 1.0, 0));

        ABTesting.Update();

        Assert.Equal(ABTesting.STATE_DISABLED, ABTesting.state);
        Assert.Equal(0, SavedData.GetInt(ABTesting.KEY_TEST_ID, 0));
    }

    private void StartFirstRun()
    {
        _install.StartStore();
        ABTesting.Init(_install.Engine);
        Assert.True(SavedData.first_run);
    }

    /// <summary>
    /// Takes the place of a download: info and settings are filled before the state says loaded.
    /// </summary>
    private static void Publish(string? countries, string country, params AppConfigABTest[] tests)
    {
        AppConfig.info = new AppConfigInfo { country = country };
        AppConfig.settings = new AppConfigSettings { ab_tests = new AppConfigABTests { enabled_countries = countries, tests = [.. tests] } };
        AppConfig.state = AppConfig.STATE_LOADED;
    }

    /// <summary>
    /// Variant ids run from 1 to the given count, and a count of 0 gives an empty list. Only
    /// variant 1 carries the "fast" parameters, which lets a test recognise it.
    /// </summary>
    private static AppConfigABTest Test(int id, double share, int variants) => new()
    {
        test_id = id,
        percentage = share,
        variants = Enumerable.Range(1, variants)
            .Select(v => new AppConfigABTestVariant { variant_id = v, parameters = v == 1 ? "{\"speed\":\"fast\"}" : "{\"speed\":\"slow\"}" })
            .ToList(),
    };
}
