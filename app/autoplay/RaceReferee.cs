using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Judges one race as a child watching it would, frame by frame, from where the swimmers really are rather than from
/// the game's own bookkeeping: who touched the finish line first (<see cref="FinishLineWatch"/>), who is behind whom
/// up the screen (ahead on the course is up the screen), and whether the player's swimmer is on screen. It counts what a child would call unfair: a
/// placing that disagrees with the line, a finished racer shown behind one still swimming, the predator hunting the
/// player while someone still swimming is further back, and the player's swimmer out of the camera's view.
/// </summary>
internal sealed class RaceReferee
{
    /// <summary>
    /// How far back along the course a racer must be to count as behind: about a swimmer's length, so that two
    /// swimmers side by side are not judged by a nose.
    /// </summary>
    public const float BehindMargin = 1f;

    private readonly FinishLineWatch? _line;
    private bool _rankingWrong;

    /// <summary>
    /// Starts watching the race the session of <paramref name="engine"/> has just built.
    /// </summary>
    public RaceReferee(Engine engine)
    {
        _line = engine.Find("Finish")?.AddComponent<FinishLineWatch>();
    }

    /// <summary>
    /// Frames in which the predator hunted the player's swimmer while a racer still swimming was behind it.
    /// </summary>
    public int WrongPreyFrames { get; private set; }

    /// <summary>
    /// Frames of play in which the player's swimmer was outside the camera's view.
    /// </summary>
    public int OffScreenFrames { get; private set; }

    /// <summary>
    /// Whether the placings went wrong in this race: the first across the line not placed first (or the player placed
    /// first without being first across), or a finished racer ranked behind one still swimming.
    /// </summary>
    public bool WrongPlacing => _rankingWrong || PlacingDisagreesWithTheLine;

    /// <summary>
    /// Whether the completed screen is up, showing the player's placing.
    /// </summary>
    public static bool PlayerPlaced => UISystem._levelCompletedUI is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>
    /// Whether the race is over for the player: placed at the finish, or dead.
    /// </summary>
    public static bool Over => PlayerPlaced || Player.instance is not { IsDestroyed: false } player || player.State == PLAYER_STATE.DEAD;

    private bool PlacingDisagreesWithTheLine
    {
        get
        {
            if (!PlayerPlaced || _line is null || _line.Order.Count == 0) return false;
            var playerFirstAcross = _line.Order[0].IsPlayer;
            return playerFirstAcross != (UISystem.playerPlacing == 0);
        }
    }

    /// <summary>
    /// Looks at the frame just run.
    /// </summary>
    public void Watch()
    {
        if (!GameManager.enablePlayerMovement || Player.instance is not { IsDestroyed: false } player || player.State == PLAYER_STATE.DEAD) return;
        CheckRanking();
        if (Enemy.instance is { IsDestroyed: false } predator && predator._currentTarget == player && !Finished(player) && AnyoneBehind(player)) WrongPreyFrames++;
        if (GameManager.enablePlayerInput && CameraController.cam is { IsDestroyed: false } camera)
        {
            var seen = camera.WorldToViewportPoint(player.Transform.Position);
            if (seen.X < 0f || seen.X > 1f || seen.Y < 0f || seen.Y > 1f || seen.Z < 0f) OffScreenFrames++;
        }
    }

    private void CheckRanking()
    {
        var swimmerAhead = false;
        foreach (var racer in GameManager._players)
        {
            if (racer.IsDestroyed || racer.State == PLAYER_STATE.DEAD) continue;
            if (!Finished(racer)) swimmerAhead = true;
            else if (swimmerAhead) _rankingWrong = true;
        }
    }

    private bool Finished(Player racer) => _line is not null && _line.Order.Contains(racer);

    private bool AnyoneBehind(Player player)
    {
        var at = UpTheScreen(player.Transform.Position);
        foreach (var racer in GameManager._players)
        {
            if (racer == player || racer.IsDestroyed || racer.State == PLAYER_STATE.DEAD || Finished(racer)) continue;
            if (UpTheScreen(racer.Transform.Position) < at - BehindMargin) return true;
        }
        return false;
    }

    // How far up the screen a point lies: along the race camera's view, flattened onto the water. Ahead on the course
    // is up the screen, since the camera follows the swimmer looking down the course.
    private static float UpTheScreen(Vector3 position)
    {
        var forward = CameraController.cam is { IsDestroyed: false } camera ? camera.Transform.Forward : Vector3.UnitZ;
        var flat = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        return Vector2.Dot(new Vector2(position.X, position.Z), flat);
    }
}
