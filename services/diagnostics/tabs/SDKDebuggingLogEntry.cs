using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// Marks a row of the SDK debugging logs with the service that wrote it, so that the service's switch shows or
/// hides it.
/// </summary>
public sealed class SDKDebuggingLogEntry : Behaviour
{
    /// <summary>
    /// Every live marked row, in creation order.
    /// </summary>
    public static readonly List<SDKDebuggingLogEntry> instances = new();

    /// <summary>
    /// The service that wrote the row.
    /// </summary>
    public ServiceName filter;

    /// <summary>
    /// Joins the marked rows and takes the visibility its service's switch gives.
    /// </summary>
    public void Init(ServiceName _filter)
    {
        filter = _filter;
        instances.Add(this);
        Refresh();
    }

    /// <summary>
    /// Shown while a switch row for the service exists and is on (the last one decides), hidden otherwise.
    /// </summary>
    public void Refresh() => SceneObject.SetActive(SDKDebuggingEntry.IsEnabled(filter));

    /// <summary>
    /// The live marked rows, the destroyed ones left out.
    /// </summary>
    public static List<SDKDebuggingLogEntry> LiveInstances()
    {
        instances.RemoveAll(entry => entry.IsDestroyed);
        return instances;
    }

    /// <summary>
    /// Leaves the list of marked rows.
    /// </summary>
    protected override void OnDestroyed() => instances.Remove(this);

    internal static void ResetForTests() => instances.Clear();
}
