namespace SwimRace.Game;

/// <summary>
/// The names of the effects under <see cref="GameManager.EffectsPath"/>: what <see cref="GameManager.CreateFX"/> and
/// the progress bar spawn, what the app registers and what the tests look for, named once for all of them.
/// </summary>
public static class EffectNames
{
    /// <summary>
    /// The name tag that floats over each racer.
    /// </summary>
    public const string NameTag = "Naming";

    /// <summary>
    /// The crown over the leading racer.
    /// </summary>
    public const string Crown = "crown";

    /// <summary>
    /// The sparkle where the player picks up a coin.
    /// </summary>
    public const string CoinAdd = "CoinAdd";

    /// <summary>
    /// The trail of bubbles behind a racer on an energy boost.
    /// </summary>
    public const string BubbleParticle = "BubbleParticle";

    /// <summary>
    /// The speed lines before the camera while the player is boosted.
    /// </summary>
    public const string SpeedParticle = "SpeedParticle";

    /// <summary>
    /// The stars circling a stunned racer's head.
    /// </summary>
    public const string Dizzy = "dizzyFX";

    /// <summary>
    /// The crackling shell around a racer that an electric sphere shocks.
    /// </summary>
    public const string ElectricitySphere = "ElectricitySphere";

    /// <summary>
    /// The bang of a racer blowing up.
    /// </summary>
    public const string Explosion = "Explosion";

    /// <summary>
    /// The pieces of a mine that blew up.
    /// </summary>
    public const string MineExplosion = "MineExplosion";

    /// <summary>
    /// The big splash where a predator catches a racer.
    /// </summary>
    public const string BloodBath = "BloodBath";

    /// <summary>
    /// A confetti cannon: at the player's finish and when the boss is beaten.
    /// </summary>
    public const string Confetti = "Konfeti_Canon";

    /// <summary>
    /// A torpedo the player fires from a rocket pickup.
    /// </summary>
    public const string Torpedo = "Torpedo";

    /// <summary>
    /// A mine the player drops from a mine pickup.
    /// </summary>
    public const string Mine = "Mine";

    /// <summary>
    /// A rocket pickup; in a boss arena, a homing rocket lying ready.
    /// </summary>
    public const string Rocket = "Rocket";

    /// <summary>
    /// A coin to pick up, placed by a level file or dropped by the boss.
    /// </summary>
    public const string CoinPickup = "CoinPickup";

    /// <summary>
    /// An energy pickup placed by a level file.
    /// </summary>
    public const string EnergyPickup = "EnergyPickup";

    /// <summary>
    /// A mine pickup placed by a level file.
    /// </summary>
    public const string MineCollectible = "MineCollectible";

    /// <summary>
    /// The bang of the boss taking a hit.
    /// </summary>
    public const string BossExplosion = "BossExplosion";

    /// <summary>
    /// The obstacle spawned in the boss arena.
    /// </summary>
    public const string ArenaObstacle = "arenaObstacle";

    /// <summary>
    /// The water-coloured sheet that fades away as a level's UI appears.
    /// </summary>
    public const string AppearAnim = "AppearAnim";

    /// <summary>
    /// The water-coloured sheet that fades in before the next scene loads.
    /// </summary>
    public const string DisappearAnim = "DisappearAnim";

    /// <summary>
    /// The game's logo on the start screen.
    /// </summary>
    public const string GameLogo = "GameLogo";

    /// <summary>
    /// The hand that shows how to steer, on the start screen.
    /// </summary>
    public const string Tutorial = "Tutorial";

    /// <summary>
    /// The countdown before "GO!".
    /// </summary>
    public const string Countdown = "Countdown";

    /// <summary>
    /// A coin flying across the completed screen into the coin counter.
    /// </summary>
    public const string FlyingCoin = "Coin";

    /// <summary>
    /// The smaller coin that flies to the menu's counter after a coins-for-an-ad.
    /// </summary>
    public const string CoinSmall = "CoinSmall";

    /// <summary>
    /// The shower of stars round the menu's swimmer when a new skin is put on.
    /// </summary>
    public const string SkinSelect = "SkinSelect";

    /// <summary>
    /// The ad button under an earned skin of the menu's skin view that still waits for its ad.
    /// </summary>
    public const string UnlockSkinButton = "UnlockSkinButton";

    /// <summary>
    /// The button over an empty building spot that builds with coins.
    /// </summary>
    public const string BuyButton = "BuyButton";

    /// <summary>
    /// The button over a built spot that upgrades with coins.
    /// </summary>
    public const string UpgradeButton = "UpgradeButton";

    /// <summary>
    /// The button over the spot of a building that an ad builds and upgrades.
    /// </summary>
    public const string AdUnlock = "AdUnlock";

    /// <summary>
    /// The burst where a building of the village goes up.
    /// </summary>
    public const string HouseBuildParticle = "HouseBuildParticle";

    /// <summary>
    /// The coin counter's burst when coins arrive.
    /// </summary>
    public const string CoinAddUI = "CoinAddUI";

    /// <summary>
    /// The player's marker on the race progress bar.
    /// </summary>
    public const string PlayerIndicator = "PlayerIndicator";

    /// <summary>
    /// A computer swimmer's marker on the race progress bar.
    /// </summary>
    public const string EnemyIndicator = "EnemyIndicator";

    /// <summary>
    /// The cross over a racer's marker once it is out of the race.
    /// </summary>
    public const string CrossIcon = "CrossIcon";

    /// <summary>
    /// The resource path of the effect <paramref name="name"/>.
    /// </summary>
    public static string PathOf(string name) => GameManager.EffectsPath + name;
}
