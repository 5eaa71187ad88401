namespace SwimRace.Platform;

/// A reference to a Java class, for its static methods and fields. Release it when done: every class reference
/// made and not released stays counted in <see cref="AndroidJava.LiveClassReferences"/>.
public sealed class JavaClass : IDisposable
{
    private readonly AndroidJava _java;
    private readonly JavaClassBody _body;

    internal JavaClass(AndroidJava java, JavaClassBody body)
    {
        _java = java;
        _body = body;
    }

    /// The fully qualified class name.
    public string Name => _body.Name;

    /// True once the reference has been released.
    public bool IsReleased { get; private set; }

    /// Calls a static method of the class.
    public JavaValue CallStatic(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(_body, null, method, arguments);
    }

    /// Reads a static field of the class.
    public JavaValue GetStatic(string field)
    {
        ThrowIfReleased();
        return _body.GetStatic(field);
    }

    /// Releases the reference.
    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        _java.ReleaseClassReference();
    }

    private void ThrowIfReleased()
    {
        if (IsReleased) throw new JavaException("java.lang.IllegalStateException", $"a released reference to class {Name} was used");
    }
}
