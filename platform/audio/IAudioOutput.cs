namespace SwimRace.Platform;

/// Where the audio system sends what should be heard: a sound device, or nothing.
/// The audio system keeps every source's timing and playing state itself; an output only makes it audible,
/// so a game with no device behaves exactly as one with a device.
public interface IAudioOutput : IDisposable
{
    /// Starts the clip of <paramref name="source"/> at <paramref name="fromSeconds"/> with the source's volume, pitch and
    /// loop flag, in place of whatever that source played.
    void Play(AudioSource source, double fromSeconds);

    /// Silences <paramref name="source"/> and lets go of what its playing held.
    void Stop(AudioSource source);

    /// The volume, pitch or loop flag of a playing source changed.
    void Refresh(AudioSource source);

    /// Sets the volume every source is heard at, 0 to 1, on top of its own.
    void SetListenerVolume(float volume);

    /// Called once per frame, after the audio system advanced its sources.
    void Update();
}
