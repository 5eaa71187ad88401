namespace SwimRace.Platform;

/// <summary>
/// What the player used last: the pointer (a finger, a mouse, a touchpad), the keyboard or a gamepad.
/// </summary>
public enum ControlDevice
{
    /// <summary>
    /// A finger, a mouse or a touchpad.
    /// </summary>
    Pointer,

    /// <summary>
    /// The keyboard.
    /// </summary>
    Keyboard,

    /// <summary>
    /// A gamepad.
    /// </summary>
    Gamepad,
}
