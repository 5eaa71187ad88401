namespace SwimRace.Platform;

/// What the Firebase dependency check found: whether the services the SDK needs on the device are usable.
public enum FirebaseDependencyStatus
{
    /// Everything the SDK needs is present and usable.
    Available,

    /// A needed service is switched off on the device.
    UnavailableDisabled,

    /// A needed service is installed but broken.
    UnavailableInvalid,

    /// A needed service is not installed.
    UnavailableMissing,

    /// The app may not use a needed service.
    UnavailablePermission,

    /// A needed service is being updated right now.
    UnavailableUpdating,

    /// A needed service is too old and must be updated first.
    UnavailableUpdateRequired,

    /// Unavailable for a reason the check cannot name; also the status before any check.
    UnavailableOther,
}
