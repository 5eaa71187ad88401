using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// An element that follows a press that moves across the screen, such as a scroll view.
/// </summary>
internal interface IDragHandler
{
    /// <summary>
    /// The press moved far enough from where it began to count as a drag.
    /// </summary>
    void BeginDrag(Vector2 position);

    /// <summary>
    /// The pointer moved by <paramref name="screenDelta"/> pixels during the drag.
    /// </summary>
    void Drag(Vector2 screenDelta);

    /// <summary>
    /// The press ended.
    /// </summary>
    void EndDrag();
}
