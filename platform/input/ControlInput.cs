using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// The keyboard and the gamepad, seen as a child's few controls: a direction to steer (the arrow keys or W, A, S, D,
/// or the gamepad's left stick), the main button of the screen (Space or Enter, or A) and back (Escape, or B). It also
/// knows which device was used last, so the screens can show the keys only while the keys are in use.
/// </summary>
public sealed class ControlInput
{
    /// <summary>
    /// The direction to steer, each part from -1 to 1, x toward the screen's right and y toward its top; zero when
    /// nothing steers.
    /// </summary>
    public Vector2 Steer { get; private set; }

    /// <summary>
    /// True in the frame the main button was pressed.
    /// </summary>
    public bool MainPressed { get; private set; }

    /// <summary>
    /// True in the frame back was pressed.
    /// </summary>
    public bool BackPressed { get; private set; }

    /// <summary>
    /// What the player used last.
    /// </summary>
    public ControlDevice LastUsed { get; private set; } = ControlDevice.Pointer;

    /// <summary>
    /// Whether the keys or a gamepad are what the player is using, so the screens show which does what.
    /// </summary>
    public bool KeysInUse => LastUsed != ControlDevice.Pointer;

    /// <summary>
    /// Called by the backend at the start of each frame with what the keyboard and the gamepad did; a frame in which
    /// <paramref name="used"/> did something makes it the device in use, a touch of the pointer makes the pointer it.
    /// </summary>
    internal void Update(Vector2 steer, bool main, bool back, ControlDevice? used, bool pointerTouched)
    {
        Steer = steer;
        MainPressed = main;
        BackPressed = back;
        if (used is { } device) LastUsed = device;
        else if (pointerTouched) LastUsed = ControlDevice.Pointer;
    }
}
