namespace SwimRace.Platform;

/// <summary>
/// The output when there is no sound device, as headless and on build machines: it plays nothing.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <inheritdoc />
    public void Play(AudioSource source, double fromSeconds)
    {
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void Refresh(AudioSource source)
    {
    }

    /// <inheritdoc />
    public void SetListenerVolume(float volume)
    {
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
