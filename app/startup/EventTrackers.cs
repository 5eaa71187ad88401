using Brivel;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The object of the first scene that carries the event trackers: Firebase, Singular (whose first-open countdown
/// runs in its component) and the Facebook wrapper. It lives for the whole run, as the start-up object does, so the
/// trackers' events flow in every scene.
/// </summary>
internal static class EventTrackers
{
    /// <summary>
    /// The object's name.
    /// </summary>
    public const string Name = "EventTrackers";

    /// <summary>
    /// Builds the trackers' object; the Facebook wrapper is given the build's Facebook app id.
    /// </summary>
    public static SceneObject Create(Engine engine, BuildSettings settings)
    {
        var trackers = engine.CreateObject(Name);
        engine.KeepAcrossSceneLoads(trackers);
        trackers.AddComponent<FirebaseWrapper>();
        trackers.AddComponent<SingularWrapper>();
        trackers.AddComponent(new FacebookWrapper { app_id = settings.facebook_app_id });
        return trackers;
    }
}
