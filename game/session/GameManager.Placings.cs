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
    /// Ranks the racers by score (equal scores keep their order), shows the player's placing and moves the crown to the leader.
    /// </summary>
    public static void SortPlacings()
    {
        var n = _players.Count;
        for (var pass = 0; pass < n; pass++)
        {
            for (var j = 0; j < n - 1 - pass; j++)
            {
                if (_players[j].ReturnScore() < _players[j + 1].ReturnScore()) (_players[j], _players[j + 1]) = (_players[j + 1], _players[j]);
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
    /// The racer a predator hunts: the last-placed bot, or from level scene 4 on, with four racers or fewer and no
    /// revive used, the last-placed racer even when that is the player; null when there is none to hunt.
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
        return _players[n - 1];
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
}
