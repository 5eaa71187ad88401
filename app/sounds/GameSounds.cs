using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The game's sound clips, made by our own code, keyed by their place in the sound system's clip table
/// (<see cref="SoundClips"/>): callers play sounds by that index, so the table is the contract.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Makes every clip, in table order. Each clip is made from its own seeded sources, so they are made side by side
    /// and come out the same every time. This takes a moment: make them once and share them, since clips never change.
    /// Each track becomes its 16-bit clip as soon as it is mixed, so its float samples, twice the size, are let go at
    /// once instead of all of them waiting for the last track.
    /// </summary>
    public static IReadOnlyList<AudioClip> CreateClips() => InTableOrder().AsParallel().AsOrdered().Select(make => make().ToClip()).ToArray();

    /// <summary>
    /// The clips as samples, in table order, before they become clips.
    /// </summary>
    internal static IReadOnlyList<SampleTrack> CreateTracks() => InTableOrder().AsParallel().AsOrdered().Select(make => make()).ToArray();

    private static readonly IReadOnlyDictionary<int, Func<SampleTrack>> Makers = new Dictionary<int, Func<SampleTrack>>
    {
        [SoundClips.CityMelody] = Tunes.City,
        [SoundClips.JungleMelody] = Tunes.Jungle,
        [SoundClips.SewerMelody] = Tunes.Sewer,
        [SoundClips.OceanMelody] = Tunes.Ocean,
        [SoundClips.CityAmbience] = Ambiences.City,
        [SoundClips.JungleAmbience] = Ambiences.Jungle,
        [SoundClips.SewerAmbience] = Ambiences.Sewer,
        [SoundClips.OceanAmbience] = Ambiences.Ocean,
        [SoundClips.DeathBubbles] = Effects.SinkingBubbles,
        [SoundClips.DeathSlideWhistle] = Effects.SlideWhistleDown,
        [SoundClips.DeathTrombone] = Effects.SadTrombone,
        [SoundClips.DeathGulp] = Effects.SplashGulp,
        [SoundClips.FirstTouch] = Effects.StartSplash,
        [SoundClips.Finish] = Jingles.FinishFanfare,
        [SoundClips.Coin] = Effects.Coin,
        [SoundClips.Swimming] = Ambiences.Swimming,
        [SoundClips.Bite] = Effects.Chomp,
        [SoundClips.RewardScreen] = Jingles.RewardSparkle,
        [SoundClips.Explosion] = Effects.Explosion,
        [SoundClips.Energy] = Effects.EnergyBoost,
        [SoundClips.MenuIdle] = Tunes.Menu,
        [SoundClips.BuildingBuilt] = Jingles.BuildingBuilt,
        [SoundClips.Pickup] = Effects.Pickup,
        [SoundClips.Cheer] = Jingles.Cheer,
        [SoundClips.SkinUnlocked] = Jingles.SkinUnlocked,
        [SoundClips.MapBarStart] = Jingles.MapFill,
        [SoundClips.MapUnlock] = Jingles.MapUnlock,
    };

    // Every index of the table has its maker; a gap is a mistake in the table above and fails at once.
    private static IEnumerable<Func<SampleTrack>> InTableOrder() =>
        Enumerable.Range(0, SoundClips.Count).Select(index => Makers.TryGetValue(index, out var make)
            ? make
            : throw new InvalidOperationException($"GameSounds: no clip is made for sound {index} of the table."));
}
