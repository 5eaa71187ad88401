namespace SwimRace.Platform;

/// <summary>
/// The boundary between the engine and what shows it: a window with drawing and sound, or the headless twin.
/// The engine calls <see cref="BeginFrame"/> once per frame before anything else and <see cref="Render"/> after the frame's work.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>
    /// True once the person asked to close the window.
    /// </summary>
    bool CloseRequested { get; }

    /// <summary>
    /// True while the app is in the background as a phone app would be: its window has lost the focus it had, or is
    /// minimised. The engine then stops game time and sound until it returns.
    /// </summary>
    bool InBackground { get; }

    /// <summary>
    /// Opens the window (or its stand-in) for <paramref name="engine"/>; false when that failed.
    /// </summary>
    bool Open(Engine engine);

    /// <summary>
    /// Pumps device events, refreshes the pointer and returns the real seconds since the previous frame.
    /// </summary>
    double BeginFrame(Engine engine);

    /// <summary>
    /// Shows the current state of the scenes.
    /// </summary>
    void Render(Engine engine);
}
