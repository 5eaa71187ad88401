namespace SwimRace.Platform;

/// <summary>
/// The local axis along which a capsule stretches.
/// </summary>
public enum CapsuleAxis
{
    /// <summary>
    /// Along the object's local x.
    /// </summary>
    X,

    /// <summary>
    /// Along the object's local y.
    /// </summary>
    Y,

    /// <summary>
    /// Along the object's local z.
    /// </summary>
    Z,
}
