using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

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
    private static readonly Vector2 RestingAnchor = new(0.5f, 0f);
    private static readonly Vector2 RestingOffset = new(0f, 240f);

    /// <summary>
    /// Registers the joystick.
    /// </summary>
    public static void Register(Engine engine)
    {
        var ring = Pictures.SpriteOf(Pictures.Ring);
        var disc = Pictures.SpriteOf(Pictures.Disc);
        engine.Resources.RegisterPrefab(GameManager.JoystickPath, e =>
        {
            var joystick = Rect(e, "Analog", null, RingSize);
            joystick.AnchorMin = RestingAnchor;
            joystick.AnchorMax = RestingAnchor;
            joystick.AnchoredPosition = RestingOffset;
            Picture(joystick, ring);
            Picture(Rect(e, "Knob", joystick.Transform, KnobSize), disc);
            PrefabParts.Animated(joystick.SceneObject, JoystickClips.Rules);
            joystick.SceneObject.AddComponent<Analog>();
            joystick.SceneObject.AddComponent<JoystickOutOfPlay>();
            return joystick.SceneObject;
        });
    }

    private static UIRect Rect(Engine engine, string name, Transform? parent, Vector2 size)
    {
        var rect = engine.CreateObject(name, parent).AddComponent<UIRect>();
        rect.SizeDelta = size;
        return rect;
    }

    // The joystick's pictures take no presses: a press on them belongs to the joystick, which reads the pointer
    // itself and ignores presses that something on the canvas took.
    private static void Picture(UIRect rect, Sprite picture)
    {
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Sprite = picture;
        image.RaycastTarget = false;
    }
}
