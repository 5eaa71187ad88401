namespace SwimRace.Platform;

/// <summary>
/// What the Firebase dependency check found: whether the services the SDK needs on the device are usable.
/// </summary>
public enum FirebaseDependencyStatus
{
    /// <summary>
    /// Everything the SDK needs is present and usable.
    /// </summary>
    Available,

    /// <summary>
    /// A needed service is switched off on the device.
    /// </summary>
    UnavailableDisabled,

    /// <summary>
    /// A needed service is installed but broken.
    /// </summary>
    UnavailableInvalid,

    /// <summary>
    /// A needed service is not installed.
    /// </summary>
    UnavailableMissing,

    /// <summary>
    /// The app may not use a needed service.
    /// </summary>
    UnavailablePermission,

    /// <summary>
    /// A needed service is being updated right now.
    /// </summary>
    UnavailableUpdating,

    /// <summary>
    /// A needed service is too old and must be updated first.
    /// </summary>
    UnavailableUpdateRequired,

    /// <summary>
    /// Unavailable for a reason the check cannot name; also the status before any check.
    /// </summary>
    UnavailableOther,
}
