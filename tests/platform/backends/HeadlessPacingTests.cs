using System.Diagnostics;

namespace SwimRace.Platform.Tests;

public sealed class HeadlessPacingTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void KeepingRealTimeFramesComeAtTheTargetRateAndLastAsLongAsTheyReallyTake(int framesPerSecond)
    {
        using var host = new HeadlessHost();
        host.Backend.KeepsRealTime = true;
        host.Engine.Clock.TargetFrameRate = framesPerSecond;
        var frames = framesPerSecond / 2;
        var clock = Stopwatch.StartNew();

        host.Frames(frames + 1);

        var beat = 1.0 / framesPerSecond;
        // Half a second of beats after the first frame, which counts as one beat.
        Assert.True(clock.Elapsed.TotalSeconds >= frames * beat - 0.002, $"{frames} beats passed in {clock.Elapsed.TotalSeconds} s");
        Assert.InRange(host.Engine.Clock.UnscaledTime, (frames + 1) * beat - 0.002, clock.Elapsed.TotalSeconds + beat + 0.001);
    }

    [Fact]
    public void AFrameThatCameLateIsNotMadeUpForByRushingTheNextOnes()
    {
        using var host = new HeadlessHost();
        host.Backend.KeepsRealTime = true;
        host.Frames(3);

        Thread.Sleep(200);
        host.Frames(1);
        Assert.True(host.Engine.Clock.UnscaledDeltaTime >= 0.2, $"the late frame lasted {host.Engine.Clock.UnscaledDeltaTime} s");
        // Rushed, the next frames would follow at once until the beat had caught up; kept, each starts a beat after
        // the one before (or later, should the machine be busy), so five of them take five beats at least.
        var late = host.Engine.Clock.UnscaledTime;
        host.Frames(5);
        var after = host.Engine.Clock.UnscaledTime - late;
        Assert.True(after >= 5.0 / 60.0 - 0.002, $"the five frames after the late one took {after} s");
    }
}
