using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The coin counter "PresetsPack/MainCanvas/CoinCounter": a world-space canvas that rides on the main camera as its
/// second child, so that it stays in view over the race and over the end screens, where the reward coins fly to it.
/// Its one text is the coin total.
/// </summary>
internal static class CoinCounterPrefab
{
    /// <summary>
    /// The resource path the level UI and the race session spawn it by.
    /// </summary>
    public const string Path = "PresetsPack/MainCanvas/CoinCounter";

    /// <summary>
    /// Drawn over the camera canvas's screens.
    /// </summary>
    private const int SortingOrder = 10;

    /// <summary>
    /// Builds one copy of the prefab.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("CoinCounter");
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = SortingOrder });
        var fit = root.AddComponent<WorldCanvasFit>();
        fit.ReferenceHeight = LevelCanvasPrefab.ReferenceResolution.Y;
        fit.SizeFromScreen = true;
        // A little nearer than the camera canvas, so the two never fight over the same depth.
        fit.Distance = CameraCanvasPrefab.Distance * 0.95f;

        var screen = Element(engine, "Counter", root.Transform, UIPlace.Fill);
        var pill = Element(engine, "Pill", screen.Transform, new() { Anchor = UIAnchor.TopRight, Position = new(-90f, -62f), Size = new(150f, 68f) });
        Picture(pill, UiArt.Pill(UiPalette.Ink.WithAlpha(0.6f), 150, 68));
        Picture(Element(engine, "Coin", pill.Transform, new() { Anchor = UIAnchor.Left, Position = new(8f, 0f), Size = new(72f) }), UiArt.Coin);
        // Room for four digits, what a child's savings come to, between the coin and the pill's round end.
        Words(Element(engine, "Total", pill.Transform, new() { Position = new(20f, 1f), Size = new(108f, 60f) }), "0", 36, UiPalette.White);
        SetLayer(root, CameraCanvasPrefab.Layer);
        return root;
    }
}
