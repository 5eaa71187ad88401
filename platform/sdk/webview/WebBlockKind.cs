namespace SwimRace.Platform;

/// <summary>
/// The kinds of block the web view lays out.
/// </summary>
public enum WebBlockKind
{
    /// <summary>
    /// A heading, h1 to h6.
    /// </summary>
    Heading,

    /// <summary>
    /// A paragraph, or loose text in a section of the page.
    /// </summary>
    Paragraph,

    /// <summary>
    /// One item of a bulleted or numbered list.
    /// </summary>
    ListItem,
}
