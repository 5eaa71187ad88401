using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// An element that reacts to a press that lands on it or on a graphic below it.
/// </summary>
internal interface IPressHandler
{
    /// <summary>
    /// The pointer went down over the element.
    /// </summary>
    void PointerDown(Vector2 position);

    /// <summary>
    /// The press ended: released over the same element, or released elsewhere, or taken over by a drag.
    /// </summary>
    void PointerUp(bool releasedOverThis);
}
