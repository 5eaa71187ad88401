using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// The console's SDK debugging tab: one switch per registered service that shows or hides the service's rows in the
/// SDK debugging logs tab. The messages themselves wait in <see cref="SDKDebug"/> until that tab takes them.
/// </summary>
public sealed class ContentSDKDebugging : Behaviour
{
    /// <summary>
    /// The one live tab, or null.
    /// </summary>
    public static ContentSDKDebugging? instance { get; private set; }

    /// <summary>
    /// Makes one switch row under the list.
    /// </summary>
    public Func<Transform, SDKDebuggingEntry>? entry_template;

    /// <summary>
    /// The rectangle that holds the switch rows.
    /// </summary>
    public UIRect? list_container;

    /// <summary>
    /// Becomes the one tab, or removes itself when there is one, and adds a switch for every service registered so far.
    /// </summary>
    public void Init()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            Engine.Destroy(this);
            return;
        }
        instance = this;
        foreach (var service in SDKDebug.activated_debug_services) InitDebugEntry(service);
    }

    /// <summary>
    /// Adds the switch row of <paramref name="_service"/>.
    /// </summary>
    public void InitDebugEntry(ServiceName _service)
    {
        if (entry_template is null || list_container is null) return;
        entry_template(list_container.Transform).Init(_service);
    }

    /// <summary>
    /// Lets a later tab take over.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetForTests() => instance = null;
}
