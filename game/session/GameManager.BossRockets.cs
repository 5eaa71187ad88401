using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    private const int BossRocketCount = 3;
    private const float BossRocketHeight = 2.2f;
    private const float ArenaCentreZ = 15f;

    /// <summary>
    /// Places three rocket pickups around the boss arena, replacing any left; bound to an event by the boss level's data.
    /// </summary>
    public static void SetRockets()
    {
        var engine = SessionEngine;
        if (engine is null) return;
        ClearRockets();
        _rocketsBossLevel ??= [];
        var start = engine.Random.Range(0f, 90f);
        for (var k = 1; k <= BossRocketCount; k++)
        {
            // Drawn like degrees but used as radians: that scatters the three rockets unevenly round the arena, as designed.
            var angle = start + 90f * k;
            var radius = engine.Random.Range(7f, 17f);
            var position = new Vector3(radius * MathF.Sin(angle), BossRocketHeight, radius * MathF.Cos(angle) + ArenaCentreZ);
            var rocket = CreateFX(EffectNames.Rocket, position, null);
            if (rocket is not null) _rocketsBossLevel.Add(rocket);
        }
    }

    /// <summary>
    /// Destroys the rocket pickups of the boss arena.
    /// </summary>
    public static void ClearRockets()
    {
        if (_rocketsBossLevel is null) return;
        var engine = SessionEngine;
        foreach (var rocket in _rocketsBossLevel)
        {
            if (rocket is { IsDestroyed: false }) (engine ?? rocket.Engine).Destroy(rocket);
        }
        _rocketsBossLevel.Clear();
    }

    /// <summary>
    /// Whether a rocket pickup of the arena is still there to take: not destroyed, and not already taken (a taken
    /// pickup's first collider is off while it vanishes).
    /// </summary>
    internal static bool ArenaRocketsLeft()
    {
        if (_rocketsBossLevel is null) return false;
        foreach (var rocket in _rocketsBossLevel)
        {
            if (rocket is { IsDestroyed: false, IsDestroyPending: false } && rocket.GetComponent<Collider>() is { Enabled: true }) return true;
        }
        return false;
    }
}
