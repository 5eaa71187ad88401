namespace SwimRace.Platform;

/// What a typed key does to the text being edited.
internal enum TextEntryKeyKind
{
    /// Adds a character.
    Character,

    /// Removes the last character.
    Backspace,

    /// Ends editing.
    Enter,
}
