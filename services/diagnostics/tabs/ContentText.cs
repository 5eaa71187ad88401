using System.Globalization;
using System.Text;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// A console list of log rows: the engine log, the SDK versions or the SDK debug log. It keeps the newest
/// <see cref="rows_limit"/> rows, follows the bottom while the tester has not scrolled up, and saves or copies the logs.
/// </summary>
public sealed class ContentText : Behaviour
{
    /// <summary>
    /// Frames the list is still pushed to its bottom after a row came, while the layout settles.
    /// </summary>
    public const int SCROLL_DOWN_FRAMES = 3;

    /// <summary>
    /// A list scrolled to within this many units of its bottom follows new rows.
    /// </summary>
    public const float FOLLOW_DISTANCE = 40f;

    /// <summary>
    /// The pause button's label while logs are taken.
    /// </summary>
    public const string PAUSE_LABEL = "Pause Logs";

    /// <summary>
    /// The pause button's label while logs are paused.
    /// </summary>
    public const string CONTINUE_LABEL = "Continue Logs";

    /// <summary>
    /// Makes one row under the list's container.
    /// </summary>
    public Func<Transform, LogEntry>? row_template;

    /// <summary>
    /// The rectangle that holds the rows.
    /// </summary>
    public UIRect? container;

    /// <summary>
    /// The scroll view over the rows.
    /// </summary>
    public UIScrollView? scroll;

    /// <summary>
    /// Row colours by colour number; for engine log lines the number is the log type.
    /// </summary>
    public Color[] log_colors = [Color.Red, Color.Red, Color.Yellow, Color.White, Color.Red];

    /// <summary>
    /// Rows kept; older ones are removed.
    /// </summary>
    public int rows_limit = 50;

    /// <summary>
    /// This list shows the SDK debug log.
    /// </summary>
    public bool isSDKLogs;

    /// <summary>
    /// Frames during which the list is still pushed to its bottom.
    /// </summary>
    public int shouldScrollDown;

    /// <summary>
    /// The pause button's label.
    /// </summary>
    public UIText? pause_button_label;

    private readonly List<LogEntry> _rows = new();

    /// <summary>
    /// The rows, oldest first.
    /// </summary>
    public IReadOnlyList<LogEntry> rows
    {
        get
        {
            _rows.RemoveAll(row => row.IsDestroyed);
            return _rows;
        }
    }

    /// <summary>
    /// Adds a row: <paramref name="_filter"/> is -1 for an ordinary row, else the service of an SDK debug log row.
    /// Keys of the configuration in the text are masked.
    /// </summary>
    public void AddLog(string _text, int _color, int _filter)
    {
        if (row_template is null || container is null) return;
        var entry = row_template(container.Transform);
        if (entry.text is not null)
        {
            entry.text.Text = ConfigKeys.MaskIn(_text ?? string.Empty);
            entry.text.Color = _color >= 0 && _color < log_colors.Length ? log_colors[_color] : Color.White;
        }
        if (_filter >= 0)
        {
            entry.is_debug_log = true;
            entry.SceneObject.AddComponent<SDKDebuggingLogEntry>().Init((ServiceName)_filter);
        }
        entry.Init();
        _rows.Add(entry);

        // A list nobody looks at takes rows all the same; cut it at once, since only a shown list cuts itself each frame.
        if (!SceneObject.ActiveInHierarchy)
        {
            TrimRows();
            return;
        }
        if (IsNearBottom()) ScrollToBottom();
    }

