using System.Collections.Concurrent;
using System.Globalization;
using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The hidden console for testers. Seven presses in a row on the hot zone bring up a text field for
/// <see cref="INPUT_ACTIVATION_LIMIT"/> seconds; only a phrase whose SHA-512 digest is the build's
/// <see cref="BuildSettings.debug_console_key"/> opens the console, and with no key set it never opens. Once open,
/// the text field is a command line, the panel shows the game information and the tabs, and the console opens again
/// by itself at the next start until it is closed with "close". One console lives per process.
/// </summary>
public sealed class DebugConsole : Behaviour
{
    /// <summary>
    /// Saved-data key (int) of the open state: 1 open, 0 closed.
    /// </summary>
    public const string KEY_SAVED_STATE = "debug_console_enabled";

    /// <summary>
    /// Presses in a row on the hot zone that bring up the text field.
    /// </summary>
    public const int CLICK_THRESHOLD = 7;

    /// <summary>
    /// Seconds the text field stays up while the console is closed.
    /// </summary>
    public const double INPUT_ACTIVATION_LIMIT = 15;

    /// <summary>
    /// The package version the Versions tab names.
    /// </summary>
    public const string PACKAGE_NAME = "Brivel package";

    private static readonly OrderedDictionary<string, DebugConsoleCommand> Commands = new(StringComparer.Ordinal);

    // Engine log lines logged on other threads (a background load's failure) wait here for the main thread.
    private readonly ConcurrentQueue<LogMessage> _otherThreadLogs = new();
    private int _mainThread;

    /// <summary>
    /// The one live console, or null.
    /// </summary>
    public static DebugConsole? instance { get; private set; }

    /// <summary>
    /// The text-field panel.
    /// </summary>
    public Input? input;

    /// <summary>
    /// Where the phrase and the commands are typed.
    /// </summary>
    public UIInputField? input_field;

    /// <summary>
    /// The panel with its tabs.
    /// </summary>
    public Console? console;

    /// <summary>
    /// The container shown with the console.
    /// </summary>
    public SceneObject? consoleContainer;

    /// <summary>
    /// The game-information text.
    /// </summary>
    public UIText? txtGameInfo;

    /// <summary>
    /// The contents of the seven default tabs.
    /// </summary>
    public DebugConsoleTemplates? templates;

    /// <summary>
    /// The digest the typed phrase must produce; empty keeps the console locked.
    /// </summary>
    public string KEY = string.Empty;

    /// <summary>
    /// The console is open.
    /// </summary>
    public bool console_active { get; private set; }

    /// <summary>
    /// The text field was brought up by the presses and its window runs.
    /// </summary>
    public bool input_active { get; private set; }

    /// <summary>
    /// Seconds left in that window.
    /// </summary>
    public double input_timeout { get; private set; }

    /// <summary>
    /// The commands, in the order they were first added.
    /// </summary>
    public static IEnumerable<DebugConsoleCommand> command_list => Commands.Values;

    /// <summary>
    /// Adds a command, or replaces the command of that name where it stands.
    /// </summary>
    public static void AddCommand(string _command, string _description, Action<string> _callback)
    {
        ArgumentException.ThrowIfNullOrEmpty(_command);
        ArgumentNullException.ThrowIfNull(_callback);
        Commands[_command] = new DebugConsoleCommand(_command, _description ?? string.Empty, _callback);
    }

    /// <summary>
    /// Adds a tab to the live console's panel and returns its content; null when there is no console.
    /// </summary>
    public static SceneObject? AddTab(string _name, ConsoleTabTemplate _template) => instance?.console?.AddTab(_name, _template);

    /// <summary>
    /// Adds the line name + ": " + version to the Versions tab of the live console.
    /// </summary>
    public static void AddSDKVersion(string _name, string _version) => instance?.console?.LogVersion(_name + ": " + _version);

    /// <summary>
    /// Writes the last completed ad into the Ads tab.
    /// </summary>
    public void UpdateLastAdInfo(string _ad_network, string _ad_type, bool _reward_given)
    {
        var ads = console?.content_ads;
        if (ads?.last_ad_info is null) return;
        ads.last_ad_info.Text = "Last completed ad info:\n" + "Ad network: " + _ad_network + "\n" + "Ad type: " + _ad_type + "\n"
            + "Reward given: " + (_reward_given ? "True" : "False") + "\n";
    }

