namespace SwimRace.Platform;

/// <summary>
/// A Java exception that crossed the bridge: a class that does not exist, a method with another signature,
/// a null where an object was needed, or a failure inside the Java code.
/// </summary>
public sealed class JavaException : Exception
{
    /// <summary>
    /// Creates the exception Java threw, named by its Java class.
    /// </summary>
    public JavaException(string javaClass, string message)
        : base(javaClass + ": " + message)
    {
        JavaClass = javaClass;
    }

    /// <summary>
    /// The Java exception's class, such as "java.lang.ClassNotFoundException".
    /// </summary>
    public string JavaClass { get; }
}
