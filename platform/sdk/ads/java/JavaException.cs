namespace SwimRace.Platform;

/// A Java exception that crossed the bridge: a class that does not exist, a method with another signature,
/// a null where an object was needed, or a failure inside the Java code.
public sealed class JavaException : Exception
{
    /// Creates the exception Java threw, named by its Java class.
    public JavaException(string javaClass, string message)
        : base(javaClass + ": " + message)
    {
        JavaClass = javaClass;
    }

    /// The Java exception's class, such as "java.lang.ClassNotFoundException".
    public string JavaClass { get; }
}
