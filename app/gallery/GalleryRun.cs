using Brivel;
using Brivel.Utils.Debug.Console;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Steps a windowed run of the game for the gallery: opens levels as the menu would, waits on the game's own state,
/// holds the autopilot back while a screen is pictured, and writes the pictures.
/// </summary>
internal sealed class GalleryRun(Engine engine, BuildSettings settings, RaylibBackend window, string folder)
{
    // Well beyond the slowest screen of the tour (a level's countdown, the death close-up); a wait past it means the
    // game is stuck, and a picture of a stuck game would mislead.
    private const double LongestWaitSeconds = 30;

    private readonly List<string> _written = [];
    private bool _started;

    /// <summary>
    /// The run's engine.
    /// </summary>
    public Engine Engine => engine;

    /// <summary>
    /// The pictures written so far, as paths.
    /// </summary>
    public IReadOnlyList<string> Written => _written;

    /// <summary>
    /// Lets the autopilot play, or holds it back with its finger lifted, so that a screen stays as it opened.
    /// </summary>
    public void LetAutopilotPlay(bool playing)
    {
        if (engine.FindFirst<Autopilot>(includeInactive: true) is { } pilot) pilot.Enabled = playing;
        if (!playing && engine.Backend is AutoplayBackend autoplay) autoplay.Finger.Up();
    }

    /// <summary>
    /// Opens the level at <paramref name="buildIndex"/> with the progress the menu's play button would have stored
    /// for it (its bots and its number on screen follow from that), and waits until its level UI is up.
    /// </summary>
    public void Visit(int buildIndex, bool autopilot)
    {
        engine.Settings.SetInt(GameProgressKeys.SceneIndex, buildIndex);
        engine.Settings.SetInt(GameProgressKeys.CurrentLevel, buildIndex);
        Open(buildIndex, autopilot);
        // A level file with a fault is reported in the log and sends the game to the menu instead.
        WaitUntil(() => InMenu || (engine.Scenes.Active.BuildIndex == buildIndex && UISystem.instance is { IsDestroyed: false }), $"level {buildIndex}");
        if (InMenu) throw new GalleryException($"level {buildIndex} could not be built; the log above says why");
    }

    /// <summary>
    /// Opens the menu as the home button does and waits until it is up; the autopilot is held back, so that the menu
    /// is pictured as it opened.
    /// </summary>
    public void OpenMenu()
    {
        Open(engine.Scenes.BuildList.IndexOf(MenuScene.Name), autopilot: false);
        WaitUntil(() => InMenu && MainMenuUI._transform is not null, "the menu");
    }

    private void Open(int buildIndex, bool autopilot)
    {
        if (_started)
        {
            engine.Scenes.Load(buildIndex);
            // The scene changes at the end of the frame.
            Frame();
        }
        else
        {
            if (!GameApp.Start(engine, settings, buildIndex)) throw new GalleryException("the window could not be opened (is a display available? run it under xvfb-run)");
            _started = true;
        }
        // Before the scene's first frame, so that its screen is not touched before it is pictured.
        LetAutopilotPlay(autopilot);
    }

    private bool InMenu => engine.Scenes.Active.Name == MenuScene.Name;

    /// <summary>
    /// Plays on until <paramref name="condition"/> holds; <paramref name="what"/> names it in the message when it never does.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var end = engine.Clock.UnscaledTime + LongestWaitSeconds;
        while (!condition())
        {
            if (engine.Clock.UnscaledTime > end) throw new GalleryException($"{what} did not come within {LongestWaitSeconds} s");
            Frame();
        }
    }

    /// <summary>
    /// Plays on for <paramref name="seconds"/> of real time: for an animation to settle, or a race to get going.
    /// </summary>
    public void WaitFor(double seconds)
    {
        var end = engine.Clock.UnscaledTime + seconds;
        while (engine.Clock.UnscaledTime < end) Frame();
    }

    /// <summary>
    /// Writes the next frame as <paramref name="name"/>.png in the gallery's folder.
    /// </summary>
    public void Shoot(string name)
    {
        var path = Path.Combine(folder, name + ".png");
        window.SaveNextFrame(path);
        Frame();
        if (window.NextFrameSaved != true) throw new GalleryException($"{path} could not be written");
        _written.Add(path);
    }

    /// <summary>
    /// Taps the debug console's hot zone in the top left corner <paramref name="times"/> times, as a finger would.
    /// </summary>
    public void TapHotZone(int times)
    {
        LetAutopilotPlay(false);
        if (engine.Backend is not AutoplayBackend autoplay) throw new GalleryException("the gallery has no finger to tap with");
        var corner = new System.Numerics.Vector2(DebugConsoleCanvas.HOT_ZONE_SIZE / 2, engine.Pointer.ScreenHeight - DebugConsoleCanvas.HOT_ZONE_SIZE / 2);
        for (var tap = 0; tap < times; tap++)
        {
            autoplay.Finger.Down(corner);
            Frame();
            autoplay.Finger.Up();
            Frame();
        }
    }

    /// <summary>
    /// Types <paramref name="line"/> into the text field being edited and ends it with the enter key.
    /// </summary>
    public void TypeLine(string line)
    {
        engine.Canvases.TextEntry.Type(line);
        engine.Canvases.TextEntry.PressEnter();
        Frame();
        Frame();
    }

    /// <summary>
    /// Plays one frame.
    /// </summary>
    public void Frame()
    {
        if (engine.HasQuit || engine.Backend.CloseRequested) throw new GalleryException("the window was closed before every picture was taken");
        engine.RunFrame();
    }
}
