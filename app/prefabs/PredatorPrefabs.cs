using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The predators a level may hold: shark, crocodile, angler fish and a swarm of piranhas. Each carries its predator
/// component with its type and its jaw bone, the node a caught swimmer is held by, placed so that the swimmer lies
/// across the mouth, between the teeth.
/// </summary>
internal static class PredatorPrefabs
{
    /// <summary>
    /// The models are drawn with the water 0.6 up their bodies; this lowers them to the water line.
    /// </summary>
    private static readonly Vector3 Sunk = new(0f, WaterLine.AboveNode - 0.6f, 0f);

    /// <summary>
    /// The caught swimmer lies across the mouth, so the jaw bone faces sideways.
    /// </summary>
    private static readonly Vector3 JawBoneTurn = new(0f, 90f, 0f);

    /// <summary>
    /// How a crocodile or an angler fish turns a swimmer it holds in its jaw bone; a shark holds it straight.
    /// </summary>
    private static readonly Vector3 HeldTurnOfCrocodileAndAngler = new(-31f, 8f, -15f);

    /// <summary>
    /// Where the fish of a swarm swim around the swarm's middle, one place per fish.
    /// </summary>
    private static readonly Vector3[] FishPlaces =
    [
        new(0f, 0.7f, 0.6f), new(0.7f, 0.55f, 0.2f), new(-0.7f, 0.6f, 0.3f), new(0.4f, 0.75f, -0.5f),
        new(-0.45f, 0.5f, -0.45f), new(0.15f, 0.45f, -0.05f), new(-0.2f, 0.8f, 0.95f),
    ];

    /// <summary>
    /// Registers the four predators at the paths the level files name them by.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var paths = LevelFile.PredatorPrefabs;
        var shark = new Lazy<PredatorShape>(SharkModel.Build);
        var crocodile = new Lazy<PredatorShape>(CrocodileModel.Build);
        var angler = new Lazy<PredatorShape>(AnglerModel.Build);
        var lure = new Lazy<Mesh>(AnglerModel.Lure);
        var fishBody = new Lazy<Mesh>(PiranhaModel.Body);
        var fishTail = new Lazy<Mesh>(PiranhaModel.Tail);

        resources.RegisterPrefab(paths[ENEMY_TYPE.SHARK], e => Predator(e, "Shark", ENEMY_TYPE.SHARK, shark.Value, Vector3.Zero, materials));
        resources.RegisterPrefab(paths[ENEMY_TYPE.CROCODILE], e => Predator(e, "Crocodile", ENEMY_TYPE.CROCODILE, crocodile.Value, HeldTurnOfCrocodileAndAngler, materials));
        resources.RegisterPrefab(paths[ENEMY_TYPE.ANGLER], e =>
        {
            var fish = Predator(e, "Angler Fish", ENEMY_TYPE.ANGLER, angler.Value, HeldTurnOfCrocodileAndAngler, materials);
            var bulb = PrefabParts.Model(e, "Lure", fish.Transform, lure.Value, materials.Glowing, AnglerModel.LurePosition + Sunk);
            PrefabParts.Animated(bulb, EffectClips.Bobbing);
            return fish;
        });
        resources.RegisterPrefab(paths[ENEMY_TYPE.PIRANHAS], e => Swarm(e, fishBody.Value, fishTail.Value, materials));
    }

    private static SceneObject Predator(Engine engine, string name, ENEMY_TYPE type, PredatorShape shape, Vector3 heldTurn, PrefabMaterials materials)
    {
        var predator = PrefabParts.Root(engine, name);
        PrefabParts.Model(engine, "Body", predator.Transform, shape.Body, materials.Painted, Sunk);
        PrefabParts.Model(engine, "Tail", predator.Transform, shape.Tail, materials.Painted, shape.TailJoint + Sunk);
        PrefabParts.Model(engine, "Lower Jaw", predator.Transform, shape.LowerJaw, materials.Painted, shape.JawHinge + Sunk);

        // Place the jaw bone so that the held swimmer's body, which lies above and behind the swimmer's own node,
        // ends up in the mouth.
        var boneTurn = Rotations.FromEuler(JawBoneTurn);
        var bodyInBone = Vector3.Transform(SwimmerPrefabs.RacingBodyPosition, Rotations.FromEuler(heldTurn));
        var jawBone = PrefabParts.Node(engine, "JawBone", predator.Transform, shape.Mouth + Sunk - Vector3.Transform(bodyInBone, boneTurn), JawBoneTurn);

        return Hunter(predator, type, jawBone.Transform, PredatorClips.Predator);
    }

    private static SceneObject Swarm(Engine engine, Mesh body, Mesh tail, PrefabMaterials materials)
    {
        var swarm = PrefabParts.Root(engine, "Piranhas");
        var jawBone = PrefabParts.Node(engine, "JawBone", swarm.Transform);
        for (var i = 0; i < FishPlaces.Length; i++)
        {
            var size = 0.85f + 0.1f * (i % 3);
            var fish = PrefabParts.Node(engine, "Fish " + (i + 1), swarm.Transform, FishPlaces[i] + Sunk, scale: new Vector3(size));
            PrefabParts.Model(engine, "Body", fish.Transform, body, materials.Painted);
            PrefabParts.Model(engine, "Tail", fish.Transform, tail, materials.Painted, PiranhaModel.TailJoint);
            PrefabParts.Animated(fish, PredatorClips.Piranha);
        }
        swarm.AddComponent<Piranhas>();
        // The swarm itself has no animator: each fish snaps on its own.
        return Hunter(swarm, ENEMY_TYPE.PIRANHAS, jawBone.Transform, rules: null);
    }

    private static SceneObject Hunter(SceneObject predator, ENEMY_TYPE type, Transform jawBone, ClipRules? rules)
    {
        var body = predator.AddComponent<RigidBody>();
        // Predators swim by position alone, like the racers.
        body.UseGravity = false;
        body.IsKinematic = true;
        if (rules is not null) PrefabParts.Animated(predator, rules);
        var enemy = predator.AddComponent<Enemy>();
        enemy.enemyType = type;
        enemy.jawBone = jawBone;
        return predator;
    }
}
