using SwimRace.Platform;

namespace Brivel;

/// Reports, when it is created, whether the Facebook SDK is already initialised; the intro scene starts the SDK.
/// The level data places the component in a scene and gives it the app id.
public sealed class FacebookWrapper : Behaviour
{
    /// The one live wrapper, or null.
    public static FacebookWrapper? instance;

    /// Whether to report on creation.
    public bool init_on_awake = true;

    /// The Facebook app id, from the level data.
    public string app_id = string.Empty;

    /// Forgets the live wrapper so the next test starts as a new process would.
    internal static void ResetForTests() => instance = null;

    /// Becomes the one wrapper, or removes itself when there is one already, and reports the SDK's state.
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

    /// Lets a wrapper of a later scene take over.
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
