namespace SwimRace.Platform;

/// <summary>
/// One key typed for a text field.
/// </summary>
/// <param name="Kind">What the key does.</param>
/// <param name="Character">The character typed, for <see cref="TextEntryKeyKind.Character"/>.</param>
internal readonly record struct TextEntryKey(TextEntryKeyKind Kind, char Character);
