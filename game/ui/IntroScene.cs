using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// The intro scene's own component: it starts the Facebook SDK, lets the intro sound play to its end and then opens
/// the menu, once. A sound that is not playing from the start (none, or switched off) opens the menu at once.
/// </summary>
public sealed class IntroScene : Behaviour
{
    /// <summary>
    /// The intro sound, playing from the scene's start; set by the scene.
    /// </summary>
    public AudioSource? audio_source;

    /// <summary>
    /// The menu has been asked for.
    /// </summary>
    public bool intro_completed;

    /// <summary>
    /// Starts the Facebook SDK, without callbacks or an authentication answer; the ad layer waits for it.
    /// </summary>
    protected override void OnStart() => Engine.AnalyticsSdks.Facebook.Init();

    /// <summary>
    /// Opens the menu in the first frame in which the sound is not playing.
    /// </summary>
    protected override void OnUpdate()
    {
        if (intro_completed || audio_source is { IsDestroyed: false, IsPlaying: true }) return;
        Engine.Scenes.Load(GameManager.MenuSceneName);
        intro_completed = true;
    }
}
