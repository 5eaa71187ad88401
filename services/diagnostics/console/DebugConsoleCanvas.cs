using System.Numerics;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// Builds the debug console's canvas: the hot zone in the top left corner, the text-field strip along the top, and
/// the panel with its tab bar below it. It draws above the game and the ad overlay, and below the ad screens, so an
/// ad shown from the console can still be closed.
/// </summary>
public static class DebugConsoleCanvas
{
    /// <summary>
    /// Above the game's canvases and the ad overlay, below the ad screens.
    /// </summary>
    public const int SORTING_ORDER = 950;

    /// <summary>
    /// The name of the console's object.
    /// </summary>
    public const string OBJECT_NAME = "DebugConsole";

    /// <summary>
    /// The side of the square hot zone, in screen pixels.
    /// </summary>
    public const float HOT_ZONE_SIZE = 72f;

    /// <summary>
    /// The height of the text-field strip.
    /// </summary>
    public const float INPUT_HEIGHT = 44f;

    private const float GameInfoHeight = 46f;

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.09f, 0.96f);
    private static readonly Color FieldFace = new(0.95f, 0.96f, 0.98f);

    /// <summary>
    /// Makes the console under <paramref name="_parent"/> with the key of <paramref name="_settings"/>, and returns it.
    /// </summary>
    public static DebugConsole Create(Engine _engine, Transform? _parent, BuildSettings _settings)
    {
        ArgumentNullException.ThrowIfNull(_settings);
        var root = _engine.CreateObject(OBJECT_NAME, _parent);
        // Everything is wired while the object is inactive, so the console finds its parts when it is created.
        root.SetActive(false);
        root.AddComponent(new Canvas { SortingOrder = SORTING_ORDER });
        UIBuild.Place(root.AddComponent<UIRect>(), UIPlace.Fill);

        var hotZone = ConsoleUi.Element(_engine, "HotZone", root.Transform, UIAnchor.TopLeft, UIAnchor.TopLeft, new Vector2(0f, -HOT_ZONE_SIZE), new Vector2(HOT_ZONE_SIZE, 0f));
        hotZone.AddComponent<ActionButton>();

        var (input, field) = InputStrip(_engine, root.Transform);

        var container = ConsoleUi.Element(_engine, "ConsoleContainer", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -INPUT_HEIGHT));
        ConsoleUi.Backdrop(container, Backdrop);
        var panelObject = ConsoleUi.Stretch(_engine, "Console", container.Transform);
        var panel = panelObject.AddComponent(new Console { buttons_enabled = true, tab_button_template = (parent, name) => TabButton(_engine, parent, name) });
        var gameInfo = ConsoleUi.Element(_engine, "GameInfo", panelObject.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(8f, -GameInfoHeight), new Vector2(-8f, -2f));
        var bar = ConsoleUi.Element(_engine, "Tabs", panelObject.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(6f, -48f - Console.ROW_STEP), new Vector2(-6f, -48f));
        panel.navigation_menu = bar.GetComponent<UIRect>();
        panel.navigation_menu_layout = bar.AddComponent<UIGridLayout>();
        ConsoleUi.Button(_engine, "ShowHideTabs", panelObject.Transform, Vector2.Zero, new Vector2(0f, 0f), new Vector2(6f, 6f), new Vector2(126f, 44f), "Tabs", panel.ShowHideButtons);

        var console = root.AddComponent(new DebugConsole
        {
            input = input,
            input_field = field,
            console = panel,
            consoleContainer = container,
            txtGameInfo = ConsoleUi.Text(gameInfo, string.Empty, 12),
            templates = ConsoleTabs.Create(_engine),
            KEY = _settings.debug_console_key ?? string.Empty,
        });
        root.SetActive(true);
        return console;
    }

    private static (Input Input, UIInputField Field) InputStrip(Engine engine, Transform parent)
    {
        var strip = ConsoleUi.Element(engine, "Input", parent, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -INPUT_HEIGHT), Vector2.Zero);
        ConsoleUi.Backdrop(strip, Backdrop);
        var input = strip.AddComponent<Input>();
        var fieldObject = ConsoleUi.Element(engine, "InputField", strip.Transform, Vector2.Zero, Vector2.One, new Vector2(HOT_ZONE_SIZE + 6f, 6f), new Vector2(-6f, -6f));
        ConsoleUi.Backdrop(fieldObject, FieldFace);
        var text = ConsoleUi.Text(ConsoleUi.Stretch(engine, "Text", fieldObject.Transform, 6f), string.Empty, 18, TextAlignment.MiddleLeft, Color.Black);
        var hint = ConsoleUi.Text(ConsoleUi.Stretch(engine, "Placeholder", fieldObject.Transform, 6f), "Type here", 18, TextAlignment.MiddleLeft, Color.Gray);
        var field = fieldObject.AddComponent(new UIInputField { TextComponent = text, Placeholder = hint });
        return (input, field);
    }

    private static UIButton TabButton(Engine engine, Transform parent, string name)
    {
        // The bar's grid places the button.
        var element = UIBuild.Element(engine, Console.TabButtonName(name), parent, new UIPlace());
        var button = UIBuild.Button(element, ConsoleUi.Backdrop(element.SceneObject, ConsoleUi.ButtonFace));
        ConsoleUi.Text(ConsoleUi.Stretch(engine, "Label", element.Transform), name, 13, TextAlignment.MiddleCenter);
        return button;
    }
}
