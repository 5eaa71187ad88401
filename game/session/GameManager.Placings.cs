using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// The racer count above which predators hunt bots only.
    /// </summary>
    private const int HuntPlayerMaxRacers = 4;

    /// <summary>
    /// The first level scene where the player can be hunted.
    /// </summary>
    private const int HuntPlayerFromLevel = 4;

    /// <summary>
    /// What each checkpoint passed is worth in a racer's score.
    /// </summary>
    public const float CheckpointScore = 10f;

    // Two checkpoints on top of each other must not make a leg of length zero.
    private const float MinimumLegLength = 1f;

    /// <summary>
    /// Ranks the racers: those who have finished first, in the order they finished, then the others by score (equal
    /// scores keep their order); shows the player's placing and moves the crown to the leader.
    /// </summary>
    public static void SortPlacings()
    {
        var n = _players.Count;
        for (var pass = 0; pass < n; pass++)
        {
            for (var j = 0; j < n - 1 - pass; j++)
            {
                if (RanksBehind(_players[j], _players[j + 1])) (_players[j], _players[j + 1]) = (_players[j + 1], _players[j]);
            }
        }

        // Read after the whole sort: during it the player's index can still move.
        var placing = _players.FindIndex(racer => racer.IsPlayer);
        if (placing >= 0)
        {
            UISystem.SetPlacingUI(placing + 1);
            UISystem.playerPlacing = placing;
        }

        if (_crown is { IsDestroyed: false })
        {
            if (n > 0) _crown.GetComponent<Crown>()?.SetTarget(_players[0].Transform);
        }
        else
        {
            _crown = CreateFX(EffectNames.Crown, Vector3.Zero, null);
        }
    }

    /// <summary>
    /// Notes that <paramref name="racer"/> has crossed the finish and ranks the field again at once, so that nobody still
    /// swimming is shown ahead of it, not even until the next sort; a second report of the same racer changes nothing.
    /// </summary>
    public static void RacerFinished(Player racer)
    {
        if (_finishOrder.Contains(racer)) return;
        _finishOrder.Add(racer);
        if (instance?.sceneType == SCENE_TYPE.Race) SortPlacings();
    }

    /// <summary>
    /// Whether <paramref name="racer"/> has crossed the finish in this race.
    /// </summary>
    public static bool HasFinished(Player racer) => _finishOrder.Contains(racer);

    // Whether a ranks behind b: a finished racer is ahead of everyone still swimming, and of everyone who finished after it.
    private static bool RanksBehind(Player a, Player b)
    {
        var aFinished = _finishOrder.IndexOf(a);
        var bFinished = _finishOrder.IndexOf(b);
        if (aFinished >= 0 || bFinished >= 0) return bFinished >= 0 && (aFinished < 0 || bFinished < aFinished);
        return a.ReturnScore() < b.ReturnScore();
    }

    /// <summary>
    /// The racer a predator hunts: the last-placed bot, or from level scene 4 on, with four racers or fewer and no
    /// revive used, the last-placed racer even when that is the player; null when there is none to hunt. The player is
    /// hunted only while truly last: placings are sorted four times a second, and a child who has just swum past a bot
    /// must not be chased on the strength of an older sort.
    /// </summary>
    public static Player? ReturnLastPlayer()
    {
        var n = _players.Count;
        if (n > HuntPlayerMaxRacers || extraLifeUsed)
        {
            for (var i = n - 1; i >= 0; i--)
            {
                if (!_players[i].SceneObject.CompareTag(Player.PlayerTag)) return _players[i];
            }
            return null;
        }
        if (_level < HuntPlayerFromLevel || n == 0) return null;
        var last = _players[n - 1];
        return last.IsPlayer && IsAnyoneBehind(last) ? null : last;
    }

    /// <summary>
    /// Whether a racer still swimming is behind <paramref name="racer"/> right now: by score, or at all once it has finished.
    /// </summary>
    public static bool IsAnyoneBehind(Player racer)
    {
        var finished = HasFinished(racer);
        var score = racer.ReturnScore();
        return _players.Exists(other => other != racer && !HasFinished(other) && other.State != PLAYER_STATE.DEAD && (finished || other.ReturnScore() < score));
    }

    /// <summary>
    /// Takes a racer out of the race list.
    /// </summary>
    public static void RemovePlayerFromList(Player racer) => _players.Remove(racer);

    /// <summary>
    /// Empties the race list.
    /// </summary>
    public static void ClearPlayers() => _players.Clear();

    /// <summary>
    /// Wins in a row since the last loss.
    /// </summary>
    public static int ReturnDifficulty() => _gameplayDifficulty;

    /// <summary>
    /// The race list, in placing order after the last sort.
    /// </summary>
    public static List<Player> ReturnPlayerList() => _players;

    /// <summary>
    /// The owned buildings and skins as loaded at this scene's start.
    /// </summary>
    public static AcquiredInventory? ReturnInventory() => _acquiredInventory;

    /// <summary>
    /// A random bot name not given out yet in this level; it is then taken. Empty when none is left.
    /// </summary>
    public static string NameFromArray()
    {
        var engine = SessionEngine;
        if (engine is null || _playerNames.Count == 0) return string.Empty;
        var drawn = engine.Random.RangeInclusive(0, _playerNames.Count - 1);
        var name = _playerNames[drawn];
        _playerNames.RemoveAt(drawn);
        return name;
    }

    /// <summary>
    /// Draws a checkpoint route, one point per checkpoint group: the group itself or one of its alternative positions.
    /// </summary>
    public static List<Vector3> SetupCheckpoints()
    {
        _checkpoints = [];
        var engine = SessionEngine;
        if (engine is null || _checkpointParent is null) return _checkpoints;
        foreach (var group in _checkpointParent.Transform.Children)
        {
            var n = group.ChildCount;
            var drawn = engine.Random.RangeInclusive(0, n);
            _checkpoints.Add(n == 0 || drawn == n ? group.Position : group.GetChild(drawn).Position);
        }
        return _checkpoints;
    }

    /// <summary>
    /// The checkpoint group that a touched checkpoint trigger belongs to, by race order (the trigger is the group's own
    /// point or one of its alternatives); -1 for a trigger outside this race's checkpoints.
    /// </summary>
    public static int CheckpointGroupOf(SceneObject checkpoint)
    {
        if (_checkpointParent is not { IsDestroyed: false } parent) return -1;
        var node = checkpoint.Transform;
        if (node.Parent != parent.Transform) node = node.Parent;
        return node is not null && node.Parent == parent.Transform ? node.GetSiblingIndex() : -1;
    }

    /// <summary>
    /// How far along the course a racer at <paramref name="position"/> swimming to checkpoint group <paramref name="group"/>
    /// is: 10 for each group passed, less the share of the leg to that group still to swim. What is still to swim is
    /// measured straight to the group's gate, along the way the gate faces, so a swimmer to one side of the channels
    /// counts as far along as one in the middle, the score grows steadily as the racer swims on, and it does not drop
    /// when a checkpoint is passed, whichever of the group's channels the racer takes.
    /// </summary>
    public static float CourseProgress(int group, Vector3 position)
    {
        if (group < 0 || group >= _courseGroups.Count) return 0f;
        var gate = _checkpointParent?.Transform.GetChild(group);
        if (gate is null) return 0f;
        var remaining = Vector3.Dot(Flat(gate.Position - position), Heading(gate));
        return CheckpointScore * (group - remaining / _legLengths[group]);
    }

    // The points of every checkpoint group, and the length of the leg that leads to each (from the start line to the
    // first), measured the way the group's gate faces.
    private static void MeasureCourse()
    {
        _courseGroups = [];
        _legLengths = [];
        if (_checkpointParent is not { IsDestroyed: false } parent) return;
        var from = Vector3.Zero;
        foreach (var group in parent.Transform.Children)
        {
            _courseGroups.Add([group.Position, .. group.Children.Select(alternative => alternative.Position)]);
            _legLengths.Add(MathF.Max(MinimumLegLength, Vector3.Dot(Flat(group.Position - from), Heading(group))));
            from = group.Position;
        }
    }

    // An offset on the water's surface: its height left out.
    private static Vector3 Flat(Vector3 offset) => new(offset.X, 0f, offset.Z);

    // The way a gate faces on the water's surface; gates stand upright, so their forward never points straight up.
    private static Vector3 Heading(Transform gate) => Vector3.Normalize(Flat(gate.Forward));

}
