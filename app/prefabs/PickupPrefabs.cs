using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The pickups of the course: coins, energy, rockets and mine collectibles. Each one's tag and trigger ball sit on its
/// root, where the racers look for them; its look floats and spins under a "Model" node, and shrinks away on the
/// animator trigger "Disappear". The helpful ones float in a coloured bubble, so a child sees they are good to take.
/// Pickups are built round their middle: place them on the water line.
/// </summary>
internal static class PickupPrefabs
{
    /// <summary>
    /// A little swell, then nothing.
    /// </summary>
    private static readonly KeyframeCurve Vanishing = new((0f, 1f), (0.1f, 1.3f), (0.3f, 0.01f)) { Smooth = true };

    private const float CoinReach = 0.5f;
    private const float BubbleReach = 0.6f;

    // The boss arena floats its rockets well above the water, over the swimmers' heads; a rocket's trigger reaches
    // down this far below its middle so that a swimmer under it still takes it.
    private const float RocketReachDown = 1.6f;

    // How far the spinning, bobbing look reaches round the pickup, with room for a level that places it larger.
    private const float LookReach = 2.5f;

    /// <summary>
    /// Floating and spinning, then the shrink-away when taken.
    /// </summary>
    public static ClipRules Clips { get; } = new ClipRules()
        .Add(new AnimationClip("Float", 2f, loop: true)
            .Turn("Model", t => new Vector3(0f, 180f * t, 0f))
            .Move("Model", t => new Vector3(0f, 0.12f * Motion.Wave(t, 2f), 0f)))
        .Add(new AnimationClip("Vanish", 0.3f).Scale("Model", t => Vanishing.Evaluate(t)))
        .StartWith("Float")
        .OnTrigger("Disappear", "Vanish");

    /// <summary>
    /// Registers the four pickups at the paths the level files and the boss arena spawn them from.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var paths = LevelFile.PickupPrefabs;
        var coin = new Lazy<Mesh>(PickupModels.Coin);
        var bolt = new Lazy<Mesh>(PickupModels.EnergyBolt);
        var rocket = new Lazy<Mesh>(PickupModels.Rocket);
        var mine = new Lazy<Mesh>(() => HazardModels.Mine(0.5f));
        var green = new Lazy<Mesh>(() => PickupModels.Bubble(Palette.Lime));
        var red = new Lazy<Mesh>(() => PickupModels.Bubble(Palette.Pink));
        var orange = new Lazy<Mesh>(() => PickupModels.Bubble(Palette.Orange));

        resources.RegisterPrefab(paths["Coin"], e => Pickup(e, "Coin", "Coin", coin.Value, null, Ball(CoinReach), default, materials));
        resources.RegisterPrefab(paths["Energy"], e => Pickup(e, "Energy", "Energy", bolt.Value, green.Value, Ball(BubbleReach), default, materials));
        resources.RegisterPrefab(paths["Rocket"], e => Pickup(e, "Rocket", "Rocket", rocket.Value, red.Value, HangingReach, new Vector3(0f, 0f, 15f), materials));
        resources.RegisterPrefab(paths["MineCollectible"], e => Pickup(e, "Mine Collectible", "MineCollectible", mine.Value, orange.Value, Ball(BubbleReach), default, materials));
    }

    private static Action<SceneObject> Ball(float radius) => pickup => PrefabParts.TriggerBall(pickup, radius);

    // A ball of the bubble's size stretched down into a capsule.
    private static void HangingReach(SceneObject pickup)
    {
        var reach = pickup.AddComponent<CapsuleCollider>();
        reach.IsTrigger = true;
        reach.Axis = CapsuleAxis.Y;
        reach.Radius = BubbleReach;
        reach.Height = 2f * BubbleReach + RocketReachDown;
        reach.Center = new Vector3(0f, -RocketReachDown / 2f, 0f);
    }

    private static SceneObject Pickup(Engine engine, string name, string tag, Mesh look, Mesh? bubble, Action<SceneObject> reach, Vector3 lean, PrefabMaterials materials)
    {
        var pickup = PrefabParts.Root(engine, name, tag);
        reach(pickup);
        var model = PrefabParts.Node(engine, "Model", pickup.Transform);
        PrefabParts.Model(engine, "Look", model.Transform, look, materials.Painted, turn: lean);
        if (bubble is not null) PrefabParts.Model(engine, "Bubble", model.Transform, bubble, materials.Glass);
        PrefabParts.Animated(pickup, Clips, LookReach);
        return pickup;
    }
}
