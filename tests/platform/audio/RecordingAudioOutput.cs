using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Audio;

/// <summary>
/// An output that notes what the audio system asked of it, to see what a sound device would have been told.
/// </summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public HashSet<AudioSource> Voices { get; } = new();

    public float ListenerVolume { get; private set; } = 1f;

    public bool Disposed { get; private set; }

    public void Play(AudioSource source, double fromSeconds)
    {
        Voices.Add(source);
        Calls.Add($"play {source.Clip!.Name} from {fromSeconds:0.00} at volume {source.Volume:0.00}");
    }

    public void Stop(AudioSource source)
    {
        Voices.Remove(source);
        Calls.Add($"stop {source.Clip?.Name}");
    }

    public void Refresh(AudioSource source) => Calls.Add($"refresh {source.Clip!.Name} at volume {source.Volume:0.00}");

    public void SetListenerVolume(float volume) => ListenerVolume = volume;

    public void SetPaused(bool paused) => Calls.Add(paused ? "pause" : "resume");

    public void Update()
    {
    }

    public void Dispose() => Disposed = true;
}
