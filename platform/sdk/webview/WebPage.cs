namespace SwimRace.Platform;

/// <summary>
/// A simple document as the web view shows it: its title and its blocks of text, top to bottom.
/// </summary>
/// <param name="Address">Where the page was loaded from, after any redirects; links are read against it.</param>
/// <param name="Title">The page's title; empty when it has none.</param>
/// <param name="Blocks">Headings, paragraphs and list items in reading order.</param>
public sealed record WebPage(Uri Address, string Title, IReadOnlyList<WebBlock> Blocks);
