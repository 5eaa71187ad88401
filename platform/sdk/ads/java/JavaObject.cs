namespace SwimRace.Platform;

/// A reference to a Java object, such as the activity, the application context or an SDK's bridge object.
/// Release it when done; a released reference can no longer be called.
public sealed class JavaObject : IDisposable
{
    private readonly AndroidJava _java;

    internal JavaObject(AndroidJava java, JavaClassBody body)
    {
        _java = java;
        Body = body;
    }

    /// The fully qualified name of the object's class.
    public string ClassName => Body.Name;

    /// True once the reference has been released.
    public bool IsReleased { get; private set; }

    internal JavaClassBody Body { get; }

    /// Calls one of the object's own methods.
    public JavaValue Call(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(Body, this, method, arguments);
    }

    /// Calls a static method of the object's class.
    public JavaValue CallStatic(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(Body, null, method, arguments);
    }

    /// Releases the reference.
    public void Dispose() => IsReleased = true;

    private void ThrowIfReleased()
    {
        if (IsReleased) throw new JavaException("java.lang.IllegalStateException", $"a released reference to {ClassName} was used");
    }
}
