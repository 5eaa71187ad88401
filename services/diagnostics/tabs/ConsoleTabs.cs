/*
 * Builds the object trees of the console's tabs in code and connects them to the components that
 * run them. Create only packs delegates that hold the engine; a tab is built when its delegate is
 * called with a parent. Each tab builder starts from a hidden root, adds the tab's component, and
 * gives it the rectangles, labels and row templates it works with. The components later call those
 * templates themselves, for example for each log line or ad slot. All fields must be set before
 * the root is first shown, because the components read them from then on.
 */
using System.Numerics;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The templates of the debug console's seven default tabs and of their rows.
/// </summary>
public static class ConsoleTabs
{
    /// <summary>
    /// The strip itself is 36 high, from the tab's top edge down to 4 - 40 = -36. The list begins
    /// at -40, which leaves a gap of 4.
    /// </summary>
    private const float ButtonStrip = 40f;
    private const int RowFontSize = 13;
    /// <summary>
    /// The button spans -66 to -4 from the row's right edge, and the row's text stops at -62 - 8 =
    /// -70, so the two stay 4 apart.
    /// </summary>
    private const float CopyButtonWidth = 62f;

    // Engine log lines are coloured by their log type: error, assert, warning, ordinary line, exception.
    private static readonly Color[] LogTypeColours = [Color.Red, Color.Red, Color.Yellow, ConsoleUi.Ink, Color.Red];

    // The versions and the SDK messages come as colour 0 and read plain.
    private static readonly Color[] PlainColours = [ConsoleUi.Ink, Color.Red, Color.Yellow, ConsoleUi.Ink, Color.Red];

    /// <summary>
    /// The seven default tabs built on <paramref name="_engine"/>.
    /// </summary>
    public static DebugConsoleTemplates Create(Engine _engine) => new(
        ads: parent => Ads(_engine, parent),
        versions: parent => TextList(_engine, parent, "Versions", buttons: false, sdk: false, PlainColours),
        logs: parent => TextList(_engine, parent, "Logs", buttons: true, sdk: false, LogTypeColours),
        stats: parent => Stats(_engine, parent),
        sdk_debugging: parent => SdkDebugging(_engine, parent),
        sdk_debugging_logs: parent => TextList(_engine, parent, "SDK Debugging Logs", buttons: true, sdk: true, PlainColours),
        integration_tests: parent => IntegrationTests(_engine, parent));

    // Made hidden, so that its components are created once they are wired and the tab is first shown.
    private static SceneObject TabRoot(Engine engine, Transform parent, string name)
    {
        var root = ConsoleUi.Stretch(engine, "Content " + name, parent);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// One builder serves three tabs. The sdk flag makes the list take the waiting SDKDebug
    /// messages, and it also drops the Pause button, since pausing only switches engine log lines.
    /// </summary>
    private static SceneObject TextList(Engine engine, Transform parent, string name, bool buttons, bool sdk, Color[] colours)
    {
        var root = TabRoot(engine, parent, name);
        var list = root.AddComponent(new ContentText { isSDKLogs = sdk });
        // The array is copied, so a list that changes its colours leaves the shared tables alone.
        // AddLog uses its colour number as the index and falls back to white outside the range.
        list.log_colors = [.. colours];
        if (buttons)
        {
            var strip = ConsoleUi.Element(engine, "Buttons", root.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(4f, -ButtonStrip + 4f), new Vector2(-4f, 0f));
            var slots = sdk ? 2 : 3;
            var slot = 0;
            if (!sdk)
            {
                // The label is kept because ChangePauseState rewrites it on each switch.
                list.pause_button_label = StripButton(engine, strip, slot++, slots, "Pause", ContentText.PAUSE_LABEL, list.ChangePauseState);
            }
            // The flag selects rows by their is_debug_log mark across the live rows of every list,
            // so saving or copying from the Logs tab takes in the Versions rows too.
            StripButton(engine, strip, slot++, slots, "Save", "Save Logs", () => list.SaveLogs(sdk));
            StripButton(engine, strip, slot, slots, "Copy", "Copy Logs", () => list.CopyLogs(sdk));
        }
        // Without buttons the list fills the whole tab; with them it starts below the strip.
        var viewport = ConsoleUi.Element(engine, "Scroll", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, buttons ? -ButtonStrip : 0f));
        var (scroll, content) = ConsoleUi.ScrollList(engine, viewport);
        list.scroll = scroll;
        list.container = content;
        // AddLog calls this for each new row, and does nothing while the template or the container
        // is unset.
        list.row_template = rowParent => LogRow(engine, rowParent);
        return root;
    }

