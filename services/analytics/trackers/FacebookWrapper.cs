using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Reports, when it is created, whether the Facebook SDK is already initialised; the intro scene starts the SDK.
/// The level data places the component in a scene and gives it the app id.
/// </summary>
public sealed class FacebookWrapper : Behaviour
{
    /// <summary>
    /// The one live wrapper, or null.
    /// </summary>
    public static FacebookWrapper? instance;

    /// <summary>
    /// Whether to report on creation.
    /// </summary>
    public bool init_on_awake = true;

    /// <summary>
    /// The Facebook app id, from the level data.
    /// </summary>
    public string app_id = string.Empty;

    /// <summary>
    /// Forgets the live wrapper so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// Becomes the one wrapper, or removes itself when there is one already, and reports the SDK's state.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Engine.Destroy(this);
            return;
        }

        instance = this;
        if (!init_on_awake)
        {
            return;
        }

        if (Engine.AnalyticsSdks.Facebook.IsInitialized)
        {
            Engine.Log.Warning("Facebook is already initialized!");
        }
        else
        {
            Engine.Log.Log("Initializing facebook with id: " + app_id);
        }
    }

    /// <summary>
    /// Lets a wrapper of a later scene take over.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
