/*
 * Sends a headless engine to the background and back, comparing game time, update counts, pause
 * notices and audio calls on both sides. Each switch of the backend flag is followed by frames
 * before the checks.
 */
using SwimRace.Platform.Tests.Audio;

namespace SwimRace.Platform.Tests.Hosting;

public sealed class BackgroundTests
{
    private sealed class PauseWatcher : Behaviour
    {
        public List<bool> Notices { get; } = [];

        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;

        protected internal override void OnAppPause(bool paused) => Notices.Add(paused);
    }

    [Fact]
    public void InTheBackgroundGameTimeAndSoundStandStillUntilTheAppReturns()
    {
        using var host = new HeadlessHost();
        var output = new RecordingAudioOutput();
        host.Engine.Audio.Output = output;
        var watcher = host.Engine.CreateObject("watcher").AddComponent<PauseWatcher>();
        host.Frames(10);
        var time = host.Engine.Clock.Time;
        var updates = watcher.Updates;

        host.Backend.InBackground = true;
        host.Frames(30);
        Assert.True(host.Engine.IsInBackground);
        Assert.Equal(time, host.Engine.Clock.Time);
        Assert.Equal(updates, watcher.Updates);
        // A single true after 30 background frames shows that the notice marks the change and is
        // not repeated per frame.
        Assert.Equal([true], watcher.Notices);
        Assert.Equal("pause", output.Calls[^1]);

        host.Backend.InBackground = false;
        host.Frames(1);
        Assert.False(host.Engine.IsInBackground);
        Assert.Equal([true, false], watcher.Notices);
        Assert.Equal("resume", output.Calls[^1]);
        // The lower bound shows the clock moving again; the upper bound shows that background time
        // is not paid back in one jump.
        Assert.True(host.Engine.Clock.Time > time && host.Engine.Clock.Time - time < 0.02, "the first frame back is an ordinary one");
    }
}
