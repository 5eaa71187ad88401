using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// A line set into a rectangle by its alignment.
/// </summary>
/// <param name="Line">The line.</param>
/// <param name="TopLeft">The top-left corner of the line's box in the rectangle's space, y up.</param>
public readonly record struct PlacedLine(TextLine Line, Vector2 TopLeft);
