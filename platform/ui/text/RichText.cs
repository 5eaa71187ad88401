using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// Reads the rich-text tags of a text: "&lt;color=#RRGGBBAA&gt;", "&lt;color=#RRGGBB&gt;" or "&lt;color=name&gt;" up to
/// "&lt;/color&gt;", and "&lt;b&gt;" up to "&lt;/b&gt;". Tags nest; a tag left open lasts to the end of the text.
/// Anything that is not a well-formed tag of these, such as an unknown name or a closing tag with nothing open,
/// stays in the text as it was written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
    };

    /// <summary>
    /// The text split into runs of one style, tags removed; an empty text gives no runs.
    /// </summary>
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new TextRun(pending.ToString(), colors.Count > 0 ? colors.Peek() : null, boldDepth > 0));
            pending.Clear();
        }

        var index = 0;
        while (index < text.Length)
        {
            if (text[index] == '<')
            {
                var close = text.IndexOf('>', index + 1);
                if (close > index)
                {
                    var tag = text.Substring(index + 1, close - index - 1);
                    if (TryApplyTag(tag, colors, ref boldDepth, Flush))
                    {
                        index = close + 1;
                        continue;
                    }
                }
            }
            pending.Append(text[index]);
            index++;
        }
        Flush();
        return runs;
    }

    /// <summary>
    /// The text as it reads with its tags removed: what is measured and laid out.
    /// </summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (var run in Parse(text)) plain.Append(run.Text);
        return plain.ToString();
    }

    /// <summary>
    /// The colour a colour tag names: "#RRGGBB", "#RRGGBBAA" or a colour name, or null.
    /// </summary>
    public static Color? ParseColor(string value)
    {
        var unquoted = value.Trim().Trim('"', '\'');
        if (unquoted.StartsWith('#')) return Color.FromHex(unquoted);
        return NamedColors.TryGetValue(unquoted, out var named) ? named : null;
    }

    private static bool TryApplyTag(string tag, Stack<Color> colors, ref int boldDepth, Action flush)
    {
        if (tag == "b")
        {
            flush();
            boldDepth++;
            return true;
        }
        if (tag == "/b")
        {
            if (boldDepth == 0) return false;
            flush();
            boldDepth--;
            return true;
        }
        if (tag == "/color")
        {
            if (colors.Count == 0) return false;
            flush();
            colors.Pop();
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var color = ParseColor(tag["color=".Length..]);
            if (color is null) return false;
            flush();
            colors.Push(color.Value);
            return true;
        }
        return false;
    }
}
