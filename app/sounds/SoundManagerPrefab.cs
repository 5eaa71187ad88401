using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The sound manager resource every game scene spawns: one object carrying the sound system with the clip table.
/// </summary>
public static class SoundManagerPrefab
{
    /// <summary>
    /// The resource path the race session spawns.
    /// </summary>
    public const string Path = GameManager.SoundManagerPath;

    // The clips are made once per process and shared: they are immutable, and making them takes a moment. It is
    // spent on other threads once the first frame is on screen, so the start of the game does not share the machine
    // with it; a sound manager spawned before they are ready takes them as soon as they are.
    private static readonly Lazy<Task<IReadOnlyList<AudioClip>>> SharedClips = new(() => Task.Run(GameSounds.CreateClips));

    /// <summary>
    /// Registers the sound manager resource with <paramref name="engine"/>, with the game's own clips.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.Resources.RegisterPrefab(Path, spawning =>
        {
            if (SharedClips.IsValueCreated && SharedClips.Value.IsCompletedSuccessfully) return Build(spawning, SharedClips.Value.Result);
            var manager = Build(spawning, []);
            manager.GetComponent<SoundSystem>()!.ClipsPending = true;
            manager.AddComponent(new ClipsOnTheirWay(SharedClips));
            return manager;
        });
    }

    /// <summary>
    /// Registers the sound manager resource with <paramref name="engine"/>, carrying <paramref name="clips"/> as its table.
    /// </summary>
    public static void Register(Engine engine, IReadOnlyList<AudioClip> clips) =>
        engine.Resources.RegisterPrefab(Path, spawning => Build(spawning, clips));

    /// <summary>
    /// Builds one sound manager object whose clip table is <paramref name="clips"/>, in table order.
    /// </summary>
    public static SceneObject Build(Engine engine, IReadOnlyList<AudioClip> clips)
    {
        var manager = engine.CreateObject("SoundManager");
        manager.AddComponent<SoundSystem>().sounds.AddRange(clips);
        return manager;
    }
}
