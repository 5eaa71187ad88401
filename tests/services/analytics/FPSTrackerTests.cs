/*
 * Drives the frame-rate tracker with simulated time and checks when it reports and which rate it
 * sends. The service frames of the harness update the tracker, and its reports leave as analytics
 * events that the backend records. The rounding rule is tested directly, without an engine.
 */
using SwimRace.Backend;

namespace Brivel.Tests.Analytics;

public sealed class FPSTrackerTests
{
    [Fact]
    public async Task AtSixtyFramesASecondTheFirstAndFifthMinuteReportAndLaterMinutesOnlyAfterFiveSilentMinutes()
    {
        await using var harness = await AnalyticsHarness.StartAsync();
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);

        harness.Host.Seconds(16 * 60);

        Assert.Equal(16, harness.FpsTracker!.minutes_passed);
        var hits = await harness.Requests(Endpoints.Collect, 4);
        // Cuts each query from ec= up to the user agent; the + 1 skips the ampersand. Sorting then
        // makes the comparison independent of arrival order.
        var events = hits.Select(hit => hit.Query[(hit.Query.IndexOf("&ec=", StringComparison.Ordinal) + 1)..hit.Query.IndexOf("&ua=", StringComparison.Ordinal)]);
        Assert.Equal(
            ["ec=FPS&ea=After%201%20min&ev=60", "ec=FPS&ea=After%205%20min&ev=60", "ec=FPS&ea=Minute%2010&ev=60", "ec=FPS&ea=Minute%2015&ev=60"],
            events.Order());
    }

    [Fact]
    public async Task MinuteReportCarriesTheLastMinutesRateAndTheFirstMinutesTheAverageSinceStart()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 1.0 / 30.0);
        harness.StartServices();
        harness.PublishConfig(AnalyticsHarness.Reporting);

        harness.Host.Seconds(4 * 60);
        harness.Host.Backend.FrameSeconds = 1.0 / 60.0;
        // Minute five averages from the start: 4 × 1800 + 3600 = 10800 frames over 300 seconds is
        // 36. Minute ten covers its own 60 seconds only, hence 60. The extra second makes sure the
        // tenth minute is complete.
        harness.Host.Seconds(6 * 60 + 1);

        var hits = await harness.Requests(Endpoints.Collect, 3);
        Assert.Contains(hits, hit => hit.Query.Contains("&ea=After%201%20min&ev=30&"));
        Assert.Contains(hits, hit => hit.Query.Contains("&ea=After%205%20min&ev=36&"));
        Assert.Contains(hits, hit => hit.Query.Contains("&ea=Minute%2010&ev=60&"));
    }

    /// <summary>
    /// A 150-second frame spans two whole minutes, yet the count rises by one per update.
    /// </summary>
    [Fact]
    public async Task OneLongFrameCountsOneMinuteOnly()
    {
        await using var harness = await AnalyticsHarness.StartAsync(frameSeconds: 150);
        harness.StartServices();

        harness.Host.Frames(1);
        Assert.Equal(1, harness.FpsTracker!.minutes_passed);
        harness.Host.Frames(1);
        Assert.Equal(2, harness.FpsTracker.minutes_passed);
    }

    /// <summary>
    /// 119 / 2 = 59.5 gives 60, 58.5 gives 58 and 60.5 gives 60. Zero seconds yields 0 instead of a
    /// division result.
    /// </summary>
    [Theory]
    [InlineData(119, 2.0, 60)]
    [InlineData(117, 2.0, 58)]
    [InlineData(121, 2.0, 60)]
    [InlineData(5, 0.0, 0)]
    public void RateIsRoundedToTheNearestWholeNumberWithHalvesToEven(long frames, double seconds, int expected) =>
        Assert.Equal(expected, FPSTracker.RoundedRate(frames, seconds));
}
