/*
 * Exercises the Brivel component by adding it to scene objects and watching the log, its static
 * members and the save file. Most checks run on the shared ServiceTestHost, while the scene change
 * needs a HeadlessHost of its own with two scenes over the same data folder. Adding the component
 * is what starts the services, so a test must finish its object tree first. Frames are then run by
 * hand, which makes play time and autosaves predictable.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Core;

/// <summary>
/// The start-up object: one instance across scenes, the modules started once and driven once per frame,
/// the ad overlay, and the save on quit.
/// </summary>
public sealed class BrivelTests : IDisposable
{
    // Nothing listens on port 1 of the loopback address, so no test reaches a server by accident.
    private static readonly BuildSettings Offline = new()
    {
        config_url_1 = "http://127.0.0.1:1/config/",
        config_url_2 = "http://127.0.0.1:1/config/",
        event_api_url = "http://127.0.0.1:1",
        analytics_url = "http://127.0.0.1:1/",
        sdk_events_url = string.Empty,
    };

    private readonly ServiceTestHost _install = new(Offline);

    public void Dispose() => _install.Dispose();

    [Fact]
    public void StartUpLogsTheAppThenStartsTheStoreThenTheConfiguration()
    {
        Spawn("services");

        var lines = _install.Host.Messages.Select(m => m.Message).ToList();
        var bundle = lines.IndexOf("Bundle ID: com.brivel.swimrace.free, platform: Android, package version: 2021-02-25");
        var store = lines.IndexOf("SavedData doesn't exist, creating new.");
        var config = lines.FindIndex(line => line.StartsWith("Loading config: ", StringComparison.Ordinal));
        // IndexOf gives -1 for a missing line, and -1 would pass as "earlier", so the first index
        // is checked against zero. The other two need no such check, because each must be greater
        // than the one before it.
        Assert.True(bundle >= 0 && bundle < store && store < config, string.Join("\n", lines));
        Assert.Same(Brivel.instance, _install.Engine.FindFirst<Brivel>());
        Assert.Equal(ABTesting.STATE_INITIALIZING, ABTesting.state);
    }

    [Fact]
    public void SecondSceneWithItsOwnCopyKeepsTheFirstInstanceStartedOnce()
    {
        _install.Restart();
        var scenes = new BuildList([
            new SceneDefinition("Intro", engine => engine.CreateObject("services").AddComponent(new Brivel(Offline))),
            new SceneDefinition("Menu", engine => engine.CreateObject("services").AddComponent(new Brivel(Offline))),
        ]);
        using var host = new HeadlessHost(scenes, dataFolder: _install.DataFolder, app: new AppInfo { BundleId = Offline.bundle_id, Platform = RuntimePlatform.Android });
        host.Start("Intro");
        var first = Brivel.instance;
        host.Frames(10);

        host.Engine.Scenes.Load("Menu");
        host.Frames(1);
        // The baseline is read after Menu has run a frame, so only the 60 frames that follow are
        // measured.
        var before = SavedData.total_play_time;
        host.Frames(60);

        Assert.Same(first, Brivel.instance);
        Assert.Single(host.Engine.FindAll<Brivel>());
        Assert.Equal(host.Engine.Scenes.Persistent, first!.SceneObject.Scene);
        Assert.Single(host.Messages, m => m.Message.StartsWith("Bundle ID: ", StringComparison.Ordinal));
        Assert.Equal(1, SavedData.session_num);
        // Sixty frames are one second of play time. If the copy in the second scene also drove the
        // store, the same frames would add 2.0.
        Assert.Equal(1.0, SavedData.total_play_time - before, precision: 4);
    }

    [Fact]
    public void OverlayChildIsHiddenAtStartAndFollowsSetOverlay()
    {
        var services = _install.Engine.CreateObject("services");
        var overlay = _install.Engine.CreateObject(Brivel.AD_OVERLAY_NAME, services.Transform);
        // The overlay child has to exist before the component is added: no frame runs before the
        // checks below, which expect it to be found and hidden already.
        services.AddComponent(new Brivel(Offline));

        Assert.Same(overlay, Brivel.adOverlay);
        Assert.False(overlay.ActiveSelf);
        Brivel.SetOverlay(true);
        Assert.True(overlay.ActiveSelf);
        Brivel.SetOverlay(false);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void WithoutAnOverlayChildSetOverlayDoesNothing()
    {
        var services = _install.Engine.CreateObject("services");
        // The overlay name sits one level too deep here, under "panel", to show that only a direct
        // child of the services object is taken as the overlay.
        var grandchild = _install.Engine.CreateObject(Brivel.AD_OVERLAY_NAME, _install.Engine.CreateObject("panel", services.Transform).Transform);
        services.AddComponent(new Brivel(Offline));

        Brivel.SetOverlay(false);

        Assert.Null(Brivel.adOverlay);
        // The object stays active although false was passed, so the call reached nothing.
        Assert.True(grandchild.ActiveSelf);
    }

    [Fact]
    public void QuittingWritesTheSaveFileEvenWithNoAutosaveWaiting()
    {
        Spawn("services");
        // Waiting until the store has no unsaved changes rules out a pending autosave. With the
        // file deleted afterwards, only the save on quitting can bring it back.
        Assert.True(_install.Host.Until(() => !SavedData.has_modifications, maxFrames: 600));
        File.Delete(_install.PathOf(SavedData.SAVED_DATA_FILE));

        _install.Engine.Quit();
        _install.Host.Frames(1);

        Assert.True(File.Exists(_install.PathOf(SavedData.SAVED_DATA_FILE)));
        _install.Restart();
        _install.StartStore();
        // The quit save must hold the first session for the next start to count on from 1 to 2; a
        // start without it would be a new install at 1.
        Assert.Equal(2, SavedData.session_num);
    }

    private void Spawn(string name) => _install.Engine.CreateObject(name).AddComponent(new Brivel(_install.Settings));
}