    /// <summary>
    /// Takes the waiting SDK messages and goes to the bottom, when the tab is shown.
    /// </summary>
    public void OnShown()
    {
        if (isSDKLogs) TakeSdkMessages();
        ScrollToBottom();
        if (scroll is not null) scroll.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>
    /// Switches the taking of engine log lines.
    /// </summary>
    public void ChangePauseState()
    {
        var console = DebugConsole.instance?.console;
        if (console is null) return;
        console.logsActive = !console.logsActive;
        if (pause_button_label is not null) pause_button_label.Text = console.logsActive ? PAUSE_LABEL : CONTINUE_LABEL;
    }

    /// <summary>
    /// Puts the logs text on the clipboard.
    /// </summary>
    public void CopyLogs(bool _debug_logs)
    {
        Engine.Clipboard.SetText(LogsText(_debug_logs));
        Engine.Log.Log("Logs were coppied");
    }

    /// <summary>
    /// Writes the logs text into the persistent data folder, one file per minute; a failure is reported in the Logs
    /// tab. The file name carries "HH-mm", as a colon cannot be part of a file name everywhere. Returns the path
    /// written, or null.
    /// </summary>
    public string? SaveLogs(bool _debug_logs)
    {
        var name = "_" + Engine.App.BundleId + "_" + Engine.Clock.UtcNow.ToLocalTime().ToString("HH-mm", CultureInfo.InvariantCulture)
            + (_debug_logs ? "_sdk_logs" : "_logs") + ".txt";
        var path = Path.Combine(Engine.App.PersistentDataPath, name);
        try
        {
            File.WriteAllText(path, LogsText(_debug_logs));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ReportSaveFailure("ContentText.SaveLogs: the logs could not be saved in: " + path + ": " + failure.Message);
            return null;
        }
        Engine.Log.Log("Logs were saved in: " + path);
        return path;
    }

    /// <summary>
    /// The text that is saved or copied: the SDK debug log rows, or the status lines and the engine log rows, of every
    /// list, with the configuration's keys masked.
    /// </summary>
    public string LogsText(bool _debug_logs)
    {
        if (!_debug_logs)
        {
            var console = DebugConsole.instance?.console;
            if (console is not null)
            {
                if (AppConfig.settings is { } settings)
                {
                    console.HandleLog("AppConfig.settings.ads_enabled: " + Bool(settings.ads_enabled), string.Empty, LogType.Log);
                    console.HandleLog("AppConfig.settings.rewarded_ads_enabled: " + Bool(settings.rewarded_ads_enabled), string.Empty, LogType.Log);
                    console.HandleLog("AppConfig.settings.interstitial_ads_enabled: " + Bool(settings.interstitial_ads_enabled), string.Empty, LogType.Log);
                }
                console.HandleLog("AdServices.state: " + AdServices.state.ToString(CultureInfo.InvariantCulture), string.Empty, LogType.Log);
            }
        }
        var text = new StringBuilder();
        foreach (var entry in LogEntry.LiveInstances())
        {
            if (entry.is_debug_log == _debug_logs) text.Append(entry.full_text).Append('\n');
        }
        return ConfigKeys.MaskIn(text.ToString());
    }

    /// <summary>
    /// Cuts the list, takes waiting SDK messages and keeps the list at its bottom while asked to.
    /// </summary>
    protected override void OnUpdate()
    {
        TrimRows();
        if (isSDKLogs) TakeSdkMessages();
        if (shouldScrollDown > 0)
        {
            shouldScrollDown--;
            Engine.Canvases.UpdateLayout();
            if (scroll is not null) scroll.VerticalNormalizedPosition = 0f;
        }
    }

    private void TrimRows()
    {
        var live = rows;
        while (live.Count > rows_limit)
        {
            var oldest = _rows[0];
            _rows.RemoveAt(0);
            Engine.DestroyNow(oldest.SceneObject);
        }
    }

    private void TakeSdkMessages()
    {
        foreach (var message in SDKDebug.TakeOldestFirst())
        {
            AddLog(message.message + "\n" + Engine.Clock.UtcNow.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + "\n",
                0, (int)message.service_name);
        }
    }

    private bool IsNearBottom()
    {
        if (scroll is null || container is null) return false;
        var height = container.Height;
        return height <= 0 || scroll.VerticalNormalizedPosition <= FOLLOW_DISTANCE / height;
    }

    private void ScrollToBottom()
    {
        Engine.Canvases.UpdateLayout();
        if (scroll is not null) scroll.VerticalNormalizedPosition = 0f;
        shouldScrollDown = SCROLL_DOWN_FRAMES;
    }

    private void ReportSaveFailure(string message)
    {
        var console = DebugConsole.instance?.console;
        if (console is { logsActive: true }) Engine.Log.Error(message);
        else (console?.content_logs ?? this).AddLog(message, (int)LogType.Error, -1);
    }

    private static string Bool(bool value) => value ? "True" : "False";
}
