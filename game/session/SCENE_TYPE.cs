namespace SwimRace.Game;

/// What a scene with a race session holds.
public enum SCENE_TYPE
{
    /// A race against bots along checkpoints to a finish line.
    Race = 0,

    /// The main menu with the village and the map.
    Menu = 1,

    /// A boss arena without checkpoints or bots.
    Boss = 2,
}
