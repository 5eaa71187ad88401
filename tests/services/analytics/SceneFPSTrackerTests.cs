/*
 * Checks how a tracker component in a scene measures the frame rate and reports one average per
 * location. SceneHarness starts the services, publishes a configuration and only then starts the
 * scene that holds the tracker. The tests move the host's clock with Seconds and read the outcome
 * from the static SceneFPSTracker.instance, the saved data, the host's messages and the requests
 * that reached the Collect endpoint.
 */
using Brivel.Utils.Debug.Console;
using SwimRace.Backend;
using SwimRace.Platform;

namespace Brivel.Tests.Analytics;

public sealed class SceneFPSTrackerTests
{
    private const string SceneName = "Race Ocean";
    /// <summary>
    /// The saved mark and the reported action share the scene name plus " (Android)". A changed key
    /// would make locations tracked in earlier runs look new.
    /// </summary>
    private const string SaveKey = "tracked FPS_" + SceneName + " (Android)";

    private static BuildList PoolScene(string locationName = SceneFPSTracker.DEFAULT_LOCATION) =>
        new([new SceneDefinition(SceneName, engine => engine.CreateObject("FPS").AddComponent(new SceneFPSTracker { locationName = locationName }))]);

    /// <summary>
    /// The scene comes last because the tracker's five-second wait begins with it, and the
    /// configuration is then already in place. The caller owns the harness and disposes it.
    /// </summary>
    private static async Task<AnalyticsHarness> SceneHarness(string locationName = SceneFPSTracker.DEFAULT_LOCATION)
    {
        var harness = await AnalyticsHarness.StartAsync(scenes: PoolScene(locationName));
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        Assert.True(harness.Host.Start(SceneName));
        return harness;
    }

    /// <summary>
    /// Both rows expect the scene's own name in the report, so "Default " with its trailing space
    /// has to count as no location name, like the constant.
    /// </summary>
    [Theory]
    [InlineData(SceneFPSTracker.DEFAULT_LOCATION)]
    [InlineData("Default ")]
    public async Task SceneIsMeasuredForTenSecondsAfterFiveAndReportedOnceUnderItsName(string locationName)
    {
        await using var harness = await SceneHarness(locationName);

        // 4.9 s is still inside the five-second wait. Another 10.5 s brings the total to 15.4 s,
        // past the 5 + 10 s at which the result is due.
        harness.Host.Seconds(4.9);
        Assert.False(SceneFPSTracker.instance!.measuringInProgress);
        harness.Host.Seconds(10.5);

        var hit = Assert.Single(await harness.Requests(Endpoints.Collect, 1));
        Assert.Contains("&ec=FPS&ea=Race%20Ocean%20(Android)&el=60&ev=60&", hit.Query);
        Assert.Equal(1, SavedData.GetInt(SaveKey, 0));
        Assert.Contains(harness.Host.Messages, m => m.Message == "FPS tracked successfully for 'Race Ocean'");
        Assert.False(SceneFPSTracker.instance.measuringInProgress);
    }

    [Fact]
    public async Task LocationReportedInAnEarlierRunIsNotMeasuredAgain()
    {
        await using var harness = await AnalyticsHarness.StartAsync(scenes: PoolScene());
        // The mark is written before the scene starts, since the tracker looks it up when its wait
        // ends, at 5 s.
        SavedData.SetInt(SaveKey, 1);
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);
        harness.Host.Start(SceneName);

        harness.Host.Seconds(5.1);

        Assert.Contains(harness.Host.Messages, m => m.Message == "FPS already tracked in 'Race Ocean'");
        Assert.False(SceneFPSTracker.instance!.measuringInProgress);
        // Twelve more seconds would hold a whole ten-second measurement, so an unwanted one would
        // have been reported by now.
        harness.Host.Seconds(12);
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Collect));
    }

    [Fact]
    public async Task WhileTheConsoleIsOpenTheResultShowsOnScreenForTenSecondsAndIsNotStored()
    {
        await using var harness = await SceneHarness();
        var console = DebugConsoleCanvas.Create(harness.Host.Engine, null, new BuildSettings());
        harness.Host.Frames(1);
        console.Show();

        harness.Host.Seconds(15.1);

        var text = SceneFPSTracker.instance!.debugText!;
        Assert.Equal("'Race Ocean' average FPS: 60. Measure duration: 10s.", text.Text);
        Assert.True(text.SceneObject.ActiveInHierarchy);
        Assert.Equal(SceneFPSTracker.DEBUG_CONTAINER_NAME, text.Transform.Parent!.SceneObject.Name);
        // Without the mark the location stays open, and a later run with the console closed can
        // still measure it.
        Assert.False(SavedData.HasKey(SaveKey));
        Assert.Contains(harness.Host.Messages, m => m.Message == text.Text);

        harness.Host.Seconds(10.1);

        Assert.False(text.SceneObject.ActiveInHierarchy);
        Assert.Empty(await harness.RequestsAfterPause(Endpoints.Collect));
    }

    [Fact]
    public async Task StoppedMeasurementReportsOnlyWhenAsked()
    {
        await using var harness = await SceneHarness();
        // At 7 s the tracker is two seconds into its measurement, so StopMeasuring interrupts a
        // running one.
        harness.Host.Seconds(7);
        var tracker = SceneFPSTracker.instance!;

        tracker.StopMeasuring(false);
        Assert.False(tracker.measuringInProgress);
        Assert.False(tracker.IsAlreadyTracked);

        // A delay of 0 skips the wait, and the given name replaces the scene's. Stopping after 3 s
        // still reports an average of 60 from the shorter sample.
        tracker.StartMeasuring(0f, "Boss Arena");
        harness.Host.Seconds(3);
        tracker.StopMeasuring(true);

        Assert.True(tracker.IsAlreadyTracked);
        var hit = Assert.Single(await harness.Requests(Endpoints.Collect, 1));
        Assert.Contains("&ea=Boss%20Arena%20(Android)&el=60&ev=60&", hit.Query);
    }

    [Fact]
    public async Task SecondTrackerRemovesItself()
    {
        await using var harness = await SceneHarness();

        var second = harness.Engine.CreateObject("FPS 2").AddComponent<SceneFPSTracker>();
        // The scene's tracker already holds the static instance, so the newcomer is the one to go;
        // one frame is enough for that.
        harness.Host.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.NotSame(second, SceneFPSTracker.instance);
        Assert.Contains(harness.Host.Messages, m => m.Type == LogType.Warning && m.Message == "Found another SceneFPSTracker instance, destroying this script...");
    }
}
