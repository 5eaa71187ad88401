using System.Runtime.InteropServices;
using Raylib_cs;

namespace SwimRace.Platform;

/// <summary>
/// Plays sources on the sound device through Raylib. A clip that starts from its beginning and does not loop plays as a
/// sound: its samples go to the device once, and each source gets an alias with its own volume and pitch. A looping
/// clip, or one carried on part way, plays as a stream, which loops without a gap and can start anywhere.
/// A clip the device cannot take is an error in the log and stays silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private readonly EngineLog _log;
    private readonly Dictionary<AudioClip, Sound?> _sounds = new();
    private readonly Dictionary<AudioClip, (nint Bytes, int Length)> _waveFiles = new();
    private readonly HashSet<AudioClip> _unstreamable = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private bool _closed;

    private RaylibAudioOutput(EngineLog log) => _log = log;

    /// <summary>
    /// Opens the default sound device; without one (a machine with no sound card is normal), a warning and a silent
    /// output, so the game runs on.
    /// </summary>
    public static IAudioOutput Open(EngineLog log)
    {
        // Without a device the sound libraries below explain why at length; the one warning below says all a player needs.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Hushed(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput(log);
        log.Warning("RaylibAudioOutput.Open: no sound device could be opened; the game plays silent.");
        return new SilentAudioOutput();
    }

    /// <inheritdoc />
    public void Play(AudioSource source, double fromSeconds)
    {
        Stop(source);
        var clip = source.Clip;
        if (clip is null || clip.FrameCount == 0) return;
        var voice = source.Loop || fromSeconds > 0 ? StartStream(clip, source, fromSeconds) : StartSound(clip, source);
        if (voice is not null) _voices[source] = voice;
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        Release(voice);
    }

    /// <inheritdoc />
    public void Refresh(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.IsStream)
        {
            voice.Stream.Looping = source.Loop;
            Raylib.SetMusicVolume(voice.Stream, source.Volume);
            Raylib.SetMusicPitch(voice.Stream, source.Pitch);
        }
        else if (source.Loop)
        {
            // A sound cannot loop; carry on from where the source is as a stream that can.
            Play(source, source.Time);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, source.Volume);
            Raylib.SetSoundPitch(voice.Sound, source.Pitch);
        }
    }

    /// <inheritdoc />
    public void SetListenerVolume(float volume) => Raylib.SetMasterVolume(volume);

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.IsStream && paused) Raylib.PauseMusicStream(voice.Stream);
            else if (voice.IsStream) Raylib.ResumeMusicStream(voice.Stream);
            else if (paused) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.IsStream) Raylib.UpdateMusicStream(voice.Stream);
        }
    }

    /// <summary>
    /// Stops every voice, lets go of the clips' device copies and closes the device.
    /// </summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded) Raylib.UnloadSound(loaded);
        }
        _sounds.Clear();
        // Streams read their wave file in place, so the files go only after every stream is unloaded.
        foreach (var (bytes, _) in _waveFiles.Values) NativeMemory.Free((void*)bytes);
        _waveFiles.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? StartSound(AudioClip clip, AudioSource source)
    {
        if (SoundOf(clip) is not { } sound) return null;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, source.Volume);
        Raylib.SetSoundPitch(alias, source.Pitch);
        Raylib.PlaySound(alias);
        return new Voice { Sound = alias };
    }

    private Voice? StartStream(AudioClip clip, AudioSource source, double fromSeconds)
    {
        if (_unstreamable.Contains(clip)) return null;
        var (bytes, length) = WaveFileOf(clip);
        Music stream;
        fixed (byte* fileType = ".wav\0"u8)
        {
            stream = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)bytes, length);
        }
        if (!Raylib.IsMusicValid(stream))
        {
            _log.Error($"RaylibAudioOutput.Play: clip '{clip.Name}' could not be streamed to the sound device; it stays silent.");
            _unstreamable.Add(clip);
            return null;
        }
        stream.Looping = source.Loop;
        Raylib.SetMusicVolume(stream, source.Volume);
        Raylib.SetMusicPitch(stream, source.Pitch);
        Raylib.PlayMusicStream(stream);
        if (fromSeconds > 0) Raylib.SeekMusicStream(stream, (float)(fromSeconds % clip.LengthInSeconds));
        return new Voice { IsStream = true, Stream = stream };
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known)) return known;
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (Raylib.IsSoundValid(sound))
        {
            _sounds[clip] = sound;
            return sound;
        }
        _log.Error($"RaylibAudioOutput.Play: clip '{clip.Name}' could not be loaded into the sound device; it stays silent.");
        _sounds[clip] = null;
        return null;
    }

    private (nint Bytes, int Length) WaveFileOf(AudioClip clip)
    {
        if (_waveFiles.TryGetValue(clip, out var known)) return known;
        var file = WaveFileEncoder.Encode(clip);
        var bytes = NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(bytes, file.Length));
        var stored = ((nint)bytes, file.Length);
        _waveFiles[clip] = stored;
        return stored;
    }

    private static void Release(Voice voice)
    {
        if (voice.IsStream)
        {
            Raylib.StopMusicStream(voice.Stream);
            Raylib.UnloadMusicStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    /// <summary>
    /// What one source plays on the device: a sound alias or a stream.
    /// </summary>
    private sealed class Voice
    {
        public bool IsStream { get; init; }

        public Sound Sound;

        public Music Stream;
    }
}
