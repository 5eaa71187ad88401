namespace SwimRace.Platform;

/// A rectangle in an element's local space, y up: <see cref="X"/> and <see cref="Y"/> are its lower-left corner.
public readonly record struct LocalRect(float X, float Y, float Width, float Height);
