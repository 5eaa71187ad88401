using System.Globalization;

namespace SwimRace.Platform;

/// <summary>
/// One argument or answer of a Java call: a boolean, an int, a string, an object reference or null.
/// Values convert implicitly from the matching C# types, so a call reads <c>CallStatic("setDebugMode", true)</c>.
/// </summary>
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

    /// <summary>
    /// Java's null.
    /// </summary>
    public static JavaValue Null => default;

    /// <summary>
    /// The value's Java type.
    /// </summary>
    public JavaValueKind Kind { get; }

    /// <summary>
    /// The boolean, when <see cref="Kind"/> is <see cref="JavaValueKind.Boolean"/>.
    /// </summary>
    public bool BooleanValue { get; }

    /// <summary>
    /// The int, when <see cref="Kind"/> is <see cref="JavaValueKind.Int"/>.
    /// </summary>
    public int IntValue { get; }

    /// <summary>
    /// The string, when <see cref="Kind"/> is <see cref="JavaValueKind.String"/>.
    /// </summary>
    public string? StringValue { get; }

    /// <summary>
    /// The object, when <see cref="Kind"/> is <see cref="JavaValueKind.Object"/>.
    /// </summary>
    public JavaObject? ObjectValue { get; }

    /// <summary>
    /// A Java boolean.
    /// </summary>
    public static implicit operator JavaValue(bool value) => new(JavaValueKind.Boolean, value, 0, null, null);

    /// <summary>
    /// A Java int.
    /// </summary>
    public static implicit operator JavaValue(int value) => new(JavaValueKind.Int, false, value, null, null);

    /// <summary>
    /// A Java string; a null text is Java's null.
    /// </summary>
    public static implicit operator JavaValue(string? value) =>
        value is null ? Null : new JavaValue(JavaValueKind.String, false, 0, value, null);

    /// <summary>
    /// A Java object reference; a null object is Java's null.
    /// </summary>
    public static implicit operator JavaValue(JavaObject? value) =>
        value is null ? Null : new JavaValue(JavaValueKind.Object, false, 0, null, value);

    /// <summary>
    /// The value as Java would print it: true, 42, the string itself, the object's class, or null.
    /// </summary>
    public override string ToString() => Kind switch
    {
        JavaValueKind.Boolean => BooleanValue ? "true" : "false",
        JavaValueKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        JavaValueKind.String => StringValue ?? string.Empty,
        JavaValueKind.Object => ObjectValue!.ClassName,
        _ => "null",
    };
}
