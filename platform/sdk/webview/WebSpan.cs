namespace SwimRace.Platform;

/// <summary>
/// Words of one style inside a block.
/// </summary>
/// <param name="Text">The words, with white space collapsed as a browser shows it; a line break is "\n".</param>
/// <param name="Strong">Inside strong or b.</param>
/// <param name="Emphasis">Inside em or i.</param>
/// <param name="Link">The absolute address the words link to, or none.</param>
public readonly record struct WebSpan(string Text, bool Strong, bool Emphasis, Uri? Link);
