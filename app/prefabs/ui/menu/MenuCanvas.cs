using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiBuild;

namespace SwimRace.App;

/// <summary>
/// The menu canvas with the main menu on its root. The menu finds its parts by place, so the order of the children is
/// fixed: the button panels first (the building-view button first among them, with the affordable-building marker as
/// its first child; the skin view third-to-last, the options pop-up second-to-last, the map last), the parent of the
/// building buttons second, the coin counter third (its coin first, its total, then its ad button).
/// </summary>
internal static class MenuCanvas
{
    /// <summary>
    /// The menu's layout size; the canvas scaler fits it to any screen.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>
    /// The names of the menu's buttons and panels, which the autopilot, the gallery and the tests find them by.
    /// </summary>
    public const string PlayButtonName = "PlayButton";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string BuildButtonName = "BuildButton";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string MapButtonName = "MapButton";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string SkinsButtonName = "SkinsButton";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string OptionsName = "Options";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string BuildingViewBackName = "BuildingViewBack";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string SkinPanelName = "SkinPanel";

    /// <summary>
    /// The way back to the village from the skin view and from the map.
    /// </summary>
    public const string BackName = "Back";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string MapPanelName = "MapPanel";

    /// <summary>
    /// See <see cref="PlayButtonName"/>.
    /// </summary>
    public const string CoinCounterName = "CoinCounter";

    private const float SideButton = 132f;

    /// <summary>
    /// Builds the menu canvas, inactive, with its main menu filled with the scene values; the scene activates it once
    /// the race session is up.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("Menu");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        var menu = root.AddComponent<MainMenuUI>();
        menu.soundEnabled = MenuArt.SoundOn;
        menu.soundDisabled = MenuArt.SoundOff;

        var panels = Stretch(engine, "ButtonPanels", root.Transform);
        BuildVillageButtons(engine, panels.Transform);
        var back = RoundButton(engine, BuildingViewBackName, panels.Transform, UiBuild.Bottom, new Vector2(-170f, 120f), SideButton, UiPalette.Ocean, MenuArt.Back);
        back.AddClickListener(MainMenuUI.ZoomIn);
        BuildSkinPanel(engine, panels.Transform);
        MenuOptions.Build(engine, panels.Transform);
        MenuMap.Build(engine, panels.Transform, menu);
        panels.SceneObject.AddComponent<Animator>().Rules = MenuPanelClips.Rules;

        Stretch(engine, "IslandButtons", root.Transform);
        BuildCoinCounter(engine, root.Transform);
        return root;
    }

    private static void BuildVillageButtons(Engine engine, Transform panels)
    {
        var build = RoundButton(engine, BuildButtonName, panels, UiBuild.Bottom, new Vector2(-180f, 130f), SideButton, UiPalette.Orange, MenuArt.Build);
        var marker = Element(engine, "AvailableIndicator", build.Transform, UiBuild.TopRight, new Vector2(-14f, -14f), new Vector2(50f));
        Picture(marker, UiArt.Alert);
        marker.Transform.SetAsFirstSibling();
        build.AddClickListener(MainMenuUI.ZoomOut);

        var play = Button(engine, PlayButtonName, panels, UiBuild.Bottom, new Vector2(0f, 140f), new Vector2(200f, 170f), UiPalette.Go, "", 0, UiArt.Play);
        play.Transform.GetChild(0).LocalScale = new Vector3(1.35f);
        play.AddClickListener(GameManager.StartGame);

        RoundButton(engine, MapButtonName, panels, UiBuild.Left, new Vector2(90f, -40f), SideButton, UiPalette.Sky, MenuArt.Map)
            .AddClickListener(MainMenuUI.MiniMapToggle);
        RoundButton(engine, SkinsButtonName, panels, UiBuild.Bottom, new Vector2(180f, 130f), SideButton, UiPalette.Pink, MenuArt.Skins)
            .AddClickListener(() => MainMenuUI.SkinSelection(true));
    }

    /// <summary>
    /// The skin view: its way back first, then the strip whose first child holds the skin buttons.
    /// </summary>
    private static void BuildSkinPanel(Engine engine, Transform panels)
    {
        var panel = Stretch(engine, SkinPanelName, panels);
        RoundButton(engine, BackName, panel.Transform, UiBuild.Bottom, new Vector2(-170f, 120f), SideButton, UiPalette.Ocean, MenuArt.Back)
            .AddClickListener(() => MainMenuUI.SkinSelection(false));
        var strip = Element(engine, "SkinStrip", panel.Transform, UiBuild.Bottom, new Vector2(60f, 120f), new Vector2(300f, 120f));
        Stretch(engine, "SkinButtons", strip.Transform);
    }

    /// <summary>
    /// The coin total in a pill at the top right: the coin the flying coins head for, the number, and the ad button
    /// left of the number, its face moved as the number grows.
    /// </summary>
    private static void BuildCoinCounter(Engine engine, Transform menu)
    {
        var counter = Element(engine, CoinCounterName, menu, UiBuild.TopRight, new Vector2(-120f, -62f), new Vector2(210f, 76f));
        var pill = Picture(counter, UiArt.Pill(UiPalette.Ink.WithAlpha(0.6f), 210, 76));
        pill.RaycastTarget = false;
        Picture(Element(engine, "Coin", counter.Transform, UiBuild.Right, new Vector2(-36f, 0f), new Vector2(72f)), UiArt.Coin);
        Words(Element(engine, "Total", counter.Transform, UiBuild.Right, new Vector2(-130f, 1f), new Vector2(120f, 60f)), "0", 38, UiPalette.White, TextAlignment.MiddleRight);

        var adButton = Element(engine, "CoinsAdButton", counter.Transform, UiBuild.Left, new Vector2(10f, 0f), new Vector2(64f));
        var face = Element(engine, "Face", adButton.Transform, UiBuild.Centre, MainMenuUI.AdButtonBesideOneDigit, new Vector2(64f));
        var image = Picture(face, UiArt.RoundButton(UiPalette.Purple, 64), takesPresses: true);
        Picture(Element(engine, "Plus", face.Transform, UiBuild.Centre, new Vector2(0f, 2f), new Vector2(34f)), MenuArt.Plus);
        var button = adButton.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
    }
}
