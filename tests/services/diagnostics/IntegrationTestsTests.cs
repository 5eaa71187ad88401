/*
 * Runs the integration test controller on simulated time and reads its report from the panel's
 * integration tab. Start registers the entries as a JSON asset, initialises a controller from it
 * and hooks Update to the host's frames, so that moving the host's time on triggers the attempts.
 * The first attempt comes after 5 seconds, and failed ones are repeated after pauses of 10, 20 and
 * 40 seconds. Tests of a single check skip the controller, build the check themselves and call it
 * directly, with Data supplying its entries where it needs them.
 */
using System.Text.Json;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

public sealed class IntegrationTestsTests
{
    /// <summary>
    /// A report line is its text wrapped in one of these colour tags, a closing tag and a line
    /// break, so expected blocks are put together from them.
    /// </summary>
    private const string Green = "<color=#00FF00FF>";
    private const string Red = "<color=#FF0000FF>";

    [Fact]
    public void WithEveryEntrySwitchedOffOnlyTheComplianceTestRunsAndPassesAtFiveSeconds()
    {
        using var host = new ConsoleHost();
        // The entry names an existing test class but is switched off, so the list holds nothing
        // but the compliance test, which needs no entry of its own.
        var controller = Start(host, ("ironsource_mediation_pangle", "Brivel.DummyTest", false));
        var tab = host.Panel.content_integration_tests!;
        Assert.IsType<CompliantIntegrationTest>(Assert.Single(controller.integration_tests));

        // At 4.9 seconds the countdown shows 0.1 left and nothing has been reported. The next 0.2
        // seconds carry it past the first attempt at 5.
        host.Host.Seconds(4.9);
        Assert.Empty(tab.blocks);
        Assert.StartsWith("Time till next attempt: 0.1", tab.status!.Text);

        host.Host.Seconds(0.2);
        Assert.True(controller.all_tests_passed);
        Assert.Equal(ContentIntegrationTest.ALL_PASSED, tab.status.Text);
        // The summary block is added even when no entry asks for a build flag; it is then a green
        // header with no lines under it.
        Assert.Equal([Green + "Compliant test passed</color>\n", Green + "Scripting Define Symbols</color>\n"], tab.blocks.Select(b => b.full_text));
    }

    [Fact]
    public void AMissingClassFailsEveryAttemptWithDoublingPauses()
    {
        using var host = new ConsoleHost();
        // The console has to be open with this tab in front, because the block is tapped on screen
        // at the end.
        host.Unlock();
        host.Panel.ShowTab("Integration tests");
        var controller = Start(host, ("", "Brivel.NoSuchTest", true));
        var timers = new List<float>();
        var start = host.Engine.Clock.UnscaledTime;
        foreach (var attemptAt in new[] { 5.1, 15.1, 35.1 })
        {
            // The wait is worked out from the fixed start and not from the last step, so frame
            // rounding does not add up. Attempts fall at 5, 15 and 35 seconds; read 0.1 seconds
            // later, a fresh pause of 10 stands near 9.9 and rounds back to 10.
            host.Host.Seconds(start + attemptAt - host.Engine.Clock.UnscaledTime);
            timers.Add(MathF.Round(controller.timer));
        }

        Assert.Equal([10f, 20f, 40f], timers);
        Assert.False(controller.all_tests_passed);
        var block = host.Panel.content_integration_tests!.blocks.Single(b => b.full_text.Contains("Brivel.NoSuchTest", StringComparison.Ordinal));
        Assert.Equal(Red + "Brivel.NoSuchTest</color>\n" + Red + "Could not find test class</color>\n", block.full_text);
        // A block shows just its first line at the start, while full_text keeps them all. The tap
        // below unfolds it.
        Assert.Equal(Red + "Brivel.NoSuchTest</color>", block.text!.Text);
        host.TapOn(block.SceneObject);
        Assert.Equal(block.full_text, block.text.Text);
    }

    [Theory]
    [InlineData("System.Object")]
    [InlineData("Brivel.SDKDebug")]
    [InlineData("Brivel.IntegrationTest")]
    [InlineData("System.IO.FileSystemWatcher")]
    public void AClassThatIsNoIntegrationTestIsNeverMade(string className)
    {
        using var host = new ConsoleHost();
        var controller = Start(host, ("", className, true));
        // Index 0 is the compliance test, so the entry from the data stands at 1. It stays in the
        // list, marked as not found, and so can still be reported as failed.
        Assert.True(controller.integration_tests[1].class_not_found);
        Assert.Null(IntegrationTestController.Create(className));
    }

