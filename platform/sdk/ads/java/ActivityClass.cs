namespace SwimRace.Platform;

/// <summary>
/// Android's activity class, as far as the game uses it: it hands out the application context.
/// </summary>
internal sealed class ActivityClass : JavaClassBody
{
    /// <summary>
    /// The fully qualified name of the activity class.
    /// </summary>
    internal const string ClassName = "android.app.Activity";

    /// <summary>
    /// The fully qualified name of the class of the application context.
    /// </summary>
    internal const string ContextClassName = "android.content.Context";

    private readonly AndroidJava _java;
    private readonly JavaClassBody _contextClass = new ContextClass();

    internal ActivityClass(AndroidJava java)
        : base(ClassName)
    {
        _java = java;
    }

    internal override JavaValue Call(JavaObject target, string method, IReadOnlyList<JavaValue> arguments)
    {
        if (method != "getApplicationContext") return base.Call(target, method, arguments);
        Expect(method, arguments, isStatic: false);
        return _java.NewObject(_contextClass);
    }

    private sealed class ContextClass() : JavaClassBody(ContextClassName);
}
