/*
 * Checks scene changes and timed destruction on a headless host. TwoScenes supplies a build list
 * whose builders note their names, so a test can see which scenes were built and in what order. A
 * load is accepted or refused at once, but the change itself waits for the frame to run.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Scenes;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Remembers that it was destroyed, which a test can still read through its own reference once
    /// the scene is gone.
    /// </summary>
    private sealed class Marker : Behaviour
    {
        public bool Destroyed { get; private set; }

        protected override void OnDestroyed() => Destroyed = true;
    }

    /// <summary>
    /// The position in the list is the build index: Intro is 0 and Menu is 1.
    /// </summary>
    private static BuildList TwoScenes(List<string> built) => new(
    [
        new SceneDefinition("Intro", engine =>
        {
            built.Add("Intro");
            engine.CreateObject("intro-prop").AddComponent<Marker>();
            var services = engine.CreateObject("Services");
            services.AddComponent<Marker>();
            engine.KeepAcrossSceneLoads(services);
        }),
        new SceneDefinition("Menu", engine =>
        {
            built.Add("Menu");
            engine.CreateObject("menu-prop");
        }),
    ]);

    [Fact]
    public void LoadHappensAtTheEndOfTheFrameAndDestroysAllButTheSurvivors()
    {
        var built = new List<string>();
        using var host = new HeadlessHost(TwoScenes(built));
        Assert.True(host.Start(0));
        // Both markers are fetched before the load, because afterwards Find no longer returns the
        // prop.
        var prop = host.Engine.Find("intro-prop")!.GetComponent<Marker>()!;
        var services = host.Engine.Find("Services")!.GetComponent<Marker>()!;

        Assert.True(host.Engine.Scenes.Load("Menu"));
        // Load has only queued the change, so code later in the same frame still sees the old
        // scene.
        Assert.Equal("Intro", host.Engine.Scenes.Active.Name);
        host.Frames(1);

        Assert.Equal(new[] { "Intro", "Menu" }, built);
        Assert.Equal("Menu", host.Engine.Scenes.Active.Name);
        Assert.Equal(1, host.Engine.Scenes.Active.BuildIndex);
        Assert.True(prop.Destroyed);
        Assert.False(services.Destroyed);
        Assert.NotNull(host.Engine.Find("Services"));
        Assert.NotNull(host.Engine.Find("menu-prop"));
        Assert.Null(host.Engine.Find("intro-prop"));
    }

    /// <summary>
    /// Strings are looked up by name and numbers by build index. With two scenes, 7 lies past the
    /// end and -1 before the start.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData(7)]
    [InlineData(-1)]
    public void UnknownSceneIsAnErrorAndTheCurrentSceneStays(object scene)
    {
        var built = new List<string>();
        using var host = new HeadlessHost(TwoScenes(built));
        host.Start(0);

        var accepted = scene is string name ? host.Engine.Scenes.Load(name) : host.Engine.Scenes.Load((int)scene);
        host.Frames(1);

        Assert.False(accepted);
        Assert.Equal("Intro", host.Engine.Scenes.Active.Name);
        Assert.Contains(host.Errors, message => message.Message.Contains(scene.ToString()!));
    }

    [Fact]
    public void TimedDestroyCountsGameTime()
    {
        using var host = new HeadlessHost();
        var effect = host.Engine.CreateObject("BloodBath");
        host.Engine.Clock.TimeScale = 0.5f;
        host.Engine.Destroy(effect, 1f);

        // At half speed, 1.9 real seconds are 0.95 game seconds, just short of the delay of 1. The
        // next 0.2 bring the total to 1.05.
        host.Seconds(1.9);
        Assert.False(effect.IsDestroyed);
        host.Seconds(0.2);
        Assert.True(effect.IsDestroyed);
    }
}
