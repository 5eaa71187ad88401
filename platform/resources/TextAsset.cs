namespace SwimRace.Platform;

/// A text resource such as a data file.
/// <param name="Text">The whole text.</param>
public sealed record TextAsset(string Text);
