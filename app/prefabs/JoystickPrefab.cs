using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The floating joystick "PresetsPack/Analog/Analog": a ring with the knob as its first child, faint where it waits
/// at the bottom of the screen until a finger comes down, then bright under the finger. Its half width is how far the
/// knob may travel. Sizes are canvas units of a portrait screen about 540 wide.
/// </summary>
internal static class JoystickPrefab
{
    private static readonly Vector2 RingSize = new(210f);
    private static readonly Vector2 KnobSize = new(90f);

    /// <summary>
    /// Where the joystick waits before the first touch: low in the middle, where a thumb rests.
    /// </summary>
    private static readonly UIPlace Resting = new() { Anchor = UIAnchor.Bottom, Position = new(0f, 240f), Size = RingSize };

    /// <summary>
    /// Registers the joystick.
    /// </summary>
    public static void Register(Engine engine)
    {
        var ring = Pictures.SpriteOf(Pictures.Ring);
        var disc = Pictures.SpriteOf(Pictures.Disc);
        engine.Resources.RegisterPrefab(GameManager.JoystickPath, e =>
        {
            // The joystick's pictures take no presses: a press on them belongs to the joystick, which reads the
            // pointer itself and ignores presses that something on the canvas took.
            var joystick = Element(e, "Analog", null, Resting);
            Picture(joystick, ring);
            Picture(Element(e, "Knob", joystick.Transform, new() { Size = KnobSize }), disc);
            PrefabParts.Animated(joystick.SceneObject, JoystickClips.Rules);
            joystick.SceneObject.AddComponent<Analog>();
            joystick.SceneObject.AddComponent<JoystickOutOfPlay>();
            return joystick.SceneObject;
        });
    }
}
