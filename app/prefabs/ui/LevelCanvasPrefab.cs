using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The level canvas "PresetsPack/MainCanvas/Canvas": the race HUD with the level UI on its root. The level UI finds
/// its elements by place, so the order of the children is fixed: the home button first, the race progress bar (the
/// canvas's first slider), the placing second to last and the level indicator last. The prefab also makes the
/// screen-space canvas the reward coins fly on and the predator's off-screen marker template, both outside the HUD.
/// </summary>
internal static class LevelCanvasPrefab
{
    /// <summary>
    /// The resource path the level UI and the race session spawn it by.
    /// </summary>
    public const string Path = GameManager.MainCanvasPath;

    /// <summary>
    /// The HUD's layout size; the canvas scaler fits it to any screen.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>
    /// The race progress bar's usable width, as the bar's markers count it.
    /// </summary>
    private const float ProgressWidth = ProgressBar.PROGRESSBAR_WIDTH;

    /// <summary>
    /// Builds one copy of the prefab.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        AddScaler(root);
        var canvas = root.Transform;

        RoundButton(engine, "HomeButton", canvas, new() { Anchor = UIAnchor.TopLeft, Position = new(62f, -62f), Size = new(92f) }, UiPalette.Ocean, UiArt.Home);
        BuildProgressBar(engine, canvas);
        BuildPlacing(engine, canvas);
        BuildLevelIndicator(engine, canvas);

        var ui = root.AddComponent<UISystem>();
        ui.miniMapSprite = UiArt.MapAreas;
        ui.adSpinner = UiArt.Spinner;
        ui.coinsCanvas = BuildCoinsCanvas(engine);
        ui.enemyIndicator = BuildPredatorMarker(engine);
        return root;
    }

    private static void AddScaler(SceneObject canvas)
    {
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
    }

    private static void BuildProgressBar(Engine engine, Transform canvas)
    {
        var bar = Element(engine, "ProgressBar", canvas, new() { Anchor = UIAnchor.Top, Position = new(-10f, -150f), Size = new(ProgressWidth + 40f, 46f) });
        Picture(Element(engine, "Track", bar.Transform, UIPlace.Fill), UiArt.Pill(UiPalette.White.WithAlpha(0.7f), 441, 46));
        var fillArea = Element(engine, "FillArea", bar.Transform, new() { Size = new(ProgressWidth, 30f) });
        // The fill spans the left edge of its area; the slider moves its right anchor along the bar.
        var fill = Element(engine, "Fill", fillArea.Transform, new() { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.TopLeft });
        Picture(fill, UiArt.Pill(UiPalette.Sun, 401, 30));
        Picture(Element(engine, "Flag", bar.Transform, new() { Anchor = UIAnchor.Right, Position = new(28f, 8f), Size = new(58f) }), UiArt.Flag);
        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fill;
    }

    private static void BuildPlacing(Engine engine, Transform canvas)
    {
        var holder = Element(engine, "Placing", canvas, new() { Anchor = UIAnchor.TopLeft, Position = new(86f, -246f), Size = new(140f, 96f) });
        Picture(holder, UiArt.Panel(UiPalette.Ocean, 140, 96, 34f));
        var number = Words(Element(engine, "Number", holder.Transform, new() { Position = new(-22f, 2f), Size = new(70f, 80f) }), "1", 60, UiPalette.White, TextAlignment.MiddleRight);
        Words(Element(engine, "After", number.Transform, new() { Anchor = UIAnchor.Right, Position = new(32f, -10f), Size = new(64f, 40f) }), "/1", 30, UiPalette.Sun, TextAlignment.MiddleLeft);
    }

    private static void BuildLevelIndicator(Engine engine, Transform canvas)
    {
        var level = Element(engine, "LevelIndicator", canvas, new() { Anchor = UIAnchor.Top, Position = new(-18f, -62f), Size = new(184f, 68f) });
        Picture(level, UiArt.Pill(UiPalette.Ink.WithAlpha(0.6f), 184, 68));
        Words(level, "Level 1", 34, UiPalette.White);
    }

    private static Canvas BuildCoinsCanvas(Engine engine)
    {
        var coins = engine.CreateObject("CoinsCanvas");
        var canvas = coins.AddComponent(new Canvas { SortingOrder = 50 });
        AddScaler(coins);
        return canvas;
    }

    /// <summary>
    /// The arrow that points at the predator from the screen's edge: a badge, and the pointer as its last child.
    /// </summary>
    private static SceneObject BuildPredatorMarker(Engine engine)
    {
        // Outside every canvas it shows nowhere; the predator puts copies of it on the HUD.
        var marker = Element(engine, "PredatorMarker", null, new() { Size = new(104f) });
        Picture(Element(engine, "Badge", marker.Transform, new() { Size = new(96f) }), UiArt.PredatorBadge);
        Picture(Element(engine, "Arrow", marker.Transform, new() { Size = new(170f) }), UiArt.PointerTip);
        var animator = marker.SceneObject.AddComponent<Animator>();
        animator.Rules = UiClips.ShowWhen(PositionIndicator.StateParameter, "");
        return marker.SceneObject;
    }
}
