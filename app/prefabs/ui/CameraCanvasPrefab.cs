using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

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
    /// A place laid out in design pixels, in canvas units.
    /// </summary>
    public static UIPlace Design(UIPlace designPixels) => designPixels.Scaled(UnitsPerPixel);

    /// <summary>
    /// A screen that fills the canvas; the canvas fit sizes and scales it.
    /// </summary>
    public static UIRect Screen(Engine engine, string name, Transform canvas) =>
        Element(engine, name, canvas, new() { Size = LevelCanvasPrefab.ReferenceResolution * UnitsPerPixel });

    /// <summary>
    /// A dimmed backdrop over the whole screen that takes the presses, so no tap reaches the game behind.
    /// </summary>
    public static void Backdrop(Engine engine, Transform screen, Color color) =>
        Picture(Element(engine, "Backdrop", screen, Design(new() { Size = new(2000f, 3000f) })), null, color, takesPresses: true);

    /// <summary>
    /// A button laid out in design pixels.
    /// </summary>
    public static UIButton Button(Engine engine, string name, Transform parent, UIPlace place, Color face, string label, int fontSize, Sprite? icon) =>
        UiWidgets.Button(engine, name, parent, Design(place), face, label, (int)U(fontSize), icon, PixelsPerUnit);

    /// <summary>
    /// A rounded panel laid out in design pixels.
    /// </summary>
    public static UIRect Panel(Engine engine, string name, Transform parent, UIPlace place, Color fill)
    {
        var panel = Element(engine, name, parent, Design(place));
        Picture(panel, UiArt.Panel(fill, (int)(place.Size.X * PaintScale), (int)(place.Size.Y * PaintScale), 34f * PaintScale));
        return panel;
    }

    /// <summary>
    /// Words laid out in design pixels.
    /// </summary>
    public static UIText Text(Engine engine, string name, Transform parent, UIPlace place, string text, int fontSize, Color color) =>
        Words(Element(engine, name, parent, Design(place)), text, (int)U(fontSize), color);

    /// <summary>
    /// A picture laid out in design pixels.
    /// </summary>
    public static UIImage Image(Engine engine, string name, Transform parent, UIPlace place, Sprite sprite) =>
        Picture(Element(engine, name, parent, Design(place)), sprite);
}
