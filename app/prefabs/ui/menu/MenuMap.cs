using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The level map, the last of the button panels: a board with the five areas, one per scenery in the order a player
/// meets them, from the bottom up, with a bar between each two that fills as the levels of an area are played. It
/// scrolls; the menu scrolls it to the area being played. The areas after the first are greyed until reached.
/// </summary>
internal static class MenuMap
{
    /// <summary>
    /// The sceneries of the map areas, from the first area up.
    /// </summary>
    public static readonly LEVEL_TYPE[] Areas = [LEVEL_TYPE.OCEAN, LEVEL_TYPE.SEWER, LEVEL_TYPE.JUNGLE, LEVEL_TYPE.CITY, LEVEL_TYPE.AMAZONE];

    /// <summary>
    /// The height of the map's window onto its content.
    /// </summary>
    public const float ViewportHeight = 600f;

    /// <summary>
    /// The distance from one area's middle to the next.
    /// </summary>
    public const float AreaSpacing = 300f;

    /// <summary>
    /// The height of the first area's middle above the content's bottom.
    /// </summary>
    public const float FirstAreaHeight = 150f;

    private const float ViewportWidth = 420f;
    private const float PictureSize = 190f;
    private const float BarLength = AreaSpacing - PictureSize - 10f;
    private const int TapSound = 22;

    private static float ContentHeight => FirstAreaHeight * 2f + AreaSpacing * (Areas.Length - 1);

    /// <summary>
    /// The content positions that bring each area to the middle of the window, kept within the content.
    /// </summary>
    public static float[] Positions => [.. Areas.Select((_, area) => Math.Clamp(ViewportHeight / 2f - (FirstAreaHeight + AreaSpacing * area), ViewportHeight - ContentHeight, 0f))];

    private static readonly ClipRules AreaRules = new ClipRules()
        .Add(new AnimationClip("Still", 0f))
        .Add(UiClips.Scales("Bounce", 0.35f, new Dictionary<string, Func<float, float>> { [""] = time => 1f + 0.15f * MathF.Sin(MathF.PI * Math.Clamp(time / 0.35f, 0f, 1f)) }, next: "Still"))
        .StartWith("Still")
        .OnTrigger("Bounce", "Bounce");

    /// <summary>
    /// Builds the map under the button panels and hands its parts to <paramref name="menu"/> as scene values.
    /// </summary>
    public static void Build(Engine engine, Transform panels, MainMenuUI menu)
    {
        var panel = Element(engine, MenuCanvas.MapPanelName, panels, UIPlace.Fill);
        var board = Element(engine, "Board", panel.Transform, new() { Position = new(0f, 40f), Size = new(ViewportWidth + 50f, ViewportHeight + 50f) });
        Picture(board, UiArt.Panel(UiPalette.Paper, (int)ViewportWidth + 50, (int)ViewportHeight + 50, 46f), takesPresses: true);
        var viewport = Element(engine, "Viewport", board.Transform, new() { Size = new(ViewportWidth, ViewportHeight) });
        Picture(viewport, UiArt.Panel(UiPalette.Lighter(UiPalette.Sky, 0.55f), (int)ViewportWidth, (int)ViewportHeight, 36f), takesPresses: true);
        viewport.SceneObject.AddComponent<UIMask>();
        var content = Element(engine, "Content", viewport.Transform, new() { Anchor = UIAnchor.Bottom, Pivot = UIAnchor.Bottom, Size = new(ViewportWidth, ContentHeight) });
        var scroll = viewport.SceneObject.AddComponent<UIScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;

        var grey = new Material("MapLocked");
        grey.SetFloat(Material.SaturationProperty, 0f);
        for (var area = 0; area < Areas.Length; area++)
        {
            if (area > 0) menu.minimapSliders.Add(Bar(engine, content.Transform, area));
            var picture = Element(engine, "Area " + area, content.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(Wiggle(area), FirstAreaHeight + AreaSpacing * area), Size = new(PictureSize) });
            var image = Picture(picture, MenuArt.Scenery(Areas[area]), takesPresses: true);
            var button = picture.SceneObject.AddComponent<UIButton>();
            button.TargetGraphic = image;
            var bounce = picture.SceneObject.AddComponent<Animator>();
            bounce.Rules = AreaRules;
            button.AddClickListener(() =>
            {
                bounce.SetTrigger("Bounce");
                SoundSystem.instance?.PlaySound(TapSound, 1f);
            });
            if (area == 0) continue;
            image.Material = grey;
            button.Interactable = false;
            menu.minimapImages.Add(image);
        }
        menu.minimapContentRect = content;
        menu.minimapPositions = Positions;

        RoundButton(engine, MenuCanvas.BackName, panel.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(-170f, 120f), Size = new(132f) }, UiPalette.Ocean, MenuArt.Back)
            .AddClickListener(MainMenuUI.ZoomIn);
    }

    /// <summary>
    /// The bar from area <paramref name="area"/> − 1 up to area <paramref name="area"/>, filling from the bottom.
    /// </summary>
    private static UISlider Bar(Engine engine, Transform content, int area)
    {
        var middle = FirstAreaHeight + AreaSpacing * (area - 0.5f);
        var bar = Element(engine, "Bar " + area, content, new() { Anchor = UIAnchor.Bottom, Position = new((Wiggle(area) + Wiggle(area - 1)) / 2f, middle), Size = new(34f, BarLength) });
        Picture(Element(engine, "Track", bar.Transform, UIPlace.Fill), MenuArt.UprightBar(UiPalette.Calm.WithAlpha(0.45f), 34, (int)BarLength));
        var fill = Element(engine, "Fill", bar.Transform, UIPlace.Fill);
        Picture(fill, MenuArt.UprightBar(UiPalette.Sun, 34, (int)BarLength));
        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill;
        slider.Value = 0f;
        return slider;
    }

    // The areas zig-zag up the map like a path.
    private static float Wiggle(int area) => area % 2 == 0 ? -60f : 60f;
}
