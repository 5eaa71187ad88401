/*
 * Fills an engine's resource table with prefabs, materials and JSON text built in code, so a race
 * level can spawn without asset files. Register is the entry point and must run before the level
 * scene starts, as RaceFixture does it. Prefabs are registered as factories, and the objects come
 * from the engine handed to the factory. Swimmer builds the player skins and the bots, and Hazard
 * builds the mine, pickups, jelly and gas. Hazard is also called directly by RaceFixture.Touch to
 * drop a trigger onto a racer.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

/// <summary>
/// The resources a race level spawns, as small procedural stand-ins with the child layout a racer needs:
/// a skinned mesh, a trigger hit box, the three water particle systems in order, an arrow sprite.
/// </summary>
internal static class RaceContent
{
    public const string CameraPath = "Test/RaceCamera";
    public const string WallPath = "Test/Wall";
    public const string BossPath = LevelFile.BossFolder + "Test";

    /// <summary>
    /// Yields "Test/Bot 1" to "Test/Bot 6", six being the largest number of bots that
    /// RaceSessionTests expects in a level. Register cuts the first five characters off these
    /// paths, so the "Test/" prefix must keep its length.
    /// </summary>
    public static readonly string[] BotPaths = [.. Enumerable.Range(1, 6).Select(i => $"Test/Bot {i}")];

    /// <summary>
    /// Seven names cover the six bots of the fullest level with one to spare. The session tests
    /// expect the bots of a race to have distinct names from this list, so a list shorter than six
    /// could not satisfy them.
    /// </summary>
    public static readonly string[] BotNames = ["Ada", "Bo", "Cy", "Di", "Ed", "Flo", "Gus"];

    /// <summary>
    /// Every effect the racers and the session spawn, each an empty object unless a test needs more.
    /// </summary>
    public static readonly string[] Effects =
    [
        EffectNames.CoinAdd, EffectNames.BubbleParticle, EffectNames.SpeedParticle, EffectNames.Dizzy, EffectNames.ElectricitySphere,
        EffectNames.Explosion, EffectNames.MineExplosion, EffectNames.BloodBath, EffectNames.Confetti, EffectNames.DisappearAnim, EffectNames.CoinAddUI,
        EffectNames.ArenaObstacle,
    ];

    /// <summary>
    /// Registers the stand-ins with <paramref name="engine"/>; <paramref name="botNames"/> replaces the usual names.
    /// </summary>
    public static void Register(Engine engine, IReadOnlyList<string>? botNames = null)
    {
        var resources = engine.Resources;
        resources.RegisterPrefab(GameManager.PlayerSkinPath + "0", e => Swimmer(e, "Player 0", Player.PlayerTag));
        resources.RegisterPrefab(GameManager.PlayerSkinPath + "1", e => Swimmer(e, "Player 1", Player.PlayerTag));
        // The slice drops "Test/", so the path "Test/Bot 3" gives a swimmer named "Bot 3".
        foreach (var path in BotPaths) resources.RegisterPrefab(path, e => Swimmer(e, path[5..], "Bot"));
        resources.Register(Player.PlayerSkeletonPath, new Material("skull"));
        resources.Register(Player.BotSkeletonPath, new Material("skull bot"));
        resources.RegisterPrefab(Player.JetSkiPath, e => e.CreateObject("jet ski model"));
        // The JSON is joined by hand and the names go in unescaped, so a name passed in botNames
        // must not hold a quote or a backslash. Null falls back to BotNames, while an empty list
        // gives an empty array.
        resources.Register(GameManager.PlayerNamesPath, new TextAsset("{\"playerNames\":[" + string.Join(",", (botNames ?? BotNames).Select(n => $"\"{n}\"")) + "]}"));
        resources.Register(GameManager.BuildingsDataPath, new TextAsset(
            "{\"buildings\":[{\"cost\":[100,200,300],\"buildingType\":\"House\",\"level\":0},{\"cost\":[500,900,1500],\"buildingType\":\"Lighthouse\",\"level\":0}]}"));
        resources.RegisterPrefab(GameManager.MainCanvasPath, e => e.CreateObject("Canvas"));
        resources.RegisterPrefab(GameManager.SoundManagerPath, e =>
        {
            var manager = e.CreateObject("SoundManager");
            // Each clip is one second of silence: 44100 mono samples at 44100 Hz. The clip's
            // position in the array is repeated in its name, because RaceFixture.Sounds reads the
            // index back from the text after "clip ", so "clip 12" becomes 12.
            manager.AddComponent<SoundSystem>().sounds = [.. Enumerable.Range(0, SoundClips.Count).Select(i => AudioClip.FromSamples(SoundName(i), new float[44100], 1, 44100))];
            return manager;
        });
        resources.RegisterPrefab(GameManager.JoystickPath, e => e.CreateObject("Analog"));
        resources.RegisterPrefab(CameraPath, e =>
        {
            var rig = e.CreateObject("Main Camera");
            rig.Tag = Camera.MainCameraTag;
            rig.AddComponent<Camera>();
            rig.AddComponent<CameraController>();
            return rig;
        });
        resources.RegisterPrefab(BossPath, e =>
        {
            var boss = e.CreateObject("Boss");
            // The animator sits on a child and is in place before Boss is added to the root, so
            // the component finds the whole layout from the start.
            e.CreateObject("model", boss.Transform).AddComponent<Animator>();
            boss.AddComponent<Boss>();
            return boss;
        });
        resources.RegisterPrefab(WallPath, e =>
        {
            var wall = e.CreateObject("Wall");
            // Unlike the box in Hazard, this collider is not turned into a trigger here.
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 4f, 1f);
            return wall;
        });
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.NameTag), e =>
        {
            var tag = e.CreateObject(EffectNames.NameTag);
            e.CreateObject("Label", tag.Transform).AddComponent<TextLabel>();
            return tag;
        });
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Crown), e =>
        {
            var crown = e.CreateObject(EffectNames.Crown);
            crown.AddComponent<Animator>();
            crown.AddComponent<Crown>();
            return crown;
        });
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Torpedo), e =>
        {
            var torpedo = e.CreateObject(EffectNames.Torpedo);
            torpedo.AddComponent<Rocket>();
            return torpedo;
        });
        resources.RegisterPrefab(EffectNames.PathOf(EffectNames.Mine), e => Hazard(e, "Mine", "Mine", withObstacle: true));
        // The pickup kind serves as both object name and tag, and pickups carry no Obstacle,
        // unlike the mine, jelly and gas.
        foreach (var (kind, path) in LevelFile.PickupPrefabs) resources.RegisterPrefab(path, e => Hazard(e, kind, kind, withObstacle: false));
        resources.RegisterPrefab("Test/Jelly", e => Hazard(e, "Jelly", "Jelly", withObstacle: true));
        resources.RegisterPrefab("Test/Gas", e => Hazard(e, "Gas", "Gas", withObstacle: true));
        resources.RegisterPrefab("Test/Rock", e =>
        {
            var rock = e.CreateObject("Rock");
            e.CreateObject("Rock mesh", rock.Transform).AddComponent<MeshRenderer>();
            return rock;
        });
        foreach (var predator in LevelFile.PredatorPrefabs.Values) resources.RegisterPrefab(predator, e => e.CreateObject(predator));
        // Objects are named after their effect so that tests can look them up or count them by the
        // same constant. NameTag, Crown and Torpedo need components and are registered on their
        // own above, so they stay out of Effects.
        foreach (var effect in Effects) resources.RegisterPrefab(EffectNames.PathOf(effect), e => e.CreateObject(effect));
    }

    /// <summary>
    /// The name of the test clip at index <paramref name="index"/> of the sound table.
    /// </summary>
    public static string SoundName(int index) => "clip " + index;

    /// <summary>
    /// A pickup or hazard: a trigger box with the tag the racers react to and an animator for its "Disappear".
    /// </summary>
    public static SceneObject Hazard(Engine engine, string name, string tag, bool withObstacle)
    {
        // Name and tag are separate because RaceFixture.Touch can give a trigger a name that
        // differs from the tag.
        var hazard = engine.CreateObject(name);
        hazard.Tag = tag;
        var box = hazard.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        box.IsTrigger = true;
        hazard.AddComponent<Animator>();
        if (withObstacle) hazard.AddComponent<Obstacle>();
        return hazard;
    }

    /// <summary>
    /// Builds the same layout for the player and the bots, both of which carry the Player
    /// component; here they differ in name, tag and the skin material's name.
    /// </summary>
    private static SceneObject Swimmer(Engine engine, string name, string tag)
    {
        var swimmer = engine.CreateObject(name);
        swimmer.Tag = tag;
        // Without this the racers would be pulled down from the swimming height, which the session
        // tests expect to be 0.5.
        swimmer.AddComponent<RigidBody>().UseGravity = false;
        swimmer.AddComponent<Animator>();
        engine.CreateObject("Body", swimmer.Transform).AddComponent<SkinnedMeshRenderer>().Material = new Material("skin " + name);
        var hitbox = engine.CreateObject("HitBox", swimmer.Transform).AddComponent<BoxCollider>();
        hitbox.Size = new Vector3(0.8f, 0.8f, 0.8f);
        hitbox.IsTrigger = true;
        foreach (var water in new[] { "Ripple", "Bubbles", "RoundRipple" })
        {
            engine.CreateObject(water, swimmer.Transform).AddComponent<ParticleSystem>();
        }
        engine.CreateObject("Arrow", swimmer.Transform).AddComponent<SpriteRenderer>();
        // Added last, so the body, animator, hit box, water systems and arrow already exist when
        // the component is attached.
        swimmer.AddComponent<Player>();
        return swimmer;
    }
}
