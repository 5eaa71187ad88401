namespace SwimRace.Platform;

/// The local axis along which a capsule stretches.
public enum CapsuleAxis
{
    /// Along the object's local x.
    X,

    /// Along the object's local y.
    Y,

    /// Along the object's local z.
    Z,
}
