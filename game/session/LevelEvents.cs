namespace SwimRace.Game;

/// <summary>
/// The named events a level file can bind the session's operations to, under its "events" field. The game raises the
/// events; what they start is the level's own choice, taken from the fixed table of <see cref="Operations"/>, so a
/// file can only ever start one of the operations listed there.
/// </summary>
public static class LevelEvents
{
    /// <summary>
    /// Raised in a boss arena when the boss appears, and again each time the arena's rocket pickups are all used up
    /// while the boss still fights; the shipped boss levels bind it to "SetRockets".
    /// </summary>
    public const string RocketsNeeded = "RocketsNeeded";

    /// <summary>
    /// Every event the game raises, with the scene type that raises it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SCENE_TYPE> Raisers = new Dictionary<string, SCENE_TYPE>(StringComparer.Ordinal)
    {
        [RocketsNeeded] = SCENE_TYPE.Boss,
    };

    /// <summary>
    /// The operations an event may start, by the names a level file uses.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action> Operations = new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        [nameof(GameManager.SetRockets)] = GameManager.SetRockets,
        [nameof(GameManager.ClearRockets)] = GameManager.ClearRockets,
    };

    /// <summary>
    /// Runs the operations the current level binds to <paramref name="name"/>, in the file's order.
    /// </summary>
    public static void Raise(string name)
    {
        if (GameManager.instance is not { IsDestroyed: false } session) return;
        foreach (var binding in session.levelEvents)
        {
            if (binding.Event == name) Operations[binding.Operation]();
        }
    }
}
