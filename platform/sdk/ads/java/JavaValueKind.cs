namespace SwimRace.Platform;

/// The Java types a value crosses the bridge as.
public enum JavaValueKind
{
    /// Java's null reference.
    Null,

    /// A Java boolean.
    Boolean,

    /// A Java int.
    Int,

    /// A Java string.
    String,

    /// A reference to a Java object, such as the activity or the application context.
    Object,
}