    /// <summary>
    /// Forgets the live console and the commands, as a new process has them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        Commands.Clear();
    }

    /// <summary>
    /// Becomes the one console, or removes itself when there is one; makes the default tabs and the built-in commands.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is not null && !instance.IsDestroyed)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        instance = this;
        _mainThread = Environment.CurrentManagedThreadId;
        if (!DebugConsoleKey.IsValidKey(KEY) && KEY.Length > 0)
        {
            Engine.Log.Warning("DebugConsole: the debug_console_key setting is no SHA-512 digest of " + DebugConsoleKey.DIGEST_LENGTH
                + " lower-case hexadecimal characters; the console stays locked");
        }
        InitDefaultTabs();
        // The built-ins come first in "help", before whatever the game adds once the console exists.
        InitializeCommands();
    }

    /// <summary>
    /// Hides everything, names the package version and reopens a console that was left open.
    /// </summary>
    protected override void OnStart()
    {
        if (input_field is not null)
        {
            input_field.RemoveEndEditListener(onInputFieldChange);
            input_field.AddEndEditListener(onInputFieldChange);
        }
        console_active = false;
        input_active = false;
        input_timeout = 0;
        SetPanel(false);
        input?.SetActive(false);
        AddSDKVersion(PACKAGE_NAME, AppConfig.PACKAGE_VERSION);
        if (SavedData.GetInt(KEY_SAVED_STATE, 0) > 0)
        {
            Show();
            ShowUnlockField();
        }
    }

    /// <summary>
    /// Mirrors the engine log in the Logs tab while the console is enabled.
    /// </summary>
    protected override void OnEnabled()
    {
        if (instance == this) Engine.Log.MessageLogged += OnMessageLogged;
    }

    /// <summary>
    /// Stops mirroring the engine log.
    /// </summary>
    protected override void OnDisabled() => Engine.Log.MessageLogged -= OnMessageLogged;

    /// <summary>
    /// Lets a later console of the same process take over.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The game information, the presses on the hot zone and the text field's window.
    /// </summary>
    protected override void OnUpdate()
    {
        while (_otherThreadLogs.TryDequeue(out var message)) console?.HandleLog(message.Message, message.StackTrace, message.Type);
        UpdateGameInfo();
        TryShow();
        if (input_active && !console_active)
        {
            input_timeout -= Engine.Clock.UnscaledDeltaTime;
            if (input_timeout <= 0) Close();
        }
    }

    /// <summary>
    /// The game's id, the active scene and the frame rate, at the top of the panel.
    /// </summary>
    public void UpdateGameInfo()
    {
        if (txtGameInfo is null) return;
        var seconds = Engine.Clock.UnscaledDeltaTime;
        var fps = seconds > 0 ? 1.0 / seconds : 0;
        txtGameInfo.Text = "Game ID: " + Engine.App.BundleId + "\nScene ID: " + Engine.Scenes.Active.Name + "\nFPS: "
            + fps.ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Brings up the text field once the hot zone has had its presses.
    /// </summary>
    public void TryShow()
    {
        if (input_active || ActionButton.actions_couted < CLICK_THRESHOLD) return;
        ActionButton.Reset();
        ShowUnlockField();
        input_active = true;
        input_timeout = INPUT_ACTIVATION_LIMIT;
    }

    /// <summary>
    /// Shows the text field, ready for typing.
    /// </summary>
    public void ShowUnlockField()
    {
        if (input_active) return;
        input?.SetActive(true);
        input_field?.Focus();
    }

    /// <summary>
    /// Opens the console and remembers it open.
    /// </summary>
    public void Show()
    {
        if (console_active) return;
        console_active = true;
        SetPanel(true);
        SavedData.SetInt(KEY_SAVED_STATE, 1);
    }

    /// <summary>
    /// Hides the console and the text field and remembers it closed.
    /// </summary>
    public void Close()
    {
        ActionButton.Reset();
        console_active = false;
        input_active = false;
        if (input_field is not null) input_field.Text = string.Empty;
        SetPanel(false);
        input?.SetActive(false);
        SavedData.SetInt(KEY_SAVED_STATE, 0);
    }

    /// <summary>
    /// Takes a line from the text field when its editing ends: the phrase while the console is closed, else a command.
    /// The line itself is never written anywhere.
    /// </summary>
    public void onInputFieldChange(string _entered)
    {
        if (input_field is not null) input_field.Text = string.Empty;
        _entered ??= string.Empty;
        if (!console_active)
        {
            if (DebugConsoleKey.Matches(_entered, KEY)) Show();
            else Close();
            return;
        }

        var space = _entered.IndexOf(' ', StringComparison.Ordinal);
        var word = space < 0 ? _entered : _entered[..space];
        if (word.Length == 0) return;
        if (Commands.TryGetValue(word, out var command))
        {
            command.commandCallback(_entered);
            return;
        }
        console?.content_logs?.AddLog("Command '" + word + "' not found, use 'help' to get all commands", (int)LogType.Log, -1);
    }

    /// <summary>
    /// Lists every command in the Logs tab.
    /// </summary>
    public void ListAllCommands()
    {
        var text = new System.Text.StringBuilder("List of all available commands:");
        foreach (var command in Commands.Values) text.Append("\n'").Append(command.command).Append("' - ").Append(command.description);
        console?.content_logs?.AddLog(text.ToString(), (int)LogType.Log, -1);
    }

    private void InitDefaultTabs()
    {
        if (console is null || templates is null) return;
        console.content_ads = console.AddTab("Ads", templates.ads).GetComponent<ContentAds>();
        console.content_versions = console.AddTab("Versions", templates.versions).GetComponent<ContentText>();
        console.content_logs = console.AddTab("Logs", templates.logs).GetComponent<ContentText>();
        console.content_stats = console.AddTab("Stats", templates.stats).GetComponent<ContentStats>();
        console.content_sdk_debugging = console.AddTab("SDK Debugging", templates.sdk_debugging).GetComponent<ContentSDKDebugging>();
        console.content_sdk_debugging_logs = console.AddTab("SDK Debugging Logs", templates.sdk_debugging_logs).GetComponent<ContentText>();
        console.content_integration_tests = console.AddTab("Integration tests", templates.integration_tests).GetComponent<ContentIntegrationTest>();
        console.content_sdk_debugging?.Init();
    }

    private void InitializeCommands()
    {
        AddCommand("close", "Closes console", _ => Close());
        AddCommand("help", "List of all commands", _ => ListAllCommands());
    }

    private void SetPanel(bool shown)
    {
        consoleContainer?.SetActive(shown);
        console?.SceneObject.SetActive(shown);
    }

    private void OnMessageLogged(LogMessage message)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
        {
            _otherThreadLogs.Enqueue(message);
            return;
        }
        console?.HandleLog(message.Message, message.StackTrace, message.Type);
    }
}