    private static UIText StripButton(Engine engine, SceneObject strip, int slot, int slots, string name, string label, Action onClick)
    {
        // The cast keeps the division from being done in integers, where 1 / 3 would give 0. Slot
        // 1 of 3 spans 1/3 to 2/3 of the strip, and the inset of 2 on each side leaves 4 between
        // neighbours.
        var left = slot / (float)slots;
        var right = (slot + 1) / (float)slots;
        return ConsoleUi.Button(engine, name, strip.Transform, new Vector2(left, 0f), new Vector2(right, 1f), new Vector2(2f, 0f), new Vector2(-2f, 0f), label, onClick).Label;
    }

    private static LogEntry LogRow(Engine engine, Transform parent)
    {
        var row = ConsoleUi.ListItem(engine, "LogEntry", parent, 24f);
        // The whole row is a button, so a click on it outside the Copy button toggles the entry's
        // text.
        var toggle = UIBuild.Button(row.GetComponent<UIRect>()!, ConsoleUi.Backdrop(row, ConsoleUi.RowBackground));
        // Added before the Copy button, whose click action is a method of this entry. AddLog fills
        // in the text and then calls Init.
        var entry = row.AddComponent<LogEntry>();
        var text = ConsoleUi.Element(engine, "Text", row.Transform, Vector2.Zero, Vector2.One, new Vector2(5f, 4f), new Vector2(-CopyButtonWidth - 8f, -4f));
        entry.text = ConsoleUi.Text(text, string.Empty, RowFontSize);
        // Both anchors sit in the row's top right corner, so the button keeps its 62 by 21 size
        // and its place whatever the row's height.
        var (_, label) = ConsoleUi.Button(engine, "Copy", row.Transform, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-CopyButtonWidth - 4f, -24f), new Vector2(-4f, -3f), LogEntry.COPY_LABEL, entry.CopyToClipboard, 12);
        entry.copy_button_label = label;
        toggle.AddClickListener(entry.ToggleText);
        return entry;
    }

    private static SceneObject Ads(Engine engine, Transform parent)
    {
        var root = TabRoot(engine, parent, "Ads");
        var ads = root.AddComponent<ContentAds>();
        var (_, content) = ConsoleUi.ScrollList(engine, ConsoleUi.Stretch(engine, "Scroll", root.Transform), spacing: 6f);
        ads.scroll_panel = content;
        ads.consent_age_info = ConsoleUi.Text(ConsoleUi.ListItem(engine, "Privacy", content.Transform, 36f), string.Empty, RowFontSize);
        ads.last_ad_info = ConsoleUi.Text(ConsoleUi.ListItem(engine, "LastAd", content.Transform, 70f), "Last completed ad info:\nnone yet", RowFontSize);
        // Handed over as a template because ContentAds makes the line itself and destroys it once
        // the ad rows can be made. The rows are then created under the same panel.
        ads.loading_template = lineParent => ConsoleUi.Text(ConsoleUi.ListItem(engine, "Loading", lineParent, 24f), ContentAds.LOADING_CONFIG, 15);
        ads.row_template = rowParent => AdRow(engine, rowParent);
        return root;
    }

    private static AdServiceData AdRow(Engine engine, Transform parent)
    {
        var row = ConsoleUi.ListItem(engine, "AdServiceData", parent, 58f);
        ConsoleUi.Backdrop(row, ConsoleUi.RowBackground);
        var title = ConsoleUi.Element(engine, AdServiceData.TITLE_OBJECT_NAME, row.Transform, Vector2.Zero, Vector2.One, new Vector2(6f, 4f), new Vector2(-104f, -4f));
        ConsoleUi.Text(title, string.Empty, RowFontSize);
        // Centred vertically at 90 by 36. The title ends at -104, 8 short of the button's left
        // edge at -96.
        var (button, label) = ConsoleUi.Button(engine, AdServiceData.BUTTON_OBJECT_NAME, row.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(-96f, -18f), new Vector2(-6f, 18f), "Empty", onClick: null, 15);
        label.Color = Color.Black;
        var data = row.AddComponent<AdServiceData>();
        data.button_obj = button.SceneObject;
        data.title_obj = title;
        // Bind takes no arguments, so the button and title objects are assigned before it is
        // called.
        data.Bind();
        return data;
    }

    private static SceneObject Stats(Engine engine, Transform parent)
    {
        var root = TabRoot(engine, parent, "Stats");
        var (_, content) = ConsoleUi.ScrollList(engine, ConsoleUi.Stretch(engine, "Scroll", root.Transform), spacing: 4f);
        UIText Line(string name) => ConsoleUi.Text(ConsoleUi.ListItem(engine, name, content.Transform, 24f), string.Empty, 15);
        // The initializer runs before AddComponent and calls Line from top to bottom, so its order
        // is the order in which the lines are created in the list. OnCreate then gives each line
        // its first text.
        root.AddComponent(new ContentStats
        {
            forced_ads_timeout = Line("ForcedAdsTimeout"),
            forced_ads_branch_end_timeout = Line("ForcedAdsBranchEndTimeout"),
            interstitials_shown = Line("InterstitialsShown"),
            interstitial_videos_shown = Line("InterstitialVideosShown"),
            rewarded_videos_shown = Line("RewardedVideosShown"),
            total_ads_shown = Line("TotalAdsShown"),
        });
        return root;
    }

    private static SceneObject SdkDebugging(Engine engine, Transform parent)
    {
        var root = TabRoot(engine, parent, "SDK Debugging");
        var (_, content) = ConsoleUi.ScrollList(engine, ConsoleUi.Stretch(engine, "Scroll", root.Transform), spacing: 4f);
        var tab = root.AddComponent<ContentSDKDebugging>();
        tab.list_container = content;
        // Both this and the container must be set before ContentSDKDebugging.Init runs; otherwise
        // InitDebugEntry returns without adding a switch.
        tab.entry_template = rowParent => SdkSwitch(engine, rowParent);
        return root;
    }

    private static SDKDebuggingEntry SdkSwitch(Engine engine, Transform parent)
    {
        var row = ConsoleUi.ListItem(engine, "SDKDebuggingEntry", parent, 44f);
        ConsoleUi.Backdrop(row, ConsoleUi.RowBackground);
        var title = ConsoleUi.Element(engine, "Title", row.Transform, Vector2.Zero, Vector2.One, new Vector2(8f, 0f), new Vector2(-124f, 0f));
        // No click action is given here; the entry receives the button itself through btn, along
        // with its label and image.
        var (button, label) = ConsoleUi.Button(engine, "Switch", row.Transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(-116f, -16f), new Vector2(-6f, 16f), SDKDebuggingEntry.DISABLED_LABEL, onClick: null, 15);
        label.Color = Color.Black;
        var entry = row.AddComponent<SDKDebuggingEntry>();
        entry.textTitle = ConsoleUi.Text(title, string.Empty, 16, TextAlignment.MiddleLeft);
        entry.textButton = label;
        entry.btn = button;
        entry.img = button.GetComponent<UIImage>();
        return entry;
    }

    private static SceneObject IntegrationTests(Engine engine, Transform parent)
    {
        var root = TabRoot(engine, parent, "Integration tests");
        var tab = root.AddComponent<ContentIntegrationTest>();
        var status = ConsoleUi.Element(engine, "Status", root.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(6f, -30f), new Vector2(-6f, 0f));
        // The invariant culture keeps the decimal point the same on every device.
        tab.status = ConsoleUi.Text(status, "Time till next attempt: " + IntegrationTestController.FIRST_PAUSE.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), 15, TextAlignment.MiddleLeft);
        // The status line takes the top 30 units, so starting the list at -32 leaves a gap of 2.
        var viewport = ConsoleUi.Element(engine, "Scroll", root.Transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -32f));
        var (scroll, content) = ConsoleUi.ScrollList(engine, viewport);
        tab.scroll = scroll;
        tab.list_container = content;
        tab.block_template = blockParent => TestBlock(engine, blockParent);
        return root;
    }

    private static IntegrationTestBlock TestBlock(Engine engine, Transform parent)
    {
        var row = ConsoleUi.ListItem(engine, "IntegrationTestBlock", parent, 24f);
        var toggle = UIBuild.Button(row.GetComponent<UIRect>()!, ConsoleUi.Backdrop(row, ConsoleUi.RowBackground));
        var block = row.AddComponent<IntegrationTestBlock>();
        block.text = ConsoleUi.Text(ConsoleUi.Stretch(engine, "Text", row.Transform, 4f), string.Empty, RowFontSize);
        // Connected last because the handler belongs to the block, which is added to the row after
        // the button is made.
        toggle.AddClickListener(block.Toggle);
        return block;
    }
}
