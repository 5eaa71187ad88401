using System.Collections;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Plays the game's sounds: one-shot effects by their index in the clip table, each held back for a moment after
/// it played so that a burst of requests in one frame sounds once; the race's melody, ambience and swimming loops;
/// and the menu's idle loop. Everything stays silent while the player has switched sound off.
/// </summary>
public sealed class SoundSystem : Behaviour
{
    /// <summary>
    /// Seconds of game time during which a sound index that just played is not played again.
    /// </summary>
    public const float SoundCooldown = 0.02f;

    /// <summary>
    /// Volume of every one-shot effect.
    /// </summary>
    public const float EffectVolume = 0.25f;

    /// <summary>
    /// Volume of the race's three loops.
    /// </summary>
    public const float RaceLoopVolume = 0.5f;

    /// <summary>
    /// Volume of the menu's idle loop.
    /// </summary>
    public const float MenuLoopVolume = 0.7f;

    /// <summary>
    /// The clip table, filled in the sound manager resource; callers play sounds by index into it.
    /// </summary>
    public List<AudioClip> sounds = new();

    /// <summary>
    /// Sound indices that played too recently to play again; one entry per play still cooling down.
    /// </summary>
    internal List<int> _cooldownList = new();

    /// <summary>
    /// The last initialised sound manager: where one-shots are played.
    /// </summary>
    public static SoundSystem? instance;

    /// <summary>
    /// The sound manager's own object, which carries the looping sources.
    /// </summary>
    internal static SceneObject? _audioSource;

    /// <summary>
    /// Whether sound is switched on.
    /// </summary>
    internal static bool _soundsEnabled;

    /// <summary>
    /// The race's melody loop.
    /// </summary>
    internal static AudioSource? _melody;

    /// <summary>
    /// The race's ambience loop.
    /// </summary>
    internal static AudioSource? _ambient;

    /// <summary>
    /// The swimming loop, on while the player holds the joystick.
    /// </summary>
    internal static AudioSource? _swim;

    /// <summary>
    /// The menu's idle loop.
    /// </summary>
    internal static AudioSource? _menuIdle;

