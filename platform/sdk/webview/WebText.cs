using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// Makes a page's words fit the game's fonts, which hold the Latin-1 letters: white space collapses as a browser
/// shows it, and typographic quotes, dashes, ellipses and bullets become their plain look-alikes.
/// </summary>
internal static class WebText
{
    /// <summary>
    /// <paramref name="text"/> with each run of white space as one space, after <paramref name="lastWasSpace"/>
    /// (updated) so that runs split across elements still collapse.
    /// </summary>
    internal static string Collapse(string text, ref bool lastWasSpace)
    {
        var result = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (char.IsWhiteSpace(character))
            {
                if (!lastWasSpace) result.Append(' ');
                lastWasSpace = true;
                continue;
            }
            lastWasSpace = false;
            AppendPlain(result, character);
        }
        return result.ToString();
    }

    /// <summary>
    /// A title or label with its white space collapsed and trimmed.
    /// </summary>
    internal static string Line(string? text)
    {
        var lastWasSpace = true;
        return Collapse(text ?? string.Empty, ref lastWasSpace).Trim();
    }

    private static void AppendPlain(StringBuilder result, char character)
    {
        switch (character)
        {
            case '\u2018' or '\u2019' or '\u201A' or '\u201B' or '\u2032':
                result.Append('\'');
                break;
            case '\u201C' or '\u201D' or '\u201E' or '\u201F' or '\u2033':
                result.Append('"');
                break;
            case '\u2010' or '\u2011' or '\u2012' or '\u2013' or '\u2014' or '\u2015' or '\u2212':
                result.Append('-');
                break;
            case '\u2026':
                result.Append("...");
                break;
            case '\u2022' or '\u25CF' or '\u25E6':
                result.Append('\u00B7');
                break;
            case '\u200B' or '\u200C' or '\u200D' or '\uFEFF' or '\u00AD':
                break;
            default:
                result.Append(character);
                break;
        }
    }
}
