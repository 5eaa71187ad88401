/*
 * Checks how the engine turns frame time into fixed steps of 0.02 s and into scaled and unscaled
 * clock readings. The host is given a frame length, a time scale is set before frames run, and a
 * counting behaviour records the steps.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Hosting;

public sealed class FixedStepTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }
        public float LastDelta { get; private set; }

        protected override void OnFixedStep()
        {
            Steps++;
            // Read inside a fixed step, DeltaTime must be the step length of 0.02, whatever the
            // frame length is.
            LastDelta = Engine.Clock.DeltaTime;
        }
    }

    /// <summary>
    /// Expected steps are frames × frameSeconds × timeScale / 0.02. Ten frames of 0.05 s make 0.5 s
    /// and 25 steps, or 2.5 a frame, so the remainder has to carry over between frames.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1.0f, 60, 50)]
    [InlineData(1.0 / 30.0, 1.0f, 30, 50)]
    [InlineData(0.02, 1.0f, 10, 10)]
    [InlineData(0.05, 1.0f, 10, 25)]
    [InlineData(1.0 / 60.0, 0.5f, 60, 25)]
    [InlineData(1.0 / 60.0, 2.0f, 60, 100)]
    [InlineData(1.0 / 60.0, 0.0f, 60, 0)]
    public void FixedStepsFollowScaledTime(double frameSeconds, float timeScale, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        host.Engine.Clock.TimeScale = timeScale;
        var counter = host.Engine.CreateObject("counter").AddComponent<StepCounter>();

        host.Frames(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.LastDelta);
    }

    [Fact]
    public void ALongStallIsCutSoCatchingUpCannotSnowball()
    {
        using var host = new HeadlessHost(frameSeconds: 5.0);
        var counter = host.Engine.CreateObject("counter").AddComponent<StepCounter>();

        host.Frames(1);

        // The small addition stops a quotient that lands just under a whole number from being
        // floored one step too low.
        Assert.Equal((int)Math.Floor(host.Engine.Clock.MaximumDeltaTime / 0.02f + 1e-6), counter.Steps);
    }

    [Fact]
    public void FrameDeltaIsScaledWhileUnscaledDeltaIsNot()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        host.Engine.Clock.TimeScale = 0.25f;

        host.Frames(4);

        Assert.Equal(0.025f, host.Engine.Clock.DeltaTime, 5);
        Assert.Equal(0.1f, host.Engine.Clock.UnscaledDeltaTime, 5);
        Assert.Equal(0.1, host.Engine.Clock.Time, 5);
        Assert.Equal(0.4, host.Engine.Clock.UnscaledTime, 5);
        Assert.Equal(4, host.Engine.Clock.FrameCount);
    }
}