    /// <summary>
    /// Puts the shared sound fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        _audioSource = null;
        _soundsEnabled = false;
        _melody = null;
        _ambient = null;
        _swim = null;
        _menuIdle = null;
    }

    /// <summary>
    /// Sets the sound manager up for the scene it was spawned in: reads the sound switch and, in a race or boss
    /// level, starts the melody and ambience of the level type and prepares the swimming loop.
    /// </summary>
    public void Init()
    {
        _cooldownList = new List<int>();
        _soundsEnabled = SavedData.GetInt(GameProgressKeys.SoundSetting, GameProgressKeys.SoundSettingDefault) == 1;
        instance = this;
        _audioSource = SceneObject;
        if (!_soundsEnabled) return;
        if (Engine.Scenes.Active.Name == "Menu") return;

        _swim = SceneObject.AddComponent<AudioSource>();
        if (!Exists(_melody))
        {
            _ambient = SceneObject.AddComponent<AudioSource>();
            _melody = SceneObject.AddComponent<AudioSource>();
            SetLoopSound(_swim, RaceLoopVolume, Clip(SoundClips.Swimming), false);
            var (melodyClip, ambienceClip) = LoopsFor(GameManager.instance?.levelType);
            SetLoopSound(_melody, RaceLoopVolume, Clip(melodyClip), true);
            SetLoopSound(_ambient, RaceLoopVolume, Clip(ambienceClip), true);
        }
        else
        {
            _melody!.Enabled = true;
        }
    }

    /// <summary>
    /// Plays clip <paramref name="sound"/> once at <paramref name="pitch"/> (1 as made; flying coins climb a little
    /// each). A request for an index that is still cooling down is dropped, not queued.
    /// </summary>
    public void PlaySound(int sound, float pitch)
    {
        // A manager whose scene has gone has nothing left to play on.
        if (!_soundsEnabled || !IsActiveAndEnabled) return;
        if (_cooldownList.Contains(sound)) return;
        var clip = Clip(sound);
        if (clip is null) return;

        _cooldownList.Add(sound);
        StartRoutine(RefreshSoundCooldown(sound));
        var player = Engine.CreateObject(string.Empty).AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pitch = pitch;
        player.Play();
        player.Volume = EffectVolume;
        StartRoutine(RemoveSound(clip.Length, player.SceneObject));
    }

    /// <summary>
    /// Starts (true) or stops (false) the swimming loop; the joystick calls it every fixed step, so it only acts
    /// when the loop's state has to change.
    /// </summary>
    public static void Swimming(bool swimming)
    {
        if (!_soundsEnabled || !Exists(_swim)) return;
        if (!_swim!.IsPlaying && swimming) _swim.Play();
        else if (_swim.IsPlaying && !swimming) _swim.Stop();
    }

    /// <summary>
    /// Stops the race melody, as at the finish and on death; the ambience and the swimming loop go on.
    /// </summary>
    public static void StopSoundstrack()
    {
        if (Exists(_melody)) _melody!.Stop();
    }

    /// <summary>
    /// Switches sound on or off in the main menu, starting or stopping its idle loop.
    /// </summary>
    public static void EnableMenuSound(bool setting)
    {
        _soundsEnabled = setting;
        if (setting)
        {
            if (Exists(_menuIdle))
            {
                // Asked again while it plays (the menu's start shows the sound icon, then switches the sound on), the
                // loop goes on rather than starting over.
                if (!_menuIdle!.IsPlaying) _menuIdle.Play();
            }
            else if (_audioSource is { IsDestroyed: false })
            {
                _menuIdle = _audioSource.AddComponent<AudioSource>();
                SetLoopSound(_menuIdle, MenuLoopVolume, instance?.Clip(SoundClips.MenuIdle), true);
            }
        }
        else if (Exists(_menuIdle))
        {
            _menuIdle!.Stop();
        }
    }

    /// <summary>
    /// Gives a looping source its clip and volume, starting it when <paramref name="playOnStart"/>; nothing while
    /// sound is off.
    /// </summary>
    public static void SetLoopSound(AudioSource sound, float volume, AudioClip? clip, bool playOnStart)
    {
        if (!_soundsEnabled) return;
        sound.Clip = clip;
        sound.Volume = volume;
        sound.Loop = true;
        if (playOnStart) sound.Play();
    }

    /// <summary>
    /// The melody and ambience clip indices of a level type; the jungle's serve every type without its own.
    /// </summary>
    public static (int Melody, int Ambience) LoopsFor(LEVEL_TYPE? levelType) => levelType switch
    {
        LEVEL_TYPE.CITY => (SoundClips.CityMelody, SoundClips.CityAmbience),
        LEVEL_TYPE.SEWER => (SoundClips.SewerMelody, SoundClips.SewerAmbience),
        LEVEL_TYPE.OCEAN => (SoundClips.OceanMelody, SoundClips.OceanAmbience),
        _ => (SoundClips.JungleMelody, SoundClips.JungleAmbience),
    };

    // Each play adds its own entry and its own release, so overlapping cooldowns of one index each run their course.
    private IEnumerator RefreshSoundCooldown(int sound)
    {
        if (!_cooldownList.Contains(sound)) yield break;
        yield return new WaitSeconds(SoundCooldown);
        _cooldownList.Remove(sound);
    }

    private IEnumerator RemoveSound(float time, SceneObject component)
    {
        yield return new WaitSeconds(time);
        Engine.Destroy(component);
    }

    /// <summary>
    /// Whether the clip table is still being made: the game starts before its sounds are ready, and they join it
    /// through <see cref="ClipsArrived"/> a moment later.
    /// </summary>
    public bool ClipsPending { get; set; }

    /// <summary>
    /// Takes the clip table that was still being made when the sound manager was spawned, and starts the loops the
    /// scene would have started with it: the menu's idle loop, or a level's melody and ambience.
    /// </summary>
    public void ClipsArrived(IReadOnlyList<AudioClip> clips)
    {
        ClipsPending = false;
        sounds.Clear();
        sounds.AddRange(clips);
        if (!_soundsEnabled || instance != this) return;
        if (Exists(_menuIdle) && _menuIdle!.Clip is null) SetLoopSound(_menuIdle, MenuLoopVolume, Clip(SoundClips.MenuIdle), true);
        if (Exists(_swim) && _swim!.Clip is null) SetLoopSound(_swim, RaceLoopVolume, Clip(SoundClips.Swimming), false);
        var (melodyClip, ambienceClip) = LoopsFor(GameManager.instance?.levelType);
        if (Exists(_melody) && _melody!.Clip is null) SetLoopSound(_melody, RaceLoopVolume, Clip(melodyClip), true);
        if (Exists(_ambient) && _ambient!.Clip is null) SetLoopSound(_ambient, RaceLoopVolume, Clip(ambienceClip), true);
    }

    /// <summary>
    /// The clip at <paramref name="index"/> of the table, or null with an error in the log when the table has no
    /// such clip: a missing sound must never stop the game code that asked for it. While the table is still being
    /// made there is no sound yet, and no error either.
    /// </summary>
    private AudioClip? Clip(int index)
    {
        if (index >= 0 && index < sounds.Count && sounds[index] is { } clip) return clip;
        if (ClipsPending) return null;
        Engine.Log.Error($"SoundSystem.PlaySound: the clip table of '{SceneObject.Name}' has no sound {index} ({sounds.Count} clips).");
        return null;
    }

    private static bool Exists(Component? component) => component is { IsDestroyed: false };
}
