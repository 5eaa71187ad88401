using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The switch row of one service in the SDK debugging tab; its state is saved under
/// "SDKDebugging_" + the service's name + "_enabled" and decides whether the service's log rows are shown.
/// </summary>
public sealed class SDKDebuggingEntry : Behaviour
{
    /// <summary>
    /// The button's label while the service's rows are shown.
    /// </summary>
    public const string ENABLED_LABEL = "Enabled";

    /// <summary>
    /// The button's label while they are hidden.
    /// </summary>
    public const string DISABLED_LABEL = "Disabled";

    /// <summary>
    /// Every live switch row, in creation order.
    /// </summary>
    public static readonly List<SDKDebuggingEntry> instances = new();

    /// <summary>
    /// The service's name.
    /// </summary>
    public UIText? textTitle;

    /// <summary>
    /// The button's label.
    /// </summary>
    public UIText? textButton;

    /// <summary>
    /// The switch.
    /// </summary>
    public UIButton? btn;

    /// <summary>
    /// The switch's face, green when on, red when off.
    /// </summary>
    public UIImage? img;

    /// <summary>
    /// The service switched.
    /// </summary>
    public ServiceName filter;

    /// <summary>
    /// The service's rows are shown.
    /// </summary>
    public bool isEnabled;

    /// <summary>
    /// The saved-data key of a service's switch.
    /// </summary>
    public static string SavedKey(ServiceName _service) => "SDKDebugging_" + _service + "_enabled";

    /// <summary>
    /// Whether the rows of <paramref name="_service"/> are shown: its last switch row is on; false with none.
    /// </summary>
    public static bool IsEnabled(ServiceName _service)
    {
        instances.RemoveAll(entry => entry.IsDestroyed);
        var last = instances.LastOrDefault(entry => entry.filter == _service);
        return last is { isEnabled: true };
    }

    /// <summary>
    /// Joins the switch rows for <paramref name="_service"/> with its saved state.
    /// </summary>
    public void Init(ServiceName _service)
    {
        filter = _service;
        instances.Add(this);
        isEnabled = SavedData.GetInt(SavedKey(_service), 0) == 1;
        if (textTitle is not null) textTitle.Text = _service.ToString();
        btn?.AddClickListener(Toggle);
        ShowState();
        RefreshRows();
    }

    /// <summary>
    /// Switches the service's rows, saves the switch and shows or hides the rows at once.
    /// </summary>
    public void Toggle()
    {
        isEnabled = !isEnabled;
        SavedData.SetInt(SavedKey(filter), isEnabled ? 1 : 0);
        ShowState();
        RefreshRows();
    }

    /// <summary>
    /// Leaves the switch rows.
    /// </summary>
    protected override void OnDestroyed() => instances.Remove(this);

    internal static void ResetForTests() => instances.Clear();

    private void ShowState()
    {
        if (textButton is not null) textButton.Text = isEnabled ? ENABLED_LABEL : DISABLED_LABEL;
        if (img is not null) img.Color = isEnabled ? Color.Green : Color.Red;
    }

    private void RefreshRows()
    {
        foreach (var row in SDKDebuggingLogEntry.LiveInstances())
        {
            if (row.filter == filter) row.Refresh();
        }
    }
}
