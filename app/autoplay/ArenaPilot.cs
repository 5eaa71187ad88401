using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How the autopilot fights a boss: while the attack line shows it swims across it and out of the strike's way;
/// otherwise it fetches the nearest rocket, then the coins the hits knocked loose, and with nothing to fetch it circles
/// the arena. It always keeps swimming, so a strike never finds it standing still, and goes round the middle, where
/// the boss sits, rather than through it.
/// </summary>
internal static class ArenaPilot
{
    private static readonly Vector2 Centre = new(0f, 15f);

    // Clear of the line by this much from its middle: half the strike's width, half the swimmer's, and room to spare.
    private const float SafeAcross = BossPrefab.StrikeWidth / 2f + 1.6f;

    // The boss and its buoys take up the middle; routes bend round this circle.
    private const float KeepOutRadius = 7.5f;

    // The arena's wall: near it, an escape turns inward a little so that the wall does not stop it.
    private const float NearWall = 17.5f;
    private const float CirclingRadius = 13f;

    // How far round the arena (radians) the next point of a way round the middle lies.
    private const float RoundStep = 1f;

    /// <summary>
    /// The joystick angle (0 toward the screen's right, π/2 up the screen) that sends <paramref name="swimmer"/> where
    /// it should go now. The view turns with the player in an arena, so the angle is taken against the view's own turn.
    /// </summary>
    public static float Heading(Player swimmer)
    {
        var at = Flat(swimmer.Transform.Position);
        var way = Escape(at, Flat(swimmer.Transform.Forward)) ?? Toward(at, Goal(at));
        var viewYaw = (CameraController.bossCameraPlaceholder?.EulerAngles.Y ?? 0f) * MathF.PI / 180f;
        return MathF.PI / 2f + viewYaw - MathF.Atan2(way.X, way.Y);
    }

    /// <summary>
    /// The way out of the strike while the attack line shows and the swimmer stands in its path; null when it is safe.
    /// It keeps to the side the swimmer already heads for, so that a swimmer right on the line does not dither.
    /// </summary>
    private static Vector2? Escape(Vector2 at, Vector2 heading)
    {
        if (Boss.instance is not { IsDestroyed: false } boss || Boss._bossState is not (BOSS_STATE.CHARGING or BOSS_STATE.ATTACKING)) return null;
        var origin = Flat(boss.Transform.Position);
        // Once the aim is locked the strike comes along the locked line; before, it follows the swimmer.
        var line = Boss._bossState == BOSS_STATE.ATTACKING ? Yawed(boss._yAngle) : Normalised(at - origin);
        var offset = at - origin;
        var across = Cross(line, offset);
        if (Vector2.Dot(line, offset) < 0f || MathF.Abs(across) > SafeAcross) return null;
        var turning = Cross(line, heading);
        var side = MathF.Abs(turning) > 0.2f ? MathF.Sign(turning) : across >= 0f ? 1f : -1f;
        var sideways = new Vector2(-line.Y, line.X) * side;
        var fromCentre = at - Centre;
        return fromCentre.Length() > NearWall ? Normalised(sideways - 0.4f * Normalised(fromCentre)) : sideways;
    }

    /// <summary>
    /// Where to swim when no strike threatens: the nearest rocket, else the nearest loose coin, else on round the arena.
    /// </summary>
    private static Vector2 Goal(Vector2 at)
    {
        var rockets = GameManager._rocketsBossLevel?.Where(Takeable).Select(rocket => Flat(rocket.Transform.Position)) ?? [];
        if (Nearest(at, rockets) is { } rocket) return rocket;
        var coins = Boss._coins.Where(coin => !coin.IsDestroyed).Select(coin => Flat(coin.Transform.Position));
        if (Nearest(at, coins) is { } coin) return coin;
        var fromCentre = at - Centre;
        var (sin, cos) = MathF.SinCos(RoundStep);
        return Centre + Normalised(new Vector2(fromCentre.X * cos - fromCentre.Y * sin, fromCentre.X * sin + fromCentre.Y * cos)) * CirclingRadius;
    }

    /// <summary>
    /// The way toward <paramref name="goal"/>; when the straight way crosses the middle, toward a point further round
    /// the arena on the goal's side instead, well inside the wall, so the swimmer circles the boss without rubbing along
    /// the wall.
    /// </summary>
    private static Vector2 Toward(Vector2 at, Vector2 goal)
    {
        var straight = goal - at;
        var fromCentre = at - Centre;
        var length = straight.Length();
        if (length < 1e-3f) return Normalised(new Vector2(-fromCentre.Y, fromCentre.X));
        var direction = straight / length;
        var closestAlong = Math.Clamp(-Vector2.Dot(fromCentre, direction), 0f, length);
        if ((fromCentre + direction * closestAlong).Length() >= KeepOutRadius) return direction;
        var side = Cross(fromCentre, goal - Centre) >= 0f ? 1f : -1f;
        var (sin, cos) = MathF.SinCos(side * RoundStep);
        var round = Normalised(new Vector2(fromCentre.X * cos - fromCentre.Y * sin, fromCentre.X * sin + fromCentre.Y * cos));
        return Normalised(Centre + round * CirclingRadius - at);
    }

    private static bool Takeable(SceneObject? rocket) =>
        rocket is { IsDestroyed: false, IsDestroyPending: false } && rocket.GetComponent<Collider>() is { Enabled: true };

    private static Vector2? Nearest(Vector2 at, IEnumerable<Vector2> points)
    {
        Vector2? nearest = null;
        foreach (var point in points)
        {
            if (nearest is null || Vector2.DistanceSquared(at, point) < Vector2.DistanceSquared(at, nearest.Value)) nearest = point;
        }
        return nearest;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    // The horizontal way a yaw in degrees faces: 0 toward +z, 90 toward +x.
    private static Vector2 Yawed(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(sin, cos);
    }

    private static Vector2 Normalised(Vector2 vector) => vector.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(vector);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
