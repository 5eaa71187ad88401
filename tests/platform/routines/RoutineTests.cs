/*
 * Checks how routines advance with the frames of a headless host: waits measured in game time,
 * nested steps, conditions and the ways in which a routine ends early. Waiter owns the routines
 * and records their progress, and the tests compare that record before and after running frames.
 * The count of live routines shows whether an unfinished one is still waiting or is gone.
 */
using System.Collections;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Waiter : Behaviour
    {
        public bool Finished { get; private set; }
        public List<int> Marks { get; } = new();

        public IEnumerator WaitThenFinish(float seconds)
        {
            yield return new WaitSeconds(seconds);
            Finished = true;
        }

        /// <summary>
        /// The marks give the order of execution: 1 before the inner routine, 2 inside it and 3
        /// after it.
        /// </summary>
        public IEnumerator Nested()
        {
            Marks.Add(1);
            yield return Inner();
            Marks.Add(3);
        }

        private IEnumerator Inner()
        {
            yield return null;
            Marks.Add(2);
        }
    }

    [Theory]
    [InlineData(1.0f, 2.0)]
    [InlineData(0.5f, 4.0)]
    [InlineData(2.0f, 1.0)]
    public void AWaitOfTwoSecondsTakesTwoSecondsOfGameTime(float timeScale, double realSecondsNeeded)
    {
        using var host = new HeadlessHost();
        host.Engine.Clock.TimeScale = timeScale;
        var waiter = host.Engine.CreateObject("waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitThenFinish(2f));

        // At a time scale of 0.5, two game seconds need 2 / 0.5 = 4 real ones. After 3.95 only
        // 1.975 have passed, so the wait must still hold.
        host.Seconds(realSecondsNeeded - 0.05);
        Assert.False(waiter.Finished);

        // A wait can end only on a frame, so one more sixtieth of a second is allowed beyond the
        // exact time.
        host.Seconds(0.05 + 1.0 / 60.0);
        Assert.True(waiter.Finished);
    }

    [Fact]
    public void AtTimeScaleZeroAWaitNeverEnds()
    {
        using var host = new HeadlessHost();
        host.Engine.Clock.TimeScale = 0f;
        var waiter = host.Engine.CreateObject("waiter").AddComponent<Waiter>();
        waiter.StartRoutine(waiter.WaitThenFinish(2f));

        host.Seconds(60);

        Assert.False(waiter.Finished);
        // The routine is still registered: it is waiting, not stopped.
        Assert.Equal(1, host.Engine.Routines.Count);
    }

    [Fact]
    public void NestedStepsRunToTheirEndBeforeTheOuterGoesOn()
    {
        using var host = new HeadlessHost();
        var waiter = host.Engine.CreateObject("waiter").AddComponent<Waiter>();

        waiter.StartRoutine(waiter.Nested());
        // StartRoutine runs the first step at once, up to the first wait, without needing a frame.
        Assert.Equal(new[] { 1 }, waiter.Marks);

        host.Frames(1);
        // The inner routine's end and the outer one's next step fall in the same frame, so nesting
        // costs no extra frame.
        Assert.Equal(new[] { 1, 2, 3 }, waiter.Marks);
    }

    [Fact]
    public void StoppedOrOwnerlessRoutinesEnd()
    {
        using var host = new HeadlessHost();
        var first = host.Engine.CreateObject("first").AddComponent<Waiter>();
        var second = host.Engine.CreateObject("second").AddComponent<Waiter>();
        var third = host.Engine.CreateObject("third").AddComponent<Waiter>();
        var stopped = first.StartRoutine(first.WaitThenFinish(0.1f));
        second.StartRoutine(second.WaitThenFinish(0.1f));
        third.StartRoutine(third.WaitThenFinish(0.1f));

        // Three ways to end a routine: stopping it by its handle, destroying its owner and
        // switching its owner off. One second is far beyond the 0.1 second waits, so any survivor
        // would have finished.
        first.StopRoutine(stopped);
        host.Engine.Destroy(second.SceneObject);
        third.SceneObject.SetActive(false);
        host.Seconds(1);

        Assert.False(first.Finished);
        Assert.False(second.Finished);
        Assert.False(third.Finished);
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameItsConditionHolds()
    {
        using var host = new HeadlessHost();
        var waiter = host.Engine.CreateObject("waiter").AddComponent<Waiter>();
        var open = false;
        var passed = false;
        IEnumerator Gate()
        {
            // The lambda captures the variable itself, so the assignment to open further down is
            // seen the next time the condition is tested.
            yield return new WaitUntil(() => open);
            passed = true;
        }
        waiter.StartRoutine(Gate());

        host.Frames(10);
        Assert.False(passed);
        open = true;
        host.Frames(1);
        Assert.True(passed);
    }
}
