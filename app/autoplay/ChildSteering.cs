using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Steers the player's swimmer in one of the <see cref="SwimStyle"/>s, for the autopilot (in a boss arena always as the
/// arena's pilot does): the joystick angle to hold at each moment, 0 toward +x and π/2 toward +z as the stick reads it. Its own seeded random source draws the wobble and
/// the channels, so it leaves the game's draws as they are.
/// </summary>
internal sealed class ChildSteering
{
    private const float StraightAhead = MathF.PI / 2f;

    // A coin further ahead than this is not one a child aims for yet.
    private const float CoinSightDistance = 12f;

    // The wobble: a slow sway of up to this many radians, redrawn now and then, with a little jitter on top.
    private const float LargestSway = 0.7f;
    private const float Jitter = 0.15f;
    private const double SwayRedrawSeconds = 2.5;

    // The sweep: each push to one side and each stretch ahead between lasts this long.
    private const double SweepLegSeconds = 2.5;

    private readonly SwimStyle _style;
    private readonly RandomSource _random;
    private readonly List<SceneObject> _coins = [];
    private int[] _channels = [];
    private double _swayUntil;
    private float _sway;
    private float _swayRate;
    private float _swayPhase;

    public ChildSteering(SwimStyle style, int seed)
    {
        _style = style;
        _random = new RandomSource(seed);
    }

    /// <summary>
    /// Takes in the level just built: its coins and, for each checkpoint group, the channel to swim through.
    /// </summary>
    public void NewRace(Engine engine)
    {
        _coins.Clear();
        _coins.AddRange(engine.FindAllWithTag("Coin"));
        _channels = [.. GameManager._courseGroups.Select(group => _random.RangeInclusive(0, group.Length - 1))];
        _swayUntil = 0;
    }

    /// <summary>
    /// The angle to hold now for <paramref name="swimmer"/>, <paramref name="time"/> seconds into the run.
    /// </summary>
    public float Heading(Player swimmer, double time) => GameManager.instance?.sceneType == SCENE_TYPE.Boss ? ArenaPilot.Heading(swimmer) : _style switch
    {
        SwimStyle.Coins => Toward(swimmer, NextCoin(swimmer) ?? NearestOfGroup(swimmer)) + Wobble(time),
        SwimStyle.Channels => Toward(swimmer, Channel(swimmer)),
        SwimStyle.Sweep => Sweep(time),
        _ => Toward(swimmer, RoutePoint(swimmer)),
    };

    private static float Toward(Player swimmer, Vector3? target)
    {
        if (target is not { } point) return StraightAhead;
        var at = swimmer.Transform.Position;
        return MathF.Atan2(point.Z - at.Z, point.X - at.X);
    }

    private static Vector3? RoutePoint(Player swimmer)
    {
        var route = swimmer._checkpoints;
        return route.Length == 0 ? null : route[Math.Clamp(swimmer._currentCheckpoint, 0, route.Length - 1)];
    }

    private Vector3? NextCoin(Player swimmer)
    {
        var at = swimmer.Transform.Position;
        Vector3? best = null;
        var bestDistance = CoinSightDistance;
        foreach (var coin in _coins)
        {
            if (coin.IsDestroyed || coin.IsDestroyPending) continue;
            var place = coin.Transform.Position;
            var distance = Vector3.Distance(place, at);
            if (place.Z <= at.Z + 0.5f || distance >= bestDistance) continue;
            best = place;
            bestDistance = distance;
        }
        return best;
    }

    private static Vector3? NearestOfGroup(Player swimmer)
    {
        var groups = GameManager._courseGroups;
        var index = swimmer._currentCheckpoint;
        if (index < 0 || index >= groups.Count) return RoutePoint(swimmer);
        var at = swimmer.Transform.Position;
        return groups[index].MinBy(point => Vector3.DistanceSquared(point, at));
    }

    private Vector3? Channel(Player swimmer)
    {
        var groups = GameManager._courseGroups;
        var index = swimmer._currentCheckpoint;
        return index >= 0 && index < groups.Count && index < _channels.Length ? groups[index][_channels[index]] : RoutePoint(swimmer);
    }

    private float Wobble(double time)
    {
        if (time >= _swayUntil)
        {
            _swayUntil = time + SwayRedrawSeconds;
            _sway = _random.Range(0f, LargestSway);
            _swayRate = _random.Range(0.5f, 2.5f);
            _swayPhase = _random.Range(0f, 2f * MathF.PI);
        }
        return _sway * MathF.Sin(_swayRate * (float)time + _swayPhase) + _random.Range(-Jitter, Jitter);
    }

    // Left, ahead, right, ahead, and round again.
    private static float Sweep(double time) => ((int)(time / SweepLegSeconds) % 4) switch
    {
        0 => MathF.PI,
        2 => 0f,
        _ => StraightAhead,
    };
}
