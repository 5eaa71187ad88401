using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The game's 27 sound clips, made by our own code. The order is the sound system's clip table: callers play
/// sounds by their index in it, so the order is the contract.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Number of entries in the clip table.
    /// </summary>
    public const int ClipCount = 27;

    /// <summary>
    /// Makes every clip, in table order. Each clip is made from its own seeded sources, so they are made side by side
    /// and come out the same every time. This takes a moment: make them once and share them, since clips never change.
    /// Each track becomes its 16-bit clip as soon as it is mixed, so its float samples, twice the size, are let go at
    /// once instead of all of them waiting for the last track.
    /// </summary>
    public static IReadOnlyList<AudioClip> CreateClips() => Makers.AsParallel().AsOrdered().Select(make => make().ToClip()).ToArray();

    /// <summary>
    /// The clips as samples, in table order, before they become clips.
    /// </summary>
    internal static IReadOnlyList<SampleTrack> CreateTracks() => Makers.AsParallel().AsOrdered().Select(make => make()).ToArray();

    private static readonly Func<SampleTrack>[] Makers =
    [
        Tunes.City,                   // 0 race tune, city
        Tunes.Jungle,                 // 1 race tune, jungle and Amazon
        Tunes.Sewer,                  // 2 race tune, sewer
        Tunes.Ocean,                  // 3 race tune, ocean
        Ambiences.City,               // 4 ambience, city
        Ambiences.Jungle,             // 5 ambience, jungle and Amazon
        Ambiences.Sewer,              // 6 ambience, sewer
        Ambiences.Ocean,              // 7 ambience, ocean
        Effects.SinkingBubbles,       // 8 a racer dies
        Effects.SlideWhistleDown,     // 9 a racer dies
        Effects.SadTrombone,          // 10 a racer dies
        Effects.SplashGulp,           // 11 a racer dies
        Effects.StartSplash,          // 12 the first touch starts the race
        Jingles.FinishFanfare,        // 13 the player crosses the finish
        Effects.Coin,                 // 14 a coin
        Ambiences.Swimming,           // 15 swimming loop
        Effects.Chomp,                // 16 a predator catches its prey
        Jingles.RewardSparkle,        // 17 the reward screen opens
        Effects.Explosion,            // 18 an explosion
        Effects.EnergyBoost,          // 19 energy pickup
        Tunes.Menu,                   // 20 menu tune
        Jingles.BuildingBuilt,        // 21 a building is built
        Effects.Pickup,               // 22 rocket or mine pickup, skin chosen
        Jingles.Cheer,                // 23 the crowd cheers at the finish
        Jingles.SkinUnlocked,         // 24 a new skin is unlocked
        Jingles.MapFill,              // 25 the map bar starts filling
        Jingles.MapUnlock,            // 26 the map bar reaches the next area
    ];
}
