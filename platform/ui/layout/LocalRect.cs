namespace SwimRace.Platform;

/// <summary>
/// A rectangle in an element's local space, y up: <see cref="X"/> and <see cref="Y"/> are its lower-left corner.
/// </summary>
public readonly record struct LocalRect(float X, float Y, float Width, float Height);
