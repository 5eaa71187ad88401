/*
 * Checks that pickups and hazards are set up to be touched, and that touching them has its effect
 * on the player's swimmer. Tagged pairs each prefab path with the tag its root must carry, while
 * Touched pairs a path with a phrase that the second test turns into a condition on the swimmer,
 * the thing or the shared speed. Each row runs in a fixture of its own, which resets the game's
 * static state, so a speed changed by one row does not reach the next.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class PickupAndHazardTests
{
    public static TheoryData<string, string> Tagged() => new()
    {
        { LevelFile.PickupPrefabs["Coin"], "Coin" },
        { LevelFile.PickupPrefabs["Energy"], "Energy" },
        { LevelFile.PickupPrefabs["Rocket"], "Rocket" },
        { LevelFile.PickupPrefabs["MineCollectible"], "MineCollectible" },
        { PrefabPaths.Jellyfish, "Jelly" },
        { PrefabPaths.ElectricSphere, "Jelly" },
        { PrefabPaths.GasLeak, "Gas" },
        { PrefabPaths.Mine, "Mine" },
        { EffectNames.PathOf(EffectNames.Mine), "Mine" },
    };

    /// <summary>
    /// What the player's swimmer shows once it has swum into each pickup or hazard.
    /// </summary>
    public static TheoryData<string, string> Touched() => new()
    {
        { LevelFile.PickupPrefabs["Coin"], "the coin is gone" },
        { LevelFile.PickupPrefabs["Energy"], "the swimmer is boosted" },
        { LevelFile.PickupPrefabs["Rocket"], "the pickup is used up" },
        { LevelFile.PickupPrefabs["MineCollectible"], "the pickup is used up" },
        { PrefabPaths.Jellyfish, "the swimmer is stung" },
        { PrefabPaths.ElectricSphere, "the swimmer is stung" },
        { PrefabPaths.GasLeak, "the swimmer is slowed" },
        { PrefabPaths.Mine, "the mine is gone" },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void TagAndTriggerBallSitTogetherOnTheRoot(string path, string tag)
    {
        using var fixture = new PrefabFixture();

        var thing = fixture.Spawn(path);

        Assert.Equal(tag, thing.Tag);
        Assert.True(thing.GetComponent<Collider>()?.IsTrigger);
        // The first collider found from the root down must be the root's own, so a lookup that
        // searches children ends at the tagged object too.
        Assert.Same(thing.GetComponent<Collider>(), thing.GetComponentInChildren<Collider>());
    }

    [Theory]
    [MemberData(nameof(Touched))]
    public void ThePlayersSwimmerSwimmingIntoItReacts(string path, string reaction)
    {
        using var fixture = new PrefabFixture();
        var swimmer = fixture.Racer(PrefabPaths.PlayerSkin(0));
        fixture.Frames(1);

        // Where level files put pickups and hazards, a little above the swimmer's node, on its course.
        var thing = fixture.Spawn(path);
        thing.Transform.Position = swimmer.Transform.Position + new Vector3(0f, 0.3f, 0.5f);
        // Fetched before the frames run, because a coin or mine is destroyed by the touch and
        // could not be asked afterwards.
        var collider = thing.GetComponent<Collider>()!;
        fixture.Frames(3);

        // The phrase from the data row picks the condition. A phrase without an arm throws, so a
        // mistyped row fails instead of passing unchecked.
        var reacted = reaction switch
        {
            "the coin is gone" or "the mine is gone" => thing.IsDestroyed,
            "the swimmer is boosted" => Player.maxSpeed == Player.BoostedSpeed,
            "the pickup is used up" => !collider.Enabled,
            "the swimmer is stung" => !swimmer._vulnerable,
            "the swimmer is slowed" => Player.maxSpeed == Player.SlowedSpeed,
            _ => throw new ArgumentOutOfRangeException(nameof(reaction), reaction, null),
        };
        // The message names the path and the phrase, since a bare boolean check would not tell
        // which reaction was missing.
        Assert.True(reacted, $"after touching '{path}', expected {reaction}");
    }
}
