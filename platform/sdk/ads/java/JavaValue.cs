using System.Globalization;

namespace SwimRace.Platform;

/// One argument or answer of a Java call: a boolean, an int, a string, an object reference or null.
/// Values convert implicitly from the matching C# types, so a call reads <c>CallStatic("setDebugMode", true)</c>.
public readonly record struct JavaValue
{
    private JavaValue(JavaValueKind kind, bool boolean, int integer, string? text, JavaObject? reference)
    {
        Kind = kind;
        BooleanValue = boolean;
        IntValue = integer;
        StringValue = text;
        ObjectValue = reference;
    }

    /// Java's null.
    public static JavaValue Null => default;

    /// The value's Java type.
    public JavaValueKind Kind { get; }

    /// The boolean, when <see cref="Kind"/> is <see cref="JavaValueKind.Boolean"/>.
    public bool BooleanValue { get; }

    /// The int, when <see cref="Kind"/> is <see cref="JavaValueKind.Int"/>.
    public int IntValue { get; }

    /// The string, when <see cref="Kind"/> is <see cref="JavaValueKind.String"/>.
    public string? StringValue { get; }

    /// The object, when <see cref="Kind"/> is <see cref="JavaValueKind.Object"/>.
    public JavaObject? ObjectValue { get; }

    /// A Java boolean.
    public static implicit operator JavaValue(bool value) => new(JavaValueKind.Boolean, value, 0, null, null);

    /// A Java int.
    public static implicit operator JavaValue(int value) => new(JavaValueKind.Int, false, value, null, null);

    /// A Java string; a null text is Java's null.
    public static implicit operator JavaValue(string? value) =>
        value is null ? Null : new JavaValue(JavaValueKind.String, false, 0, value, null);

    /// A Java object reference; a null object is Java's null.
    public static implicit operator JavaValue(JavaObject? value) =>
        value is null ? Null : new JavaValue(JavaValueKind.Object, false, 0, null, value);

    /// The value as Java would print it: true, 42, the string itself, the object's class, or null.
    public override string ToString() => Kind switch
    {
        JavaValueKind.Boolean => BooleanValue ? "true" : "false",
        JavaValueKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        JavaValueKind.String => StringValue ?? string.Empty,
        JavaValueKind.Object => ObjectValue!.ClassName,
        _ => "null",
    };
}
