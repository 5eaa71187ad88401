/*
 * Checks when the intro scene hands over to the menu: after its sound ends, or in the first frame
 * if no sound is playing. The nested Intro class builds a two-scene host, sets up the sound as the
 * case asks and counts menu loads. Tests advance the host by frames or seconds and then read that
 * count, the active scene and the Facebook SDK state.
 */
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class IntroSceneTests
{
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>
    /// How the intro's sound is set up in the scene.
    /// </summary>
    public enum Sound
    {
        Playing,
        NoClip,
        SwitchedOff,
        NoSource,
    }

    [Fact]
    public void AfterItsSoundTheIntroOpensTheMenuOnceAndStartsTheFacebookSdkOnce()
    {
        using var intro = new Intro(Sound.Playing);

        intro.Host.Frames(1);
        Assert.Equal(1, intro.Host.Engine.AnalyticsSdks.Facebook.InitCalls);
        // With the frame already run, this stops one frame before the clip's 0.5 s are over, so
        // the menu must not be open yet.
        intro.Host.Seconds(Intro.ClipSeconds - 2 * FrameSeconds);
        Assert.Equal(0, intro.MenuLoads);
        Assert.False(intro.Component.intro_completed);

        // Four more frames pass the end of the clip by three, which leaves room for the load to
        // happen.
        intro.Host.Seconds(4 * FrameSeconds);
        Assert.Equal(1, intro.MenuLoads);
        Assert.True(intro.Component.intro_completed);
        Assert.Equal(GameManager.MenuSceneName, intro.Host.Engine.Scenes.Active.Name);
        // Half a second in the menu shows that neither the load nor the SDK start is repeated.
        intro.Host.Frames(30);
        Assert.Equal(1, intro.MenuLoads);
        Assert.Equal(1, intro.Host.Engine.AnalyticsSdks.Facebook.InitCalls);
    }

    [Theory]
    [InlineData(Sound.NoClip)]
    [InlineData(Sound.SwitchedOff)]
    [InlineData(Sound.NoSource)]
    public void ASoundThatIsNotPlayingAtTheFirstFrameOpensTheMenuInTheFirstFrame(Sound sound)
    {
        using var intro = new Intro(sound);

        intro.Host.Frames(1);

        Assert.Equal(1, intro.MenuLoads);
        Assert.Equal(GameManager.MenuSceneName, intro.Host.Engine.Scenes.Active.Name);
        Assert.True(intro.Host.Engine.AnalyticsSdks.Facebook.IsInitialized);
    }

    /// <summary>
    /// A build list of an intro, with its sound set up as the case says, and a menu that counts its loads.
    /// </summary>
    private sealed class Intro : IDisposable
    {
        public const float ClipSeconds = 0.5f;

        public Intro(Sound sound)
        {
            // The menu's build callback does the counting, so a repeated load would raise
            // MenuLoads again.
            Host = new HeadlessHost(new BuildList([new SceneDefinition("Intro", engine => Build(engine, sound)), new SceneDefinition(GameManager.MenuSceneName, _ => MenuLoads++)]));
            Assert.True(Host.Start(0));
        }

        public HeadlessHost Host { get; }

        public IntroScene Component { get; private set; } = null!;

        public int MenuLoads { get; private set; }

        public void Dispose() => Host.Dispose();

        /// <summary>
        /// Runs while the host starts scene 0, so Component is set by the time the constructor
        /// returns. Each early return leaves the sound at the stage its case needs.
        /// </summary>
        private void Build(Engine engine, Sound sound)
        {
            var holder = engine.CreateObject("IntroScene");
            Component = holder.AddComponent<IntroScene>();
            holder.AddComponent<IntroSceneController>();
            if (sound == Sound.NoSource) return;

            var source = holder.AddComponent<AudioSource>();
            Component.audio_source = source;
            if (sound == Sound.NoClip) return;
            // Half a second at 22050 Hz is 11025 silent mono samples.
            source.Clip = AudioClip.FromSamples("intro", new float[(int)(ClipSeconds * 22050)], 1, 22050);
            // The source is disabled before Play is called, so this case has a clip but no running
            // sound.
            if (sound == Sound.SwitchedOff) source.Enabled = false;
            source.Play();
        }
    }
}
