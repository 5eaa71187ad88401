/*
 * Checks that a level file either builds its whole course or is refused with one message naming
 * the file and the field. Most tests start from the valid race in `LevelJson`, change it, and let
 * `RaceFixture` load it as a level scene; the rest call `LevelFile.Parse` or `LevelLoader.Build`
 * directly. A fault met while a scene loads is reported as an error and the game goes to the menu,
 * whereas `Parse` on its own throws `LevelFileException`.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class LevelLoaderTests
{
    /// <summary>
    /// Each row holds a label, the change that spoils a valid level, and the start of the message
    /// expected after the file name. The JSON nodes are created inside the lambdas because a
    /// `JsonNode` can have only one parent, so each run needs fresh ones. Boss rows call
    /// `BossArena` first, so that the spoiled field is the only fault. Some messages depend on the
    /// scene index 4 used by the test: that scene races 4 bots, so a list of 3 is too short.
    /// </summary>
    public static TheoryData<string, Action<LevelJson>, string> Faults => new()
    {
        { "a race without checkpoints", level => level.Remove("checkpoints"), "checkpoints: missing" },
        { "an empty checkpoint list", level => level.Set("checkpoints", new JsonArray()), "checkpoints: a race needs" },
        { "a checkpoint without a position", level => level.Set("checkpoints", new JsonArray(new JsonObject { ["alternatives"] = new JsonArray() })), "checkpoints[0].position: missing" },
        { "an unknown predator", level => level.Set("predator", new JsonObject { ["type"] = "ORCA", ["position"] = LevelJson.Vector(0, 0, 0) }), "predator.type: 'ORCA' is not one of" },
        { "an unknown prefab", level => level.Add("scenery", new JsonObject { ["prefab"] = "Rocks/Nowhere", ["position"] = LevelJson.Vector(0, 0, 0), ["layer"] = 7 }), "scenery[0].prefab: no resource 'Rocks/Nowhere'" },
        { "fewer bots than the level races", level => level.Set("bots", new JsonArray("Test/Bot 1", "Test/Bot 2", "Test/Bot 3")), "bots: level scene 4 races 4 bots but the file lists 3" },
        { "a scenery layer out of range", level => level.Add("scenery", new JsonObject { ["prefab"] = "Test/Rock", ["position"] = LevelJson.Vector(0, 0, 0), ["layer"] = 40 }), "scenery[0].layer: 40 is out of range" },
        { "a layer that is not scenery", level => level.Add("scenery", new JsonObject { ["prefab"] = "Test/Rock", ["position"] = LevelJson.Vector(0, 0, 0), ["layer"] = 3 }), "scenery[0].layer: 3 is not a scenery layer" },
        { "a negative activation distance", level => level.Add("obstacles", Obstacle(playerDistance: -1)), "obstacles[0].playerDistance: -1 is out of range" },
        { "a speed missing for a path point", level => level.Add("obstacles", Obstacle(speeds: new JsonArray(3))), "obstacles[0].speeds: 1 speeds for 2 path points" },
        { "a path point of two numbers", level => level.Add("obstacles", Obstacle(path: new JsonArray(new JsonArray(1, 2)))), "obstacles[0].path[0]: expected three numbers" },
        { "a water colour that is no colour", level => level.Root["waterColors"]!["city"] = "blue", "waterColors.city: 'blue' is not a colour" },
        { "a missing water colour", level => level.Root["waterColors"]!.AsObject().Remove("jungle"), "waterColors.jungle: missing" },
        { "a misspelt field", level => level.Set("obstacels", new JsonArray()), "obstacels: unknown field" },
        { "an unknown pickup", level => level.Add("pickups", new JsonObject { ["kind"] = "Banana", ["position"] = LevelJson.Vector(0, 0, 0) }), "pickups[0].kind: 'Banana' is not one of" },
        { "a zero-sized finish", level => level.Root["finish"]!["size"] = LevelJson.Vector(0, 4, 1), "finish.size: every part of a size must be above 0" },
        { "an unknown scene type", level => level.Set("sceneType", "Arena"), "sceneType: 'Arena' is not one of" },
        { "a boss arena without its boss", level => level.BossArena().Remove("boss"), "boss: missing: a boss arena holds exactly one boss" },
        { "a boss arena with a predator", level => level.BossArena().Set("predator", new JsonObject { ["type"] = "SHARK", ["position"] = LevelJson.Vector(0, 0, 0) }), "predator: only a race has a predator" },
        { "a second boss among the props", level => level.BossArena().Add("props", LevelJson.Boss()), "props[0].prefab: 'Bosses/Test' is a boss; an arena holds exactly one" },
        { "a boss in a race", level => level.Set("boss", LevelJson.Boss()), "boss: only a boss arena has a boss" },
        { "a boss prefab that does not exist", level => level.BossArena().Set("boss", new JsonObject { ["prefab"] = "Bosses/Nowhere", ["position"] = LevelJson.Vector(0, 0.5, 15) }), "boss.prefab: no resource 'Bosses/Nowhere'" },
        { "an event the game never raises", level => level.BossArena().Set("events", new JsonObject { ["BossBeaten"] = new JsonArray("SetRockets") }), "events.BossBeaten: unknown field" },
        { "an event bound to an unknown operation", level => level.BossArena().Set("events", new JsonObject { ["RocketsNeeded"] = new JsonArray("LaunchEverything") }), "events.RocketsNeeded[0]: 'LaunchEverything' is not one of SetRockets, ClearRockets" },
        { "the rocket event in a race", level => level.Set("events", new JsonObject { ["RocketsNeeded"] = new JsonArray("SetRockets") }), "events.RocketsNeeded: only a Boss scene raises this event" },
    };


    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyLevelFileNamesTheFileAndTheFieldAndBuildsNothing(string fault, Action<LevelJson> spoil, string message)
    {
        var level = new LevelJson();
        spoil(level);
        using var race = new RaceFixture(level, sceneIndex: 4);

        // `Single` also fails on a second error, so one fault must not set off further reports.
        // The path point of two numbers shows this: its path also has one point against two
        // speeds, yet only the point is reported.
        var error = Assert.Single(race.ErrorTexts);
        // The message must follow the file name directly, so the field path is checked from its
        // first character.
        Assert.Contains("level4.json: " + message, error);
        // The label only names the case in the test results; this line gives the parameter a use.
        Assert.True(fault.Length > 0);
        // The faulty scene built nothing and handed over to the menu.
        Assert.Equal(GameManager.MenuSceneName, race.Engine.Scenes.Active.Name);
        Assert.Null(GameManager.instance);
        Assert.Empty(GameManager._players);
    }

    /// <summary>
    /// The level file itself is in order here. Scene 6 needs six bots, but only two names exist to
    /// give them, and the fault is still reported under `bots`.
    /// </summary>
    [Fact]
    public void TooFewBotNamesAreAFaultOfTheBotList()
    {
        using var race = new RaceFixture(sceneIndex: 6, botNames: ["Ada", "Bo"]);

        Assert.Contains("level6.json: bots: level scene 6 races 6 bots but the resource 'playerNames' holds 2 names", Assert.Single(race.ErrorTexts));
    }

    [Fact]
    public void TextThatIsNotJsonIsReportedWithItsLine()
    {
        var fault = Assert.Throws<LevelFileException>(() => LevelFile.Parse("broken.json", "{\n \"sceneType\": \"Race\",\n oops }"));

        Assert.Equal("broken.json", fault.File);
        Assert.Contains("line 3", fault.Message);
    }

    [Fact]
    public void ABossArenaBuildsItsBossAndItsPlayerAloneAndKeepsItsEventBindings()
    {
        using var race = new RaceFixture(new LevelJson().BossArena(), sceneIndex: 4);

        Assert.Empty(race.ErrorTexts);
        Assert.Equal(SCENE_TYPE.Boss, GameManager.instance!.sceneType);
        Assert.Equal(new Vector3(0f, 0.5f, 15f), Game.Boss.instance!.Transform.Position);
        // The arena has no bots, so the list of racers holds the player alone.
        Assert.Same(race.Player, Assert.Single(GameManager._players));
        // The binding keeps the event and the operation as the names written in the file.
        Assert.Equal([new LevelEventBinding(LevelEvents.RocketsNeeded, "SetRockets")], GameManager.instance.levelEvents);
    }

    /// <summary>
    /// Sets nearly every optional part of a race file at once and checks each where it ends up in
    /// the scene. The values differ from one another, so a part that lands in the wrong place shows
    /// up.
    /// </summary>
    [Fact]
    public void ALevelFileBuildsItsCourse()
    {
        var level = new LevelJson()
            .Set("checkpoints", new JsonArray(LevelJson.Checkpoint(0, 40, (-4, 40), (4, 40)), LevelJson.Checkpoint(0, 80)))
            .Set("checkpointSize", LevelJson.Vector(3, 3, 1))
            .Set("cameraBounds", new JsonObject { ["center"] = LevelJson.Vector(0, 0, 40), ["size"] = LevelJson.Vector(8, 2, 90) })
            .Add("scenery", new JsonObject { ["prefab"] = "Test/Rock", ["position"] = LevelJson.Vector(6, 0, 10), ["rotation"] = LevelJson.Vector(0, 90, 0), ["layer"] = 12 })
            .Add("obstacles", Obstacle())
            .Add("pickups", new JsonObject { ["kind"] = "Coin", ["position"] = LevelJson.Vector(1, 0.5, 12) })
            .Set("predator", new JsonObject { ["type"] = "CROCODILE", ["position"] = LevelJson.Vector(0, 0, -10) })
            .Add("props", new JsonObject { ["prefab"] = "Test/Wall", ["position"] = LevelJson.Vector(0, 0, 90), ["scale"] = LevelJson.Vector(2, 1, 1) });

        using var race = new RaceFixture(level, sceneIndex: 2);
        var engine = race.Engine;

        Assert.Empty(race.Host.Errors);
        var checkpoints = engine.FindWithTag(GameManager.CheckpointsTag)!.Transform;
        Assert.Equal(2, checkpoints.ChildCount);
        // The group's children are its two alternatives, at x -4 and 4; the checkpoint's own
        // position, x 0, does not appear among them.
        Assert.Equal([new Vector3(-4, 0.5f, 40), new Vector3(4, 0.5f, 40)], checkpoints.GetChild(0).Children.Select(child => child.Position));
        // The x of 3 comes from the file's `checkpointSize`, which applies to the checkpoint
        // points of both groups.
        Assert.All(engine.FindAllWithTag(LevelLoader.CheckpointTag), point => Assert.True(point.GetComponent<BoxCollider>() is { IsTrigger: true, Size.X: 3f }));
        Assert.True(engine.FindWithTag(LevelLoader.FinishTag)!.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(new Vector3(8, 2, 90), GameManager.instance!._cameraBounds!.Size);

        // The rock went into the merge of its layer; the obstacle, the pickup and the predator stand where the file put them.
        Assert.Null(engine.Find("Rock mesh"));
        Assert.Equal(12, engine.Find("CombinedWithCollider")!.Layer);
        var obstacle = engine.FindFirst<Obstacle>()!;
        Assert.Equal(new Vector3(0, 0.5f, 20), obstacle.Transform.Position);
        // The path points are kept in file order and paired by position with the speeds: 2 towards
        // the first, 3 towards the second.
        Assert.Equal([new Vector3(0, 0.5f, 25), new Vector3(3, 0.5f, 25)], obstacle.movementPositions);
        Assert.Equal([2f, 3f], obstacle.movementSpeeds);
        Assert.Equal(12f, obstacle.playerDistance);
        Assert.True(obstacle._loop);
        Assert.Equal(new Vector3(1, 0.5f, 12), engine.FindWithTag("Coin")!.Transform.Position);
        Assert.Equal(new Vector3(0, 0, -10), engine.Find("Predators/Crocodile")!.Transform.Position);
        Assert.Equal(new Vector3(2, 1, 1), engine.Find("Wall")!.Transform.LocalScale);
    }

    /// <summary>
    /// In a race the rock is merged away and its pieces can no longer be found, so this test builds
    /// the same data as a menu scene, where they remain. Both the prefab's root and the mesh inside
    /// it must carry layer 7.
    /// </summary>
    [Fact]
    public void SceneryTakesItsLayerDownToItsLastPiece()
    {
        var level = new LevelJson().Add("scenery", new JsonObject { ["prefab"] = "Test/Rock", ["position"] = LevelJson.Vector(6, 0, 10), ["layer"] = 7 });
        var data = LevelFile.Parse("rocks.json", level.ToString());
        using var host = new HeadlessHost();
        // Registered before `Build`, which looks prefabs up by their path.
        RaceContent.Register(host.Engine);

        // The scene type is changed on a copy after parsing, because the text is a race file and
        // is checked as one.
        LevelLoader.Build(host.Engine, data with { SceneType = SCENE_TYPE.Menu });

        Assert.Equal(7, host.Engine.Find("Rock mesh")!.Layer);
        Assert.Equal(7, host.Engine.Find("Rock")!.Layer);
    }

    /// <summary>
    /// The defaults form a valid obstacle with two path points and two speeds. A fault row replaces
    /// one argument and leaves the others, so passing one speed gives the mismatch of 1 against 2.
    /// A null argument means the default, not a missing field.
    /// </summary>
    private static JsonObject Obstacle(double playerDistance = 12, JsonArray? path = null, JsonArray? speeds = null) => new()
    {
        ["prefab"] = "Test/Jelly",
        ["position"] = LevelJson.Vector(0, 0.5, 20),
        ["playerDistance"] = playerDistance,
        ["path"] = path ?? new JsonArray(LevelJson.Vector(0, 0.5, 25), LevelJson.Vector(3, 0.5, 25)),
        ["speeds"] = speeds ?? new JsonArray(2, 3),
        ["loop"] = true,
    };
}
