using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.UiBuild;

namespace SwimRace.App;

/// <summary>
/// The camera canvas "PresetsPack/MainCanvas/CameraCanvas": the world-space canvas that rides on the main camera as
/// its first child and carries the end screens. The level UI finds them by place: the level-completed screen is
/// child 0, the failed screen child 1, the revive offer child 2 and the booster offer child 3. It lives on
/// <see cref="Layer"/>, which the camera must see before and after it hides the world (the world moves 11 layers up).
/// </summary>
internal static class CameraCanvasPrefab
{
    /// <summary>
    /// The resource path the level UI and the race session spawn it by.
    /// </summary>
    public const string Path = "PresetsPack/MainCanvas/CameraCanvas";

    /// <summary>
    /// The layer of the camera's canvases: layer 0 moved up by the world hiding, so the camera that shows the default
    /// layer and this one keeps them in view while the world disappears.
    /// </summary>
    public const int Layer = 11;

    /// <summary>
    /// How far in front of the camera the canvas floats.
    /// </summary>
    public const float Distance = 2f;

    /// <summary>
    /// The level UI sizes this canvas to 3.5 screens each way; the screens are laid out in those units.
    /// </summary>
    public const float UnitsPerPixel = 3.5f;

    /// <summary>
    /// Pictures on the screens are painted at this many pixels per design pixel, crisp on a phone-sized window.
    /// </summary>
    public const float PaintScale = 1.5f;

    /// <summary>
    /// Paint pixels per canvas unit.
    /// </summary>
    public const float PixelsPerUnit = PaintScale / UnitsPerPixel;

    /// <summary>
    /// The height the screens are laid out for, in canvas units.
    /// </summary>
    public static readonly float ReferenceHeight = LevelCanvasPrefab.ReferenceResolution.Y * UnitsPerPixel;

    /// <summary>
    /// Builds one copy of the prefab.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("CameraCanvas");
        var canvas = root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        canvas.Rect.SizeDelta = LevelCanvasPrefab.ReferenceResolution * UnitsPerPixel;
        var fit = root.AddComponent<WorldCanvasFit>();
        fit.Distance = Distance;
        fit.ReferenceHeight = ReferenceHeight;

        var screens = root.Transform;
        LevelCompletedScreen.Build(engine, screens).SetActive(false);
        EndScreens.BuildFailed(engine, screens).SetActive(false);
        EndScreens.BuildRevive(engine, screens).SetActive(false);
        EndScreens.BuildBooster(engine, screens).SetActive(false);
        SetLayer(root, Layer);
        return root;
    }

    /// <summary>
    /// Canvas units for a length in design pixels of the 540 × 960 layout.
    /// </summary>
    public static float U(float pixels) => pixels * UnitsPerPixel;

    /// <summary>
    /// Canvas units for a point in design pixels.
    /// </summary>
    public static Vector2 U(float x, float y) => new(x * UnitsPerPixel, y * UnitsPerPixel);

    /// <summary>
    /// A screen that fills the canvas; the canvas fit sizes and scales it.
    /// </summary>
    public static UIRect Screen(Engine engine, string name, Transform canvas)
    {
        var screen = Element(engine, name, canvas, Centre, Vector2.Zero, LevelCanvasPrefab.ReferenceResolution * UnitsPerPixel);
        return screen;
    }

    /// <summary>
    /// A dimmed backdrop over the whole screen that takes the presses, so no tap reaches the game behind.
    /// </summary>
    public static void Backdrop(Engine engine, Transform screen, Color color)
    {
        var backdrop = Element(engine, "Backdrop", screen, Centre, Vector2.Zero, U(2000f, 3000f));
        Picture(backdrop, null, color, takesPresses: true);
    }

    /// <summary>
    /// A button laid out in design pixels.
    /// </summary>
    public static UIButton Button(Engine engine, string name, Transform parent, Vector2 position, Vector2 size, Color face, string label, int fontSize, Sprite? icon) =>
        UiBuild.Button(engine, name, parent, Centre, U(position.X, position.Y), U(size.X, size.Y), face, label, (int)U(fontSize), icon, PixelsPerUnit);

    /// <summary>
    /// A rounded panel laid out in design pixels.
    /// </summary>
    public static UIRect Panel(Engine engine, string name, Transform parent, Vector2 position, Vector2 size, Color fill)
    {
        var panel = Element(engine, name, parent, Centre, U(position.X, position.Y), U(size.X, size.Y));
        Picture(panel, UiArt.Panel(fill, (int)(size.X * PaintScale), (int)(size.Y * PaintScale), 34f * PaintScale));
        return panel;
    }

    /// <summary>
    /// Words laid out in design pixels.
    /// </summary>
    public static UIText Text(Engine engine, string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color) =>
        Words(Element(engine, name, parent, Centre, U(position.X, position.Y), U(size.X, size.Y)), text, (int)U(fontSize), color);

    /// <summary>
    /// A picture laid out in design pixels.
    /// </summary>
    public static UIImage Image(Engine engine, string name, Transform parent, Vector2 position, float size, Sprite sprite) =>
        Picture(Element(engine, name, parent, Centre, U(position.X, position.Y), new Vector2(U(size))), sprite);
}
