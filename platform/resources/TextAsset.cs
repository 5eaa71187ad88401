namespace SwimRace.Platform;

/// <summary>
/// A text resource such as a data file.
/// </summary>
/// <param name="Text">The whole text.</param>
public sealed record TextAsset(string Text);
