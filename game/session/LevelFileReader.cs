using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Reads the values of one level file, each with the path of its field, so that every error names the file and the field.
/// Objects are read strictly: a field the format does not know is an error, since a misspelt name would otherwise be lost.
/// </summary>
internal sealed class LevelFileReader(string file)
{
    /// <summary>
    /// The file being read.
    /// </summary>
    public string File { get; } = file;

    /// <summary>
    /// An error for <paramref name="field"/>.
    /// </summary>
    public LevelFileException Fault(string field, string problem) => new(File, field, problem);

    /// <summary>
    /// The members of the object at <paramref name="field"/>, after checking it names only <paramref name="known"/> fields.
    /// </summary>
    public JsonElement Object(JsonElement element, string field, params string[] known)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fault(field, $"expected an object {{ ... }}, found {Describe(element)}");
        foreach (var member in element.EnumerateObject())
        {
            var name = Decoded(() => member.Name, field, "names a field whose name");
            if (!known.Contains(name, StringComparer.Ordinal))
            {
                throw Fault(Join(field, name), $"unknown field; the fields here are {string.Join(", ", known)}");
            }
        }
        return element;
    }

    /// <summary>
    /// The member <paramref name="name"/> of <paramref name="parent"/> (at <paramref name="field"/>), or null when it is missing or null.
    /// </summary>
    public static JsonElement? Optional(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    /// <summary>
    /// The member <paramref name="name"/>, which must be there.
    /// </summary>
    public JsonElement Required(JsonElement parent, string field, string name) =>
        Optional(parent, name) ?? throw Fault(Join(field, name), "missing");

    /// <summary>
    /// The items of the array at <paramref name="field"/>.
    /// </summary>
    public List<JsonElement> Array(JsonElement element, string field)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Fault(field, $"expected a list [ ... ], found {Describe(element)}");
        return [.. element.EnumerateArray()];
    }

    /// <summary>
    /// The text at <paramref name="field"/>, which must not be empty.
    /// </summary>
    public string Text(JsonElement element, string field)
    {
        if (element.ValueKind != JsonValueKind.String) throw Fault(field, $"expected a text in quotes, found {Describe(element)}");
        var text = Decoded(() => element.GetString()!, field, "holds a text that");
        if (text.Trim().Length == 0) throw Fault(field, "is empty");
        return text;
    }

    /// <summary>
    /// The finite number at <paramref name="field"/>, within <paramref name="min"/> and <paramref name="max"/>.
    /// </summary>
    public float Number(JsonElement element, string field, float min = float.MinValue, float max = float.MaxValue)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw Fault(field, $"expected a number, found {Describe(element)}");
        }
        var number = (float)value;
        if (!float.IsFinite(number) || number < min || number > max) throw Fault(field, $"{Show(value)} is out of range; it must lie from {Show(min)} to {Show(max)}");
        return number;
    }

    /// <summary>
    /// The whole number at <paramref name="field"/>, within <paramref name="min"/> and <paramref name="max"/>.
    /// </summary>
    public int Whole(JsonElement element, string field, int min, int max)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var value)) throw Fault(field, $"expected a whole number, found {Describe(element)}");
        if (value < min || value > max) throw Fault(field, $"{value} is out of range; it must lie from {min} to {max}");
        return value;
    }

    /// <summary>
    /// The true or false at <paramref name="field"/>.
    /// </summary>
    public bool Flag(JsonElement element, string field) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fault(field, $"expected true or false, found {Describe(element)}"),
    };

    /// <summary>
    /// The three numbers [x, y, z] at <paramref name="field"/>.
    /// </summary>
    public Vector3 Vector(JsonElement element, string field)
    {
        var items = Array(element, field);
        if (items.Count != 3) throw Fault(field, $"expected three numbers [x, y, z], found {items.Count}");
        return new Vector3(Number(items[0], field + "[0]"), Number(items[1], field + "[1]"), Number(items[2], field + "[2]"));
    }

    /// <summary>
    /// A size [x, y, z] whose parts are all above zero.
    /// </summary>
    public Vector3 Size(JsonElement element, string field)
    {
        var size = Vector(element, field);
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) throw Fault(field, "every part of a size must be above 0");
        return size;
    }

    /// <summary>
    /// The enumeration value named at <paramref name="field"/>.
    /// </summary>
    public T Name<T>(JsonElement element, string field) where T : struct, Enum
    {
        var text = Text(element, field);
        if (Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(text[0])) return value;
        throw Fault(field, $"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>
    /// A colour written "#RRGGBB" or "#RRGGBBAA".
    /// </summary>
    public Color Colour(JsonElement element, string field)
    {
        var text = Text(element, field);
        if (text.Length is 7 or 9 && text[0] == '#' && Color.FromHex(text) is { } colour) return colour;
        throw Fault(field, $"'{text}' is not a colour written #RRGGBB or #RRGGBBAA");
    }

    /// <summary>
    /// A path and its item: "checkpoints" and 2 give "checkpoints[2]".
    /// </summary>
    public static string Item(string field, int index) => field + "[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// A path and a member: "finish" and "size" give "finish.size".
    /// </summary>
    public static string Join(string field, string name) => field.Length == 0 ? name : field + "." + name;

    private static string Show(double value) =>
        Math.Abs(value) >= float.MaxValue ? "any" : value.ToString("0.###", CultureInfo.InvariantCulture);

    // A "\uD800" escape with no low half parses as JSON but is no text; reading it throws, so it is refused here.
    private string Decoded(Func<string> read, string field, string what)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            throw Fault(field, what + " has a broken \\u escape (half of a character pair)");
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the text \"{element.GetRawText().Trim('"')}\"",
        JsonValueKind.Number => "the number " + element.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => "nothing",
    };
}
