using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The debug console's panel: a bar of tab buttons over the tab contents. A tab button shows its content and hides
/// the others. The panel also takes the engine log for the Logs tab.
/// </summary>
public sealed class Console : Behaviour
{
    /// <summary>
    /// Height of a tab button.
    /// </summary>
    public const float CELL_HEIGHT = 40f;

    /// <summary>
    /// Room taken by the gap beside each tab button.
    /// </summary>
    public const float CELL_GAP = 8.6f;

    /// <summary>
    /// Where the contents begin below the panel's top with one row of tabs; each further row moves them down by a row.
    /// </summary>
    public const float CONTENT_TOP = -96f;

    /// <summary>
    /// The height of one row of tabs with its gap.
    /// </summary>
    public const float ROW_STEP = 48.6f;

    /// <summary>
    /// Room kept free below the contents for the panel's own buttons.
    /// </summary>
    public const float CONTENT_BOTTOM = 50f;

    /// <summary>
    /// The rectangle of the tab bar.
    /// </summary>
    public UIRect? navigation_menu;

    /// <summary>
    /// The grid that lays out the tab buttons.
    /// </summary>
    public UIGridLayout? navigation_menu_layout;

    /// <summary>
    /// Makes one tab button with its label under the bar.
    /// </summary>
    public Func<Transform, string, UIButton>? tab_button_template;

    /// <summary>
    /// The Ads tab.
    /// </summary>
    public ContentAds? content_ads;

    /// <summary>
    /// The Versions tab.
    /// </summary>
    public ContentText? content_versions;

    /// <summary>
    /// The Logs tab, the mirror of the engine log.
    /// </summary>
    public ContentText? content_logs;

    /// <summary>
    /// The SDK debugging logs tab.
    /// </summary>
    public ContentText? content_sdk_debugging_logs;

    /// <summary>
    /// The Stats tab.
    /// </summary>
    public ContentStats? content_stats;

    /// <summary>
    /// The SDK debugging tab with a switch per service.
    /// </summary>
    public ContentSDKDebugging? content_sdk_debugging;

    /// <summary>
    /// The integration tests tab.
    /// </summary>
    public ContentIntegrationTest? content_integration_tests;

    /// <summary>
    /// Every tab's content, in creation order.
    /// </summary>
    public readonly List<SceneObject> custom_tabs = new();

    /// <summary>
    /// Every tab's button, in creation order.
    /// </summary>
    public readonly List<UIButton> custom_tabs_buttons = new();

    /// <summary>
    /// Engine log lines are taken; the Logs tab's pause button switches it.
    /// </summary>
    public bool logsActive = true;

    /// <summary>
    /// The tab buttons are shown.
    /// </summary>
    public bool buttons_enabled;

    /// <summary>
    /// The rows of tab buttons at the last layout.
    /// </summary>
    public int rows { get; private set; } = 1;

    /// <summary>
    /// The content shown, or null.
    /// </summary>
    public SceneObject? shown_tab { get; private set; }

    /// <summary>
    /// Lays out the bar and hides every content but one chosen before the panel's first frame.
    /// </summary>
    protected override void OnStart()
    {
        UpdateSizes();
        foreach (var tab in custom_tabs)
        {
            if (tab != shown_tab) tab.SetActive(false);
        }
    }

    /// <summary>
    /// Adds a tab: its content from <paramref name="_template"/> beside the bar and its button in the bar. Returns the content.
    /// </summary>
    public SceneObject AddTab(string _name, ConsoleTabTemplate _template)
    {
        ArgumentNullException.ThrowIfNull(_template);
        var content = _template(Transform);
        content.SetActive(false);
        if (tab_button_template is not null && navigation_menu is not null)
        {
            var button = tab_button_template(navigation_menu.Transform, _name);
            button.AddClickListener(() => ShowCustomTab(content));
            button.SceneObject.SetActive(buttons_enabled);
            custom_tabs_buttons.Add(button);
        }
        custom_tabs.Add(content);
        UpdateSizes();
        return content;
    }

