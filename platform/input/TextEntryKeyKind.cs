namespace SwimRace.Platform;

/// <summary>
/// What a typed key does to the text being edited.
/// </summary>
internal enum TextEntryKeyKind
{
    /// <summary>
    /// Adds a character.
    /// </summary>
    Character,

    /// <summary>
    /// Removes the last character.
    /// </summary>
    Backspace,

    /// <summary>
    /// Ends editing.
    /// </summary>
    Enter,
}
