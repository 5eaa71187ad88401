namespace SwimRace.Game;

/// <summary>
/// The sound system's clip table by name: each clip's index in the table. The sound manager resource fills the
/// table in this order and every caller plays a sound by its name here, so the game, the clips' maker and the
/// tests share one contract instead of each keeping its own numbers.
/// </summary>
public static class SoundClips
{
    /// <summary>
    /// The race melody of a city level.
    /// </summary>
    public const int CityMelody = 0;

    /// <summary>
    /// The race melody of a jungle or Amazon level.
    /// </summary>
    public const int JungleMelody = 1;

    /// <summary>
    /// The race melody of a sewer level.
    /// </summary>
    public const int SewerMelody = 2;

    /// <summary>
    /// The race melody of an ocean level.
    /// </summary>
    public const int OceanMelody = 3;

    /// <summary>
    /// The ambience loop of a city level.
    /// </summary>
    public const int CityAmbience = 4;

    /// <summary>
    /// The ambience loop of a jungle or Amazon level.
    /// </summary>
    public const int JungleAmbience = 5;

    /// <summary>
    /// The ambience loop of a sewer level.
    /// </summary>
    public const int SewerAmbience = 6;

    /// <summary>
    /// The ambience loop of an ocean level.
    /// </summary>
    public const int OceanAmbience = 7;

    /// <summary>
    /// The first of the four sounds of a racer dying: bubbles as it sinks.
    /// </summary>
    public const int DeathBubbles = 8;

    /// <summary>
    /// A racer dies: a slide whistle falling.
    /// </summary>
    public const int DeathSlideWhistle = 9;

    /// <summary>
    /// A racer dies: a sad trombone.
    /// </summary>
    public const int DeathTrombone = 10;

    /// <summary>
    /// The last of the four sounds of a racer dying: a splash and a gulp.
    /// </summary>
    public const int DeathGulp = 11;

    /// <summary>
    /// The first of the death sounds, one of which is drawn at random.
    /// </summary>
    public const int FirstDeath = DeathBubbles;

    /// <summary>
    /// The last of the death sounds, one of which is drawn at random.
    /// </summary>
    public const int LastDeath = DeathGulp;

    /// <summary>
    /// The first touch starts the race and dismisses the start screen's logo.
    /// </summary>
    public const int FirstTouch = 12;

    /// <summary>
    /// The player crosses the finish (played together with <see cref="Cheer"/>).
    /// </summary>
    public const int Finish = 13;

    /// <summary>
    /// The player picks up a coin; flying coins play it at their own pitch.
    /// </summary>
    public const int Coin = 14;

    /// <summary>
    /// The swimming loop, on while the player holds the joystick.
    /// </summary>
    public const int Swimming = 15;

    /// <summary>
    /// A predator catches its target.
    /// </summary>
    public const int Bite = 16;

    /// <summary>
    /// The reward screen opens.
    /// </summary>
    public const int RewardScreen = 17;

    /// <summary>
    /// An explosion: a racer blows up, or the boss takes damage.
    /// </summary>
    public const int Explosion = 18;

    /// <summary>
    /// The player picks up energy, a burst of speed.
    /// </summary>
    public const int Energy = 19;

    /// <summary>
    /// The main menu's idle loop.
    /// </summary>
    public const int MenuIdle = 20;

    /// <summary>
    /// A building is built in the village.
    /// </summary>
    public const int BuildingBuilt = 21;

    /// <summary>
    /// The player picks up a rocket or a mine, or chooses a skin in the menu.
    /// </summary>
    public const int Pickup = 22;

    /// <summary>
    /// The crowd cheers at the player's finish.
    /// </summary>
    public const int Cheer = 23;

    /// <summary>
    /// A new skin is unlocked on the reward screen.
    /// </summary>
    public const int SkinUnlocked = 24;

    /// <summary>
    /// The map progress bar starts filling after a level.
    /// </summary>
    public const int MapBarStart = 25;

    /// <summary>
    /// The map progress bar reaches the next area.
    /// </summary>
    public const int MapUnlock = 26;

    /// <summary>
    /// Number of entries in the clip table.
    /// </summary>
    public const int Count = 27;
}
