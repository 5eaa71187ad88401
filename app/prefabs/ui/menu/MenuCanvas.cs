using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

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
    /// Skin buttons in a row of the skin view.
    /// </summary>
    public const int SkinsPerRow = 6;

    /// <summary>
    /// The swimmer's picture on a skin button, its first child.
    /// </summary>
    public const string SkinPictureName = "Picture";

    private const float SkinButtonSize = 76f;
    private static readonly Vector2 SkinPitch = new(84f, 120f);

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
        menu.skinDisabled = SkinPortraits.NotEarned;
        menu.buyButtonEnabled = MenuArt.BuyEnabled;
        menu.buyButtonDisabled = MenuArt.BuyDisabled;
        menu.upgradeButtonEnabled = MenuArt.UpgradeEnabled;
        menu.upgradeButtonDisabled = MenuArt.UpgradeDisabled;
        menu.upgradeAdSprite = MenuArt.UpgradeByAd;

        var panels = Element(engine, "ButtonPanels", root.Transform, UIPlace.Fill);
        BuildVillageButtons(engine, panels.Transform);
        var back = RoundButton(engine, BuildingViewBackName, panels.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(-170f, 120f), Size = new(SideButton) }, UiPalette.Ocean, MenuArt.Back);
        back.AddClickListener(MainMenuUI.ZoomIn);
        BuildSkinPanel(engine, panels.Transform);
        MenuOptions.Build(engine, panels.Transform);
        MenuMap.Build(engine, panels.Transform, menu);
        panels.SceneObject.AddComponent<Animator>().Rules = MenuPanelClips.Rules;

        Element(engine, "IslandButtons", root.Transform, UIPlace.Fill);
        BuildCoinCounter(engine, root.Transform);
        return root;
    }

    private static void BuildVillageButtons(Engine engine, Transform panels)
    {
        var build = RoundButton(engine, BuildButtonName, panels, new() { Anchor = UIAnchor.Bottom, Position = new(-180f, 130f), Size = new(SideButton) }, UiPalette.Orange, MenuArt.Build);
        var marker = Element(engine, "AvailableIndicator", build.Transform, new() { Anchor = UIAnchor.TopRight, Position = new(-14f, -14f), Size = new(50f) });
        Picture(marker, UiArt.Alert);
        marker.Transform.SetAsFirstSibling();
        build.AddClickListener(MainMenuUI.ZoomOut);

        var play = Button(engine, PlayButtonName, panels, new() { Anchor = UIAnchor.Bottom, Position = new(0f, 140f), Size = new(200f, 170f) }, UiPalette.Go, "", 0, UiArt.Play);
        play.Transform.GetChild(0).LocalScale = new Vector3(1.35f);
        play.AddClickListener(GameManager.StartGame);
        play.SceneObject.AddComponent<KeyHint>().pressesButton = true;

        RoundButton(engine, MapButtonName, panels, new() { Anchor = UIAnchor.Left, Position = new(90f, -40f), Size = new(SideButton) }, UiPalette.Sky, MenuArt.Map)
            .AddClickListener(MainMenuUI.MiniMapToggle);
        RoundButton(engine, SkinsButtonName, panels, new() { Anchor = UIAnchor.Bottom, Position = new(180f, 130f), Size = new(SideButton) }, UiPalette.Pink, MenuArt.Skins)
            .AddClickListener(() => MainMenuUI.SkinSelection(true));
    }

    /// <summary>
    /// The skin view: its way back first, then the board whose first child holds one button per skin, in rows of
    /// <see cref="SkinsPerRow"/>, each row far enough below the last for the unlock button under a skin.
    /// </summary>
    private static void BuildSkinPanel(Engine engine, Transform panels)
    {
        var panel = Element(engine, SkinPanelName, panels, UIPlace.Fill);
        RoundButton(engine, BackName, panel.Transform, new() { Anchor = UIAnchor.TopLeft, Position = new(80f, -150f), Size = new(120f) }, UiPalette.Ocean, MenuArt.Back)
            .AddClickListener(() => MainMenuUI.SkinSelection(false));
        var rows = (SwimmerLooks.Skins.Count + SkinsPerRow - 1) / SkinsPerRow;
        var boardSize = new Vector2(SkinsPerRow * SkinPitch.X + 24f, rows * SkinPitch.Y + 20f);
        var board = Element(engine, "SkinStrip", panel.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(0f, 24f + boardSize.Y / 2f), Size = boardSize });
        Picture(board, UiArt.Panel(UiPalette.Ink.WithAlpha(0.55f), (int)boardSize.X, (int)boardSize.Y, 36f), takesPresses: true);
        var buttons = Element(engine, "SkinButtons", board.Transform, UIPlace.Fill);
        for (var skin = 0; skin < SwimmerLooks.Skins.Count; skin++)
        {
            var (row, column) = (skin / SkinsPerRow, skin % SkinsPerRow);
            var inRow = Math.Min(SkinsPerRow, SwimmerLooks.Skins.Count - row * SkinsPerRow);
            var x = (column - (inRow - 1) / 2f) * SkinPitch.X;
            var y = -46f - row * SkinPitch.Y;
            var rect = Element(engine, "Skin " + skin, buttons.Transform, new() { Anchor = UIAnchor.Top, Position = new(x, y), Size = new(SkinButtonSize) });
            // The button's own picture is the menu's to set, the not-earned card; its first child is the swimmer.
            var card = Picture(rect, null, Color.Clear, takesPresses: true);
            Picture(Element(engine, SkinPictureName, rect.Transform, new() { Size = new(SkinButtonSize) }), SkinPortraits.Of(skin), takesPresses: true);
            Button(rect, card);
        }
    }

    /// <summary>
    /// The coin total in a pill at the top right: the coin the flying coins head for, the number, and the ad button
    /// left of the number, its face moved as the number grows.
    /// </summary>
    private static void BuildCoinCounter(Engine engine, Transform menu)
    {
        var counter = Element(engine, CoinCounterName, menu, new() { Anchor = UIAnchor.TopRight, Position = new(-120f, -62f), Size = new(210f, 76f) });
        var pill = Picture(counter, UiArt.Pill(UiPalette.Ink.WithAlpha(0.6f), 210, 76));
        pill.RaycastTarget = false;
        Picture(Element(engine, "Coin", counter.Transform, new() { Anchor = UIAnchor.Right, Position = new(-36f, 0f), Size = new(72f) }), UiArt.Coin);
        Words(Element(engine, "Total", counter.Transform, new() { Anchor = UIAnchor.Right, Position = new(-130f, 1f), Size = new(120f, 60f) }), "0", 38, UiPalette.White, TextAlignment.MiddleRight);

        var adButton = Element(engine, "CoinsAdButton", counter.Transform, new() { Anchor = UIAnchor.Left, Position = new(10f, 0f), Size = new(64f) });
        var face = Element(engine, "Face", adButton.Transform, new() { Position = MainMenuUI.AdButtonBesideOneDigit, Size = new(64f) });
        var image = Picture(face, UiArt.RoundButton(UiPalette.Purple, 64), takesPresses: true);
        Picture(Element(engine, "Plus", face.Transform, new() { Position = new(0f, 2f), Size = new(34f) }), MenuArt.Plus);
        var button = adButton.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
    }
}