    /// <summary>
    /// Shows <paramref name="_content"/> alone.
    /// </summary>
    public void ShowCustomTab(SceneObject _content)
    {
        HideAllTabs();
        _content.SetActive(true);
        shown_tab = _content;
        _content.GetComponent<ContentText>()?.OnShown();
        _content.GetComponent<ContentIntegrationTest>()?.OnShown();
    }

    /// <summary>
    /// Shows the tab of the given name alone; false when there is none.
    /// </summary>
    public bool ShowTab(string _name)
    {
        var index = custom_tabs_buttons.FindIndex(button => button.SceneObject.Name == TabButtonName(_name));
        if (index < 0 || index >= custom_tabs.Count) return false;
        ShowCustomTab(custom_tabs[index]);
        return true;
    }

    /// <summary>
    /// The object name of the button of the tab <paramref name="_name"/>.
    /// </summary>
    public static string TabButtonName(string _name) => "Tab " + _name;

    /// <summary>
    /// Hides every content.
    /// </summary>
    public void HideAllTabs()
    {
        foreach (var tab in custom_tabs) tab.SetActive(false);
        shown_tab = null;
    }

    /// <summary>
    /// Shows or hides the tab buttons; hiding them hides the contents as well.
    /// </summary>
    public void ShowHideButtons()
    {
        buttons_enabled = !buttons_enabled;
        foreach (var button in custom_tabs_buttons) button.SceneObject.SetActive(buttons_enabled);
        if (!buttons_enabled) HideAllTabs();
    }

    /// <summary>
    /// Adds a line to the Versions tab.
    /// </summary>
    public void LogVersion(string _text) => content_versions?.AddLog(_text, 0, -1);

    /// <summary>
    /// Takes one engine log message into the Logs tab, stamped with the scene and the time, unless logs are paused.
    /// </summary>
    public void HandleLog(string _logString, string _stackTrace, LogType _type)
    {
        if (!logsActive || content_logs is null) return;
        var text = _logString + "\n" + _stackTrace + Engine.Scenes.Active.Name + "\n"
            + Engine.Clock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + "\n";
        content_logs.AddLog(text, (int)_type, -1);
    }

    /// <summary>
    /// Lays out the tab bar for the number of tabs and the screen's orientation, and fits every content below it:
    /// in portrait rows of four tabs, in landscape one row of all.
    /// </summary>
    public void UpdateSizes()
    {
        var count = custom_tabs_buttons.Count;
        var portrait = Engine.Pointer.ScreenHeight > Engine.Pointer.ScreenWidth;
        rows = count == 0 ? 1 : portrait ? (count + 3) / 4 : 1;
        var columns = portrait ? 4 : Math.Max(1, count);
        var panel = GetComponent<UIRect>();
        if (navigation_menu_layout is not null && navigation_menu is not null && panel is not null)
        {
            var width = (panel.Width - MathF.Abs(navigation_menu.OffsetMin.X) - MathF.Abs(navigation_menu.OffsetMax.X) - CELL_GAP * count / rows) / columns;
            navigation_menu_layout.Constraint = GridConstraint.FixedColumnCount;
            navigation_menu_layout.ConstraintCount = columns;
            navigation_menu_layout.CellSize = new Vector2(MathF.Max(1f, width), CELL_HEIGHT);
            navigation_menu_layout.Spacing = new Vector2(CELL_GAP, CELL_GAP);
        }
        foreach (var tab in custom_tabs)
        {
            var rect = tab.GetComponent<UIRect>();
            if (rect is null) continue;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = new Vector2(0f, CONTENT_BOTTOM);
            rect.OffsetMax = new Vector2(0f, CONTENT_TOP - ROW_STEP * (rows - 1));
            if (tab.GetComponentInChildren<UIScrollView>(includeInactive: true) is { } scroll) scroll.Horizontal = portrait;
        }
    }
}
