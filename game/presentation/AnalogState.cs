namespace SwimRace.Game;

/// Whether a finger is on the touch joystick.
public enum AnalogState
{
    /// A finger is down: the swimmer swims toward the drag.
    CLICKED = 0,

    /// No finger: the knob returns to the centre and the swimmer slows down.
    NOT_USED = 1,
}
