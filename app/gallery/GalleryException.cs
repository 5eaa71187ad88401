namespace SwimRace.App;

/// <summary>
/// A picture of the gallery that could not be taken: the window did not open or was closed, a screen did not appear,
/// or a file could not be written. The message says which, for the player's terminal.
/// </summary>
internal sealed class GalleryException(string message) : Exception(message);
