using System.Numerics;
using Brivel.Tests.Core;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;

namespace Brivel.Tests.Diagnostics;

/// <summary>
/// A headless run with the saved-data store started and the debug console built as the app builds it, unlocked by
/// the digest of a test phrase. A test taps the hot zone, types into the text field and reads the tabs.
/// </summary>
internal sealed class ConsoleHost : IDisposable
{
    /// <summary>
    /// The phrase whose digest the tests' build settings hold; no build ships it.
    /// </summary>
    public const string Phrase = "swim tester phrase";

    private readonly ServiceTestHost _services;

    public ConsoleHost(string? key = null, Action<ConsoleHost>? beforeConsole = null)
    {
        _services = new ServiceTestHost(new BuildSettings { debug_console_key = key ?? DebugConsoleKey.computeHash(Phrase) });
        _services.StartStore();
        beforeConsole?.Invoke(this);
        Console = DebugConsoleCanvas.Create(Engine, null, _services.Settings);
        Host.Frames(1);
    }

    public DebugConsole Console { get; private set; }

    public ServiceTestHost Services => _services;

    public HeadlessHost Host => _services.Host;

    public Engine Engine => Host.Engine;

    public global::Brivel.Utils.Debug.Console.Console Panel => Console.console!;

    /// <summary>
    /// A tap inside the hot zone, top left.
    /// </summary>
    public void TapHotZone() => Host.Tap(20, Engine.Pointer.ScreenHeight - 20);

    /// <summary>
    /// Types a line into the focused text field and ends it with the enter key.
    /// </summary>
    public void Enter(string line)
    {
        Console.input_field!.Focus();
        Engine.Canvases.TextEntry.Type(line);
        Engine.Canvases.TextEntry.PressEnter();
        Host.Frames(1);
    }

    /// <summary>
    /// Taps the hot zone seven times and types the phrase.
    /// </summary>
    public void Unlock()
    {
        for (var tap = 0; tap < DebugConsole.CLICK_THRESHOLD; tap++) TapHotZone();
        Host.Frames(1);
        Enter(Phrase);
    }

    /// <summary>
    /// Ends this run as a killed process ends, and starts the next run on the same install with its console.
    /// </summary>
    public void Restart()
    {
        SavedData.Save();
        _services.Restart();
        _services.StartStore();
        Console = DebugConsoleCanvas.Create(Engine, null, _services.Settings);
        Host.Frames(1);
    }

    /// <summary>
    /// The plain texts of the rows of a list, oldest first.
    /// </summary>
    public static List<string> Rows(ContentText list) => list.rows.Select(row => row.text!.Text).ToList();

    /// <summary>
    /// The centre of an element on screen, in pixels from the bottom left.
    /// </summary>
    public Vector2 CentreOf(SceneObject element)
    {
        Engine.Canvases.UpdateLayout();
        var bounds = Engine.Canvases.GetScreenQuad(element.GetComponent<UIRect>()!).Bounds;
        return new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    /// <summary>
    /// Taps the middle of an element.
    /// </summary>
    public void TapOn(SceneObject element)
    {
        var centre = CentreOf(element);
        Host.Tap(centre.X, centre.Y);
    }

    public void Dispose() => _services.Dispose();
}
