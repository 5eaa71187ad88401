namespace SwimRace.Game;

/// <summary>
/// What a scene with a race session holds.
/// </summary>
public enum SCENE_TYPE
{
    /// <summary>
    /// A race against bots along checkpoints to a finish line.
    /// </summary>
    Race = 0,

    /// <summary>
    /// The main menu with the village and the map.
    /// </summary>
    Menu = 1,

    /// <summary>
    /// A boss arena without checkpoints or bots.
    /// </summary>
    Boss = 2,
}
