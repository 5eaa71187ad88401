using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The swimmers: the player's skins and the computer swimmers as racers, the skins again as models for the end
/// screens, the shock looks, the jet ski and the name tag.
/// A racer's children come in the order the racer reads them: the body (its skinned mesh, with the limbs below it),
/// the hit box (the first collider), the ripple, bubble and round-ripple particles, then the arrow (the first sprite).
/// </summary>
internal static class SwimmerPrefabs
{
    /// <summary>
    /// The tag of a computer swimmer; anything but "Player" makes a racer a bot.
    /// </summary>
    public const string BotTag = "Bot";

    /// <summary>
    /// How far a swimmer lying in the water lifts its face to look ahead, in degrees.
    /// </summary>
    private const float RacingHeadTilt = 50f;

    /// <summary>
    /// Where a racer's body lies in the racer's space: tipped forward onto its belly, head toward +z, its back out of
    /// the water.
    /// </summary>
    public static readonly Vector3 RacingBodyPosition = new(0f, WaterLine.AboveNode + 0.05f, -0.15f);

    private static readonly Vector3 RacingBodyTurn = new(80f, 0f, 0f);

    /// <summary>
    /// The hit box: the whole swimmer, from below the water to well above it, so pickups floating at any height along
    /// the course and a mine rising under the swimmer touch it.
    /// </summary>
    private static readonly Vector3 HitBoxCentre = new(0f, WaterLine.AboveNode + 0.3f, -0.1f);
    private static readonly Vector3 HitBoxSize = new(1f, 1.6f, 1.9f);

    /// <summary>
    /// The arrow over the player's own swimmer, under its name tag; bots have a smaller one in their suit colour.
    /// </summary>
    private static readonly Vector3 ArrowPosition = new(0f, 1.6f, 0f);
    private static readonly Color PlayerArrowColour = Color.FromBytes(0, 255, 17);
    private const float PlayerArrowPixelsPerUnit = 110f;
    private const float BotArrowPixelsPerUnit = 170f;

    // How far a swimmer's strokes reach round it, riding a jet ski included, and the bobbing arrow above it.
    private const float LookReach = 3f;
    private const float ArrowReach = 1f;

    /// <summary>
    /// The jet ski rides on the water under the swimmer, which the jet ski lifts by 0.7.
    /// </summary>
    private static readonly Vector3 JetSkiPosition = new(0f, WaterLine.AboveNode - 0.6f, 0.05f);

