using System.Numerics;

namespace SwimRace.Platform;

/// An element that follows a press that moves across the screen, such as a scroll view.
internal interface IDragHandler
{
    /// The press moved far enough from where it began to count as a drag.
    void BeginDrag(Vector2 position);

    /// The pointer moved by <paramref name="screenDelta"/> pixels during the drag.
    void Drag(Vector2 screenDelta);

    /// The press ended.
    void EndDrag();
}
