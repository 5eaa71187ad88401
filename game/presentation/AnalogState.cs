namespace SwimRace.Game;

/// <summary>
/// Whether a finger is on the touch joystick.
/// </summary>
public enum AnalogState
{
    /// <summary>
    /// A finger is down: the swimmer swims toward the drag.
    /// </summary>
    CLICKED = 0,

    /// <summary>
    /// No finger: the knob returns to the centre and the swimmer slows down.
    /// </summary>
    NOT_USED = 1,
}
