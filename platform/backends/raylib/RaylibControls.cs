using System.Numerics;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// Reads the keyboard and the first gamepad for <see cref="ControlInput"/>. Key presses come from the window's queue
/// of them, so a key tapped quicker than a frame still counts; steering reads what is held down.
/// </summary>
internal static class RaylibControls
{
    // A stick at rest is seldom quite still: below this it does not steer.
    private const float StickDeadZone = 0.3f;
    private const int Gamepad = 0;

    /// <summary>
    /// Hands this frame's keys and gamepad to <paramref name="controls"/>; while a text field takes the typing, the
    /// keys are letters, not controls.
    /// </summary>
    public static void Read(ControlInput controls, bool pointerTouched, bool typing)
    {
        if (typing)
        {
            while (Raylib.GetKeyPressed() != 0)
            {
            }
            controls.Update(Vector2.Zero, false, false, null, pointerTouched);
            return;
        }
        bool main = false, back = false, keyPressed = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            keyPressed = true;
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter:
                    main = true;
                    break;
                case KeyboardKey.Escape:
                    back = true;
                    break;
            }
        }
        var keys = new Vector2(
            Held(KeyboardKey.Right, KeyboardKey.D) - Held(KeyboardKey.Left, KeyboardKey.A),
            Held(KeyboardKey.Up, KeyboardKey.W) - Held(KeyboardKey.Down, KeyboardKey.S));

        var stick = Vector2.Zero;
        var padUsed = false;
        if (Raylib.IsGamepadAvailable(Gamepad))
        {
            // The stick's y grows downward; up the screen is up.
            stick = new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
            if (stick.Length() < StickDeadZone) stick = Vector2.Zero;
            var a = Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceDown);
            var b = Raylib.IsGamepadButtonPressed(Gamepad, GamepadButton.RightFaceRight);
            main |= a;
            back |= b;
            padUsed = a || b || stick != Vector2.Zero;
        }

        ControlDevice? used = padUsed ? ControlDevice.Gamepad : keyPressed || keys != Vector2.Zero ? ControlDevice.Keyboard : null;
        controls.Update(keys != Vector2.Zero ? keys : stick, main, back, used, pointerTouched);
    }

    private static float Held(KeyboardKey key, KeyboardKey other) => Raylib.IsKeyDown(key) || Raylib.IsKeyDown(other) ? 1f : 0f;
}
