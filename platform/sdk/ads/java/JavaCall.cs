namespace SwimRace.Platform;

/// <summary>
/// One call that crossed the bridge into Java.
/// </summary>
/// <param name="ClassName">The class whose method ran.</param>
/// <param name="Method">The method's name.</param>
/// <param name="Arguments">Its arguments, in order.</param>
/// <param name="IsStatic">Whether it was a static call rather than a call on an object.</param>
public sealed record JavaCall(string ClassName, string Method, IReadOnlyList<JavaValue> Arguments, bool IsStatic)
{
    /// <summary>
    /// The call as one line: "com.example.Bridge.setDebugMode(true)".
    /// </summary>
    public override string ToString() => ClassName + "." + Method + "(" + string.Join(", ", Arguments) + ")";
}
