namespace SwimRace.Platform;

/// <summary>
/// A reference to a Java object, such as the activity, the application context or an SDK's bridge object.
/// Release it when done; a released reference can no longer be called.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private readonly AndroidJava _java;

    internal JavaObject(AndroidJava java, JavaClassBody body)
    {
        _java = java;
        Body = body;
    }

    /// <summary>
    /// The fully qualified name of the object's class.
    /// </summary>
    public string ClassName => Body.Name;

    /// <summary>
    /// True once the reference has been released.
    /// </summary>
    public bool IsReleased { get; private set; }

    internal JavaClassBody Body { get; }

    /// <summary>
    /// Calls one of the object's own methods.
    /// </summary>
    public JavaValue Call(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(Body, this, method, arguments);
    }

    /// <summary>
    /// Calls a static method of the object's class.
    /// </summary>
    public JavaValue CallStatic(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(Body, null, method, arguments);
    }

    /// <summary>
    /// Releases the reference.
    /// </summary>
    public void Dispose() => IsReleased = true;

    private void ThrowIfReleased()
    {
        if (IsReleased) throw new JavaException("java.lang.IllegalStateException", $"a released reference to {ClassName} was used");
    }
}