    [Fact]
    public void TheDummyTestThrowsAtFirstFailsUntilTwentyFiveSecondsAndThenPasses()
    {
        using var host = new ConsoleHost();
        var controller = Start(host, ("", "Brivel.DummyTest", true));
        var tab = host.Panel.content_integration_tests!;

        host.Host.Seconds(5.1);
        // This block is looked up once and read again after later attempts, so the controller must
        // update it in place and not add a new one for each attempt.
        var block = tab.blocks.Single(b => b.first_line.Contains("Dummy Test", StringComparison.Ordinal));
        // An exception inside a test becomes a red line and does not stop the controller. Only the
        // start is compared, since more text may follow the message.
        Assert.StartsWith(Red + "Dummy Test</color>\n" + Red + "System.InvalidOperationException: Test exception", block.full_text);

        // This reaches 15.1 seconds, just after the second attempt. Green and red lines stand
        // together here, and one red line is enough to keep the whole run from passing.
        host.Host.Seconds(10);
        Assert.Contains(Red + "Packages were not initialised</color>", block.full_text);
        Assert.Contains(Green + "Configs were loaded\nNetwork Ids:\nDEBUG KEY!</color>", block.full_text);
        Assert.False(controller.all_tests_passed);

        // The third attempt, at 35 seconds, is the first one after the 25-second mark, so the test
        // passes there and not at 25.
        host.Host.Seconds(20);
        Assert.True(controller.all_tests_passed);
        Assert.StartsWith(Green + "Dummy Test</color>", block.full_text);
        Assert.Contains(tab.blocks, b => b.full_text == Green + "Scripting Define Symbols</color>\n" + Green + "GEN_DEBUG</color>\n");
    }

    /// <summary>
    /// Account and platform count together: ACCOUNT_BRIVEL passes the Pangle argument on iPhone and
    /// fails it on Android. For the Facebook argument the one passing row is ACCOUNT_OSTREL on
    /// Android.
    /// </summary>
    [Theory]
    [InlineData(CompliantIntegrationTest.PANGLE_ARGUMENT, AppConfig.ACCOUNT_OSTREL, RuntimePlatform.Android, true)]
    [InlineData(CompliantIntegrationTest.PANGLE_ARGUMENT, AppConfig.ACCOUNT_BRIVEL, RuntimePlatform.IPhonePlayer, true)]
    [InlineData(CompliantIntegrationTest.PANGLE_ARGUMENT, AppConfig.ACCOUNT_BRIVEL, RuntimePlatform.Android, false)]
    [InlineData(CompliantIntegrationTest.PANGLE_ARGUMENT, AppConfig.ACCOUNT_QUILLON, RuntimePlatform.IPhonePlayer, false)]
    [InlineData(CompliantIntegrationTest.PANGLE_ARGUMENT, AppConfig.ACCOUNT_VARDANE, RuntimePlatform.Android, false)]
    [InlineData(CompliantIntegrationTest.FACEBOOK_ARGUMENT, AppConfig.ACCOUNT_OSTREL, RuntimePlatform.Android, true)]
    [InlineData(CompliantIntegrationTest.FACEBOOK_ARGUMENT, AppConfig.ACCOUNT_BRIVEL, RuntimePlatform.IPhonePlayer, false)]
    [InlineData(CompliantIntegrationTest.FACEBOOK_ARGUMENT, AppConfig.ACCOUNT_QUILLON, RuntimePlatform.Android, false)]
    [InlineData(CompliantIntegrationTest.FACEBOOK_ARGUMENT, AppConfig.ACCOUNT_VARDANE, RuntimePlatform.Android, false)]
    public void MediatedNetworksMustSuitThePublisherAccount(string argument, int account, RuntimePlatform platform, bool passes)
    {
        using var host = new ConsoleHost();
        host.Engine.App.Platform = platform;
        // The account is static while the platform belongs to this host's app; both must be set
        // before TestIntegration runs, as its result depends on them.
        AppConfig.account = account;
        // The same argument is given once switched on and once switched off. A failure then yields
        // two results, the header and one line for the enabled entry; a third would mean the
        // disabled one was counted.
        var test = new CompliantIntegrationTest { engine = host.Engine, integration_data = Data((argument, "", true), (argument, "", false)) };

        var results = test.TestIntegration();

        Assert.Equal(passes, results[0].result);
        Assert.Equal(passes ? "Compliant test passed" : "Compliant test failed", results[0].text);
        Assert.Equal(passes ? 1 : 2, results.Count);
    }

