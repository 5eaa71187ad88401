using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Builds a scene from a level file. Everything is checked first, the file's form and then the resources it names,
/// so a faulty file builds nothing: the error names the file and the field, and the level never starts half-built.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// The tag of the finish line's trigger.
    /// </summary>
    public const string FinishTag = "Finish";

    /// <summary>
    /// The tag of every checkpoint trigger.
    /// </summary>
    public const string CheckpointTag = "Checkpoint";

    /// <summary>
    /// The layer of the course's walls: solid for a swimmer, as the merged scenery walls are.
    /// </summary>
    public const int WallLayer = 12;

    /// <summary>
    /// A scene of the build list built from a level file. A file that fails its checks logs the error and opens
    /// the menu instead, so the player is never left in front of an empty scene.
    /// </summary>
    public static SceneDefinition Scene(string sceneName, string file, Func<string> readText) => new(sceneName, engine =>
    {
        if (Load(engine, file, readText(), engine.Scenes.Active.BuildIndex)) return;
        if (sceneName != GameManager.MenuSceneName && engine.Scenes.BuildList.IndexOf(GameManager.MenuSceneName) >= 0) engine.Scenes.Load(GameManager.MenuSceneName);
    });

    /// <summary>
    /// Checks and builds the level of <paramref name="text"/> as the scene at <paramref name="buildIndex"/>;
    /// false, with the error in the engine log and nothing built, when the file has a fault.
    /// </summary>
    public static bool Load(Engine engine, string file, string text, int buildIndex)
    {
        try
        {
            var level = LevelFile.Parse(file, text);
            Check(engine, level, buildIndex);
            Build(engine, level);
            return true;
        }
        catch (LevelFileException fault)
        {
            engine.Log.Error("LevelLoader: " + fault.Message);
            return false;
        }
    }

    /// <summary>
    /// Checks that every resource <paramref name="level"/> names exists and that there are bots and bot names enough
    /// for the scene at <paramref name="buildIndex"/>; throws <see cref="LevelFileException"/> at the first fault.
    /// </summary>
    public static void Check(Engine engine, LevelData level, int buildIndex)
    {
        var read = new LevelFileReader(level.File);
        void Need(string path, string field)
        {
            if (!engine.Resources.Exists(path)) throw read.Fault(field, $"no resource '{path}'");
        }

        if (level.SaturationMaterial is { } material) Need(material, "saturationMaterial");
        if (level.Camera is { } camera) Need(camera.Prefab, "camera.prefab");
        for (var i = 0; i < level.Bots.Count; i++) Need(level.Bots[i], LevelFileReader.Item("bots", i));
        for (var i = 0; i < level.Scenery.Count; i++) Need(level.Scenery[i].Prefab, LevelFileReader.Item("scenery", i) + ".prefab");
        for (var i = 0; i < level.Obstacles.Count; i++) Need(level.Obstacles[i].Prefab, LevelFileReader.Item("obstacles", i) + ".prefab");
        for (var i = 0; i < level.Pickups.Count; i++) Need(LevelFile.PickupPrefabs[level.Pickups[i].Kind], LevelFileReader.Item("pickups", i) + ".kind");
        for (var i = 0; i < level.Props.Count; i++) Need(level.Props[i].Prefab, LevelFileReader.Item("props", i) + ".prefab");
        if (level.Boss is { } boss) Need(boss.Prefab, "boss.prefab");
        if (level.Predator is { } predator) Need(LevelFile.PredatorPrefabs[predator.Type], "predator.type");

        if (level.SceneType != SCENE_TYPE.Race) return;
        var bots = GameManager.BotCount(buildIndex);
        if (level.Bots.Count < bots) throw read.Fault("bots", $"level scene {buildIndex} races {bots} bots but the file lists {level.Bots.Count} bot prefabs");
        var names = BotNameCount(engine);
        if (names < bots) throw read.Fault("bots", $"level scene {buildIndex} races {bots} bots but the resource '{GameManager.PlayerNamesPath}' holds {names} names");
    }

    /// <summary>
    /// Builds <paramref name="level"/> in the active scene; the race session comes last, so it finds the whole level when it starts.
    /// </summary>
    public static void Build(Engine engine, LevelData level)
    {
        if (level.Camera is { } camera)
        {
            var rig = engine.Resources.Spawn(camera.Prefab);
            var controller = rig?.GetComponentInChildren<CameraController>(includeInactive: true);
            if (controller is not null) controller.cameraOffset = camera.Offset;
            else engine.Log.Error($"LevelLoader: {level.File}: camera.prefab: '{camera.Prefab}' has no CameraController.");
        }
        if (level.CameraBounds is { } bounds) TriggerBox(engine, GameManager.CameraBoundsName, SceneObject.Untagged, bounds.Center, bounds.Size, null);
        if (level.Checkpoints.Count > 0) BuildCheckpoints(engine, level);
        if (level.Finish is { } finish) TriggerBox(engine, "Finish", FinishTag, finish.Center, finish.Size, null);
        for (var i = 0; i < level.Walls.Count; i++) Wall(engine, i, level.Walls[i]);

        foreach (var piece in level.Scenery)
        {
            var spawned = Place(engine, piece.Prefab, piece.Placement);
            if (spawned is not null) SetLayer(spawned, piece.Layer);
        }
        foreach (var obstacle in level.Obstacles) BuildObstacle(engine, obstacle);
        foreach (var pickup in level.Pickups) Place(engine, LevelFile.PickupPrefabs[pickup.Kind], pickup.Placement);
        if (level.Predator is { } predator) Place(engine, LevelFile.PredatorPrefabs[predator.Type], predator.Placement);
        foreach (var prop in level.Props) Place(engine, prop.Prefab, prop.Placement);
        if (level.Boss is { } boss && Place(engine, boss.Prefab, boss.Placement)?.GetComponentInChildren<Boss>(includeInactive: true) is null)
        {
            engine.Log.Error($"LevelLoader: {level.File}: boss.prefab: '{boss.Prefab}' has no Boss.");
        }

        BuildSession(engine, level);
    }

    private static int BotNameCount(Engine engine)
    {
        if (engine.Resources.Load<TextAsset>(GameManager.PlayerNamesPath) is not { } names) return 0;
        try
        {
            return JsonRecords.FromJson<PlayerNames>(names.Text).playerNames?.Length ?? 0;
        }
        catch (JsonRecordException)
        {
            return 0;
        }
    }

    private static void BuildCheckpoints(Engine engine, LevelData level)
    {
        var parent = engine.CreateObject("Checkpoints");
        parent.Tag = GameManager.CheckpointsTag;
        for (var i = 0; i < level.Checkpoints.Count; i++)
        {
            var checkpoint = level.Checkpoints[i];
            var group = TriggerBox(engine, $"Checkpoint {i}", CheckpointTag, checkpoint.Position, level.CheckpointSize, parent.Transform);
            for (var k = 0; k < checkpoint.Alternatives.Count; k++)
            {
                TriggerBox(engine, $"Checkpoint {i}.{k}", CheckpointTag, checkpoint.Alternatives[k], level.CheckpointSize, group.Transform);
            }
        }
    }

    private static SceneObject TriggerBox(Engine engine, string name, string tag, Vector3 position, Vector3 size, Transform? parent)
    {
        var box = engine.CreateObject(name, parent);
        box.Tag = tag;
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return box;
    }

    // Nothing to see, only to stop a swimmer: the scenery merge takes meshes, so the wall stays as it is built.
    private static void Wall(Engine engine, int index, LevelBox box)
    {
        var wall = engine.CreateObject($"Wall {index}");
        wall.Layer = WallLayer;
        wall.Transform.Position = box.Center;
        wall.AddComponent<BoxCollider>().Size = box.Size;
    }

    private static SceneObject? Place(Engine engine, string prefab, LevelPlacement placement)
    {
        var spawned = engine.Resources.Spawn(prefab);
        if (spawned is null) return null;
        spawned.Transform.Position = placement.Position;
        spawned.Transform.EulerAngles = placement.Rotation;
        spawned.Transform.LocalScale = placement.Scale;
        return spawned;
    }

    private static void SetLayer(SceneObject piece, int layer)
    {
        piece.Layer = layer;
        foreach (var child in piece.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    private static void BuildObstacle(Engine engine, LevelObstacle data)
    {
        var spawned = Place(engine, data.Prefab, data.Placement);
        if (spawned is null) return;
        var obstacle = spawned.GetComponent<Obstacle>() ?? spawned.AddComponent<Obstacle>();
        obstacle.playerDistance = data.PlayerDistance;
        obstacle.movementPositions = [.. data.Path];
        obstacle.movementSpeeds = [.. data.Speeds];
        obstacle.movementRotations = [.. data.Rotations];
        obstacle.rotationSpeeds = [.. data.RotationSpeeds];
        obstacle._loop = data.Loop;
        obstacle._loopRotationVector = data.LoopRotation;
    }

    private static void BuildSession(Engine engine, LevelData level)
    {
        // Filled while inactive, so that the scene start sees the level data when the object wakes.
        var holder = engine.CreateObject("GameManager");
        holder.SetActive(false);
        var session = holder.AddComponent<GameManager>();
        session.sceneType = level.SceneType;
        session.levelType = level.LevelType;
        session.oceanColor = level.WaterColors[0];
        session.sewerColor = level.WaterColors[1];
        session.jungleColor = level.WaterColors[2];
        session.cityColor = level.WaterColors[3];
        session.amazoneColor = level.WaterColors[4];
        if (level.SaturationMaterial is { } material) session.spriteSaturationMaterial = engine.Resources.Load<Material>(material);
        session.levelEvents = [.. level.Events];
        foreach (var bot in level.Bots)
        {
            if (engine.Resources.Load<Prefab>(bot) is { } template) session.bots.Add(template);
        }
        holder.SetActive(true);
    }
}
