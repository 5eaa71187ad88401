using System.Numerics;

namespace SwimRace.Platform;

/// An element that reacts to a press that lands on it or on a graphic below it.
internal interface IPressHandler
{
    /// The pointer went down over the element.
    void PointerDown(Vector2 position);

    /// The press ended: released over the same element, or released elsewhere, or taken over by a drag.
    void PointerUp(bool releasedOverThis);
}