    [Fact]
    public void APangleEntryForTheMediationFailsItsBuildFlagInTheSummary()
    {
        using var host = new ConsoleHost();
        Start(host, ("ironsource_mediation_pangle", "", true), ("ironsource_mediation_admob", "", true), ("", "Brivel.IronSourceTest", true));

        host.Host.Seconds(5.1);

        var summary = host.Panel.content_integration_tests!.blocks.Single(b => b.first_line.Contains(IntegrationTestController.SUMMARY_HEADER, StringComparison.Ordinal));
        // The flag names are the arguments in capitals behind "GEN_". One red flag turns the
        // header red although the other is green, and the entry with an empty argument adds no
        // line.
        Assert.Equal(Red + "Scripting Define Symbols</color>\n" + Red + "GEN_IRONSOURCE_MEDIATION_PANGLE</color>\n"
            + Green + "GEN_IRONSOURCE_MEDIATION_ADMOB</color>\n", summary.full_text);
    }

    [Fact]
    public void TheSdkChecksLookForTheStandInClassesAndTheMediationShowsItsKeysMasked()
    {
        using var host = new ConsoleHost();
        AppConfig.ad_networks = [new AppConfigAdNetwork { ad_network_id = AdService.SERVICE_IRONSOURCE, settings = new AppConfigAdNetworkSettings { key1 = "mediation-key-ABCD", key2_no_comp = "no-comp-key-WXYZ" } }];
        var ironSource = new IronSourceTest { engine = host.Engine };
        var firebase = new FirebaseAnalyticsTest { engine = host.Engine };

        var lines = ironSource.TestIntegration().Select(line => line.text).ToList();

        Assert.True(ironSource.CheckIfPackagesWereAdded());
        Assert.True(firebase.CheckIfPackagesWereAdded());
        Assert.True(new SingularTest { engine = host.Engine }.CheckIfPackagesWereAdded());
        Assert.True(new BrivelAdsTest { engine = host.Engine }.CheckIfPackagesWereAdded());
        // Keys are shown by their last four characters behind four asterisks, so
        // "mediation-key-ABCD" becomes "****ABCD".
        Assert.Contains("Configs were loaded\nNetwork Ids:\n****ABCD\n****WXYZ", lines);
        // Being present and being initialised are separate checks: the classes were found above,
        // yet this line is still reported because nothing here has started the SDK.
        Assert.Contains("Packages were not initialised", lines);
    }

    [Fact]
    public void WithoutTheDataFileNoTestRuns()
    {
        // Nothing is registered under the data path, so Init logs the message and leaves the list
        // empty, without even the compliance test.
        using var host = new ConsoleHost();
        var controller = new IntegrationTestController();
        controller.Init(host.Engine);
        Assert.Empty(controller.integration_tests);
        Assert.Contains(host.Host.Messages, m => m.Message == "No test integration data file found!");
    }

    /// <summary>
    /// The asset must be registered before Init, which reads it. The property names of the
    /// anonymous objects become the JSON names and so have to match the fields of
    /// IntegrationTestData.
    /// </summary>
    private static IntegrationTestController Start(ConsoleHost host, params (string Argument, string Class, bool Enabled)[] entries)
    {
        host.Engine.Resources.Register(IntegrationTestController.DATA_PATH, new TextAsset(JsonSerializer.Serialize(new
        {
            data = entries.Select(e => new { argument = e.Argument, test_class = e.Class, enabled = e.Enabled }),
        })));
        var controller = new IntegrationTestController();
        controller.Init(host.Engine);
        host.Services.DriveEachFrame(controller.Update);
        return controller;
    }

    /// <summary>
    /// Builds the same entries as objects, without JSON or a controller, for a check that is called
    /// directly.
    /// </summary>
    private static IntegrationTestDataRoot Data(params (string Argument, string Class, bool Enabled)[] entries) =>
        new() { data = entries.Select(e => new IntegrationTestData { argument = e.Argument, test_class = e.Class, enabled = e.Enabled }).ToList() };
}
