namespace SwimRace.Platform;

/// <summary>
/// An engine system that sees the pointer first in each frame, before any behaviour updates:
/// the UI canvases, so that a press on a panel can be taken before the game reads it.
/// </summary>
internal interface IPointerSystem
{
    /// <summary>
    /// Handles this frame's pointer; may call <see cref="PointerInput.Block"/> to keep the press from the game.
    /// </summary>
    void HandlePointer(PointerInput pointer);
}
