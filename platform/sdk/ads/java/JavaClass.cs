namespace SwimRace.Platform;

/// <summary>
/// A reference to a Java class, for its static methods and fields. Release it when done: every class reference
/// made and not released stays counted in <see cref="AndroidJava.LiveClassReferences"/>.
/// </summary>
public sealed class JavaClass : IDisposable
{
    private readonly AndroidJava _java;
    private readonly JavaClassBody _body;

    internal JavaClass(AndroidJava java, JavaClassBody body)
    {
        _java = java;
        _body = body;
    }

    /// <summary>
    /// The fully qualified class name.
    /// </summary>
    public string Name => _body.Name;

    /// <summary>
    /// True once the reference has been released.
    /// </summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// Calls a static method of the class.
    /// </summary>
    public JavaValue CallStatic(string method, params JavaValue[] arguments)
    {
        ThrowIfReleased();
        return _java.Invoke(_body, null, method, arguments);
    }

    /// <summary>
    /// Reads a static field of the class.
    /// </summary>
    public JavaValue GetStatic(string field)
    {
        ThrowIfReleased();
        return _body.GetStatic(field);
    }

    /// <summary>
    /// Releases the reference.
    /// </summary>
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
