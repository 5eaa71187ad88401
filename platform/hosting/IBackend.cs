namespace SwimRace.Platform;

/// The boundary between the engine and what shows it: a window with drawing and sound, or the headless twin.
/// The engine calls <see cref="BeginFrame"/> once per frame before anything else and <see cref="Render"/> after the frame's work.
public interface IBackend : IDisposable
{
    /// True once the person asked to close the window.
    bool CloseRequested { get; }

    /// Opens the window (or its stand-in) for <paramref name="engine"/>; false when that failed.
    bool Open(Engine engine);

    /// Pumps device events, refreshes the pointer and returns the real seconds since the previous frame.
    double BeginFrame(Engine engine);

    /// Shows the current state of the scenes.
    void Render(Engine engine);
}
