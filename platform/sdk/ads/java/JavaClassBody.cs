namespace SwimRace.Platform;

/// <summary>
/// The Java side of one simulated class: what its static methods, static fields and object methods do.
/// Calls arrive with their arguments unchecked; each body checks them as the Java method's signature would.
/// </summary>
internal abstract class JavaClassBody
{
    protected JavaClassBody(string name) => Name = name;

    /// <summary>
    /// The fully qualified Java class name.
    /// </summary>
    internal string Name { get; }

    /// <summary>
    /// Runs a static method.
    /// </summary>
    internal virtual JavaValue CallStatic(string method, IReadOnlyList<JavaValue> arguments) => throw NoSuchMethod(method, arguments, isStatic: true);

    /// <summary>
    /// Runs a method of one of the class's objects.
    /// </summary>
    internal virtual JavaValue Call(JavaObject target, string method, IReadOnlyList<JavaValue> arguments) => throw NoSuchMethod(method, arguments, isStatic: false);

    /// <summary>
    /// Reads a static field.
    /// </summary>
    internal virtual JavaValue GetStatic(string field) => throw new JavaException("java.lang.NoSuchFieldError", $"no static field \"{field}\" in class {Name}");

    /// <summary>
    /// Throws unless <paramref name="arguments"/> fit the parameter types <paramref name="kinds"/>; null fits strings and objects.
    /// </summary>
    protected void Expect(string method, IReadOnlyList<JavaValue> arguments, bool isStatic, params JavaValueKind[] kinds)
    {
        var fits = arguments.Count == kinds.Length;
        for (var i = 0; fits && i < kinds.Length; i++)
        {
            var kind = arguments[i].Kind;
            fits = kind == kinds[i] || (kind == JavaValueKind.Null && kinds[i] is JavaValueKind.String or JavaValueKind.Object);
        }
        if (!fits) throw NoSuchMethod(method, arguments, isStatic);
    }

    /// <summary>
    /// The object argument at <paramref name="index"/>, which must not be null.
    /// </summary>
    protected static JavaObject RequireObject(string method, IReadOnlyList<JavaValue> arguments, int index) =>
        arguments[index].ObjectValue ?? throw new JavaException("java.lang.NullPointerException", $"{method}: argument {index + 1} is null");

    private JavaException NoSuchMethod(string method, IReadOnlyList<JavaValue> arguments, bool isStatic)
    {
        var types = string.Join(", ", arguments.Select(argument => argument.Kind.ToString().ToLowerInvariant()));
        var kind = isStatic ? "static method" : "method";
        return new JavaException("java.lang.NoSuchMethodError", $"no {kind} \"{method}({types})\" in class {Name}");
    }
}
