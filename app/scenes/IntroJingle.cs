using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The intro's sound: starts its source's jingle as the scene starts, unless the player has switched sound off, in
/// which case the source is switched off and the intro goes straight on to the menu. The jingle is made once per
/// process, on another thread, from the moment the content is registered.
/// </summary>
internal sealed class IntroJingle : Behaviour
{
    private static readonly Lazy<Task<AudioClip>> SharedClip = new(() => Task.Run(() => Jingles.Intro().ToClip()));

    /// <summary>
    /// Starts making the jingle, so that it is ready by the time the intro scene is built.
    /// </summary>
    public static void StartMaking() => _ = SharedClip.Value;

    /// <summary>
    /// The jingle, once made.
    /// </summary>
    public static AudioClip Clip => SharedClip.Value.GetAwaiter().GetResult();

    /// <summary>
    /// Runs after the start-up object of the same scene has read the saved data, which holds the sound setting.
    /// </summary>
    protected override void OnCreate()
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        if (SavedData.GetInt(GameProgressKeys.SoundSetting, GameProgressKeys.SoundSettingDefault) == 1) source.Play();
        else source.Enabled = false;
    }
}