    /// <summary>
    /// Registers every swimmer resource.
    /// </summary>
    public static void Register(Engine engine, PrefabMaterials materials)
    {
        var resources = engine.Resources;
        var playerArrow = Pictures.SpriteOf(Pictures.DownArrow, PlayerArrowPixelsPerUnit);
        var botArrow = Pictures.SpriteOf(Pictures.DownArrow, BotArrowPixelsPerUnit);
        for (var skin = 0; skin < SwimmerLooks.Skins.Count; skin++)
        {
            var look = SwimmerLooks.Skins[skin];
            var racing = new Lazy<SwimmerMeshes>(() => SwimmerModel.Build(look, RacingHeadTilt));
            var standing = new Lazy<SwimmerMeshes>(() => SwimmerModel.Build(look, 0f));
            var name = "Player " + skin;
            resources.RegisterPrefab(PrefabPaths.PlayerSkin(skin), e => Racer(e, name, Player.PlayerTag, racing.Value, materials, playerArrow, PlayerArrowColour));
            resources.RegisterPrefab(PrefabPaths.SkinForScreens(skin), e => Showcase(e, name, standing.Value, materials.Painted));
        }
        for (var bot = 1; bot <= SwimmerLooks.Bots.Count; bot++)
        {
            var look = SwimmerLooks.Bots[bot - 1];
            var racing = new Lazy<SwimmerMeshes>(() => SwimmerModel.Build(look, RacingHeadTilt));
            resources.RegisterPrefab(PrefabPaths.Bot(bot), e => Racer(e, look.Name, BotTag, racing.Value, materials, botArrow, look.Suit));
        }

        resources.Register(Player.PlayerSkeletonPath, ShockLook("Skull", Color.FromBytes(140, 240, 255)));
        resources.Register(Player.BotSkeletonPath, ShockLook("SkullBot", Color.FromBytes(255, 240, 140)));

        var jetSki = new Lazy<Mesh>(JetSkiModel.Build);
        resources.RegisterPrefab(Player.JetSkiPath, e => JetSki(e, jetSki.Value, materials));
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.NameTag), NameTag);
    }

    private static SceneObject Racer(Engine engine, string name, string tag, SwimmerMeshes meshes, PrefabMaterials materials, Sprite arrow, Color arrowColour)
    {
        var racer = PrefabParts.Root(engine, name, tag);
        Body(engine, racer.Transform, meshes, materials.Painted, RacingBodyPosition, RacingBodyTurn);

        var hitBox = PrefabParts.Node(engine, "HitBox", racer.Transform).AddComponent<BoxCollider>();
        hitBox.Center = HitBoxCentre;
        hitBox.Size = HitBoxSize;
        // A trigger: racers swim through each other, and only walls stop the player.
        hitBox.IsTrigger = true;

        WaterParticles.Add(engine, racer.Transform, materials);

        var bob = PrefabParts.Node(engine, "Arrow Bob", racer.Transform, ArrowPosition);
        PrefabParts.Animated(bob, EffectClips.Bobbing, ArrowReach);
        var sprite = PrefabParts.Node(engine, "Arrow", bob.Transform).AddComponent<SpriteRenderer>();
        sprite.Sprite = arrow;
        sprite.Color = arrowColour;

        // Racers move by position alone; gravity would only pile up a velocity that the racer throws away each step.
        racer.AddComponent<RigidBody>().UseGravity = false;
        PrefabParts.Animated(racer, SwimmerClips.Rules, LookReach);
        racer.AddComponent<Player>();
        return racer;
    }

    /// <summary>
    /// A standing swimmer for the end screens, waving; it takes the layer of the screen it is put on.
    /// </summary>
    private static SceneObject Showcase(Engine engine, string name, SwimmerMeshes meshes, Material material)
    {
        var model = PrefabParts.Root(engine, name);
        Body(engine, model.Transform, meshes, material, Vector3.Zero, Vector3.Zero);
        PrefabParts.Animated(model, EffectClips.Waving);
        model.AddComponent<FollowParentLayer>();
        return model;
    }

    /// <summary>
    /// The body node with the skinned body mesh, and the limbs below it at their joints.
    /// </summary>
    private static void Body(Engine engine, Transform parent, SwimmerMeshes meshes, Material material, Vector3 position, Vector3 turn)
    {
        var body = PrefabParts.Node(engine, "Body", parent, position, turn);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = meshes.Body;
        skin.Material = material;
        var mirror = new Vector3(-1f, 1f, 1f);
        PrefabParts.Model(engine, "Arm L", body.Transform, meshes.Arm, material, SwimmerModel.LeftShoulder);
        PrefabParts.Model(engine, "Arm R", body.Transform, meshes.Arm, material, SwimmerModel.LeftShoulder * mirror);
        PrefabParts.Model(engine, "Leg L", body.Transform, meshes.Leg, material, SwimmerModel.LeftHip);
        PrefabParts.Model(engine, "Leg R", body.Transform, meshes.Leg, material, SwimmerModel.LeftHip * mirror);
    }

    /// <summary>
    /// The look a racer flashes to while a shock runs: its own colours washed out to a flat, bright glow.
    /// </summary>
    private static Material ShockLook(string name, Color glow)
    {
        var material = new Material(name) { Color = glow, Lit = false };
        material.SetFloat(Material.SaturationProperty, 0.15f);
        return material;
    }

    private static SceneObject JetSki(Engine engine, Mesh mesh, PrefabMaterials materials)
    {
        var ski = PrefabParts.Root(engine, "jet ski");
        ski.Transform.LocalPosition = JetSkiPosition;
        var hull = PrefabParts.Model(engine, "Hull", ski.Transform, mesh, materials.Painted);
        PrefabParts.Animated(hull, EffectClips.Bobbing);

        // Spray thrown up behind the hull.
        var spray = PrefabParts.Node(engine, "Spray", ski.Transform, new Vector3(0f, 0.05f, -1.1f), new Vector3(-35f, 180f, 0f)).AddComponent<ParticleSystem>();
        spray.Material = materials.Particles(Pictures.Puff);
        spray.EmissionRate = 30f;
        spray.StartLifetime = new FloatRange(0.3f, 0.6f);
        spray.StartSpeed = new FloatRange(2f, 3.5f);
        spray.StartSize = new FloatRange(0.2f, 0.45f);
        spray.ConeAngle = 20f;
        spray.GravityModifier = 0.6f;
        spray.SimulationSpace = ParticleSimulationSpace.World;
        spray.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        return ski;
    }

    /// <summary>
    /// The name tag the race session puts over each racer; the racer writes the name and its colour.
    /// </summary>
    private static SceneObject NameTag(Engine engine)
    {
        var tag = PrefabParts.Root(engine, EffectNames.NameTag);
        var label = PrefabParts.Node(engine, "Label", tag.Transform).AddComponent<TextLabel>();
        label.CharacterSize = 0.42f;
        return tag;
    }
}
