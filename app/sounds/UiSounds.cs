using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Sounds of the service layer's own popups, apart from the game's clip table: the table's order is the sound
/// system's contract, and these are played by the popups' buttons themselves.
/// </summary>
internal static class UiSounds
{
    private static readonly Lazy<AudioClip> Pop = new(() => ButtonPop().ToClip());

    /// <summary>
    /// The soft pop of a popup's button, made once and shared.
    /// </summary>
    public static AudioClip ButtonPopClip => Pop.Value;

    /// <summary>
    /// A popup's button pressed: a short round pop that bends upwards.
    /// </summary>
    internal static SampleTrack ButtonPop()
    {
        var track = new SampleTrack(0.16f, loops: false);
        track.Add(0, Synth.Tone(0.12f, time => Synth.Glide(time, 420f, 760f, 0.07f), time => Synth.Ring(time, 0.045f, 0.003f), 1f, 0.3f, 0.1f), 0.9f);
        return Effects.Finish(track, "button-pop", 0.6f, roomWet: 0.05f);
    }
}
