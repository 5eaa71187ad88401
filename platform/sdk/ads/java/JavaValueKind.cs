namespace SwimRace.Platform;

/// <summary>
/// The Java types a value crosses the bridge as.
/// </summary>
public enum JavaValueKind
{
    /// <summary>
    /// Java's null reference.
    /// </summary>
    Null,

    /// <summary>
    /// A Java boolean.
    /// </summary>
    Boolean,

    /// <summary>
    /// A Java int.
    /// </summary>
    Int,

    /// <summary>
    /// A Java string.
    /// </summary>
    String,

    /// <summary>
    /// A reference to a Java object, such as the activity or the application context.
    /// </summary>
    Object,
}
