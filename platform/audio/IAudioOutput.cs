namespace SwimRace.Platform;

/// <summary>
/// Where the audio system sends what should be heard: a sound device, or nothing.
/// The audio system keeps every source's timing and playing state itself; an output only makes it audible,
/// so a game with no device behaves exactly as one with a device.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>
    /// Starts the clip of <paramref name="source"/> at <paramref name="fromSeconds"/> with the source's volume, pitch and
    /// loop flag, in place of whatever that source played.
    /// </summary>
    void Play(AudioSource source, double fromSeconds);

    /// <summary>
    /// Silences <paramref name="source"/> and lets go of what its playing held.
    /// </summary>
    void Stop(AudioSource source);

    /// <summary>
    /// The volume, pitch or loop flag of a playing source changed.
    /// </summary>
    void Refresh(AudioSource source);

    /// <summary>
    /// Sets the volume every source is heard at, 0 to 1, on top of its own.
    /// </summary>
    void SetListenerVolume(float volume);

    /// <summary>
    /// Holds everything that plays where it is while the app is in the background, or lets it play on.
    /// </summary>
    void SetPaused(bool paused);

    /// <summary>
    /// Called once per frame, after the audio system advanced its sources.
    /// </summary>
    void Update();
}
