using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Making the content and building a level leave a great deal behind that is garbage by the time the scene is up:
/// the float mixes of the sounds, the working copies of merged scenery, the old scene. Collected at once, while a
/// load pauses the game anyway, it goes back to the system, instead of holding the heap at its loading size until
/// the collector gets round to it in the middle of a race.
/// </summary>
internal static class LoadingLeftovers
{
    /// <summary>
    /// Collects the leftovers each time a scene of <paramref name="engine"/> has been built.
    /// </summary>
    public static void CollectAfterEachLoad(Engine engine) => engine.Scenes.SceneLoaded += _ => Collect();

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
