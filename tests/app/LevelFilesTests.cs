using System.Numerics;
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// The shipped level files as the build list plays them: each one builds with the shipped content at its own place,
/// and together they use everything a race level can hold.
/// </summary>
public sealed class LevelFilesTests
{
    private static readonly IReadOnlyList<string> Files = GameBuildList.LevelFiles();

    /// <summary>
    /// Each level file with its build index.
    /// </summary>
    public static TheoryData<string, int> Levels()
    {
        var levels = new TheoryData<string, int>();
        for (var i = 0; i < Files.Count; i++) levels.Add(Path.GetFileName(Files[i]), i + 1);
        return levels;
    }

    [Fact]
    public void TheBuildListIsTheIntroTheLevelsInTheirNumberedOrderAndTheMenuLast()
    {
        var buildList = GameBuildList.Create(new BuildSettings());

        Assert.True(Files.Count >= 3, $"only {Files.Count} level files");
        Assert.Equal(IntroSceneDefinition.Name, buildList[0].Name);
        Assert.Equal(MenuScene.Name, buildList[buildList.Count - 1].Name);
        Assert.Equal(Files.Select(Path.GetFileNameWithoutExtension), Enumerable.Range(1, buildList.Count - 2).Select(i => buildList[i].Name));
        // The races are numbered in play order; a boss arena follows the race of its number.
        var names = Files.Select(Path.GetFileNameWithoutExtension).ToList();
        var races = names.Where(name => !name!.EndsWith("boss", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, races.Count).Select(n => $"level{n}"), races);
        Assert.Equal(["level6boss", "level12boss"], names.Except(races));
        Assert.Equal(7, buildList.IndexOf("level6boss"));
        Assert.Equal(14, buildList.IndexOf("level12boss"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelBuildsWithTheShippedContentAtItsPlaceInTheBuild(string file, int buildIndex)
    {
        using var host = new HeadlessHost();
        GameContent.Register(host.Engine);
        var level = LevelFile.Parse(file, File.ReadAllText(Path.Combine(GameBuildList.LevelFolder, file)));

        // Its place in the build is its number: that many bots race it, and the sixth level on races six.
        LevelLoader.Check(host.Engine, level, buildIndex);
        LevelLoader.Check(host.Engine, level, GameManager.MaximumBots);
        if (level.SceneType == SCENE_TYPE.Boss)
        {
            // An arena: the boss in its middle, the camera turning about it, and rockets for the fight.
            Assert.EndsWith("boss.json", file, StringComparison.Ordinal);
            Assert.Equal(BossPrefab.Path, level.Boss!.Prefab);
            Assert.Equal(new Vector3(0f, 0.5f, 15f), level.Boss.Placement.Position);
            Assert.Equal(BossCameraPrefab.Path, level.Camera!.Prefab);
            Assert.Equal([new LevelEventBinding(LevelEvents.RocketsNeeded, nameof(GameManager.SetRockets))], level.Events);
            Assert.Contains(level.Scenery, piece => piece.Layer == SceneryPiece.BarrierLayer);
            return;
        }
        Assert.Equal(SCENE_TYPE.Race, level.SceneType);
        Assert.NotNull(level.CameraBounds);
        Assert.All(level.Checkpoints.SkipLast(1), checkpoint => Assert.NotEmpty(checkpoint.Alternatives));
    }

    /// <summary>
    /// Each race level's file, the boss arenas left out.
    /// </summary>
    public static TheoryData<string> RaceLevelFiles() =>
        [.. Files.Select(Path.GetFileName).OfType<string>().Where(file => LevelFile.Parse(file, File.ReadAllText(Path.Combine(GameBuildList.LevelFolder, file))).SceneType == SCENE_TYPE.Race)];

    [Theory]
    [MemberData(nameof(RaceLevelFiles))]
    public void EachRaceLevelsCheckpointGatesSpanTheCourseBetweenItsSideWalls(string file)
    {
        var level = LevelFile.Parse(file, File.ReadAllText(Path.Combine(GameBuildList.LevelFolder, file)));

        // The side walls are the tall thin boxes along the course; the swimmer's room lies between their inner faces.
        var sides = level.Walls.Where(wall => wall.Size.Z > wall.Size.X).ToList();
        Assert.Equal(2, sides.Count);
        var left = sides.Min(wall => wall.Center.X + wall.Size.X / 2f);
        var right = sides.Max(wall => wall.Center.X - wall.Size.X / 2f);
        var halfWidth = level.CheckpointSize.X / 2f;
        Assert.All(level.Checkpoints, (checkpoint, index) =>
        {
            // Any point of a group counts, so its boxes together must reach from wall to wall.
            var xs = checkpoint.Alternatives.Append(checkpoint.Position).Select(point => point.X).Order().ToList();
            var closed = xs[0] - halfWidth <= left && xs[^1] + halfWidth >= right && xs.Zip(xs.Skip(1)).All(pair => pair.Second - pair.First <= 2f * halfWidth);
            Assert.True(closed, $"checkpoint {index} leaves a gap between the walls at x {left} .. {right}");
        });
    }

    /// <summary>
    /// The first level of each scenery, by build index.
    /// </summary>
    public static TheoryData<int> FirstLevelOfEachScenery() =>
        [.. GalleryLevels.Find(GameBuildList.Create(new BuildSettings())).Sceneries.Select(scenery => scenery.BuildIndex)];

    [Theory]
    [MemberData(nameof(FirstLevelOfEachScenery))]
    public void ALevelsWaterShowsItsOwnPairOfColoursTheFirstInTheTroughsTheSecondTowardTheCrests(int buildIndex)
    {
        using var run = new AutoplayRun(firstScene: buildIndex);
        var level = LevelFile.Parse(Path.GetFileName(Files[buildIndex - 1]), File.ReadAllText(Files[buildIndex - 1]));
        var pair = level.WaterColors[(int)level.LevelType];
        var water = run.Engine.FindFirst<WaterSurface>();

        Assert.NotNull(water);
        Assert.NotEqual(pair.First, pair.Second);
        var trough = Rgb(pair.First);
        // The crests turn through the second colour toward foam; the first colour alone would lighten along another line.
        var crestward = Vector3.Normalize(Rgb(Color.Lerp(pair.Second, Color.White, 0.3f)) - trough);
        var colours = water.Mesh.Colors.Select(Rgb).ToList();
        Assert.Contains(colours, colour => Vector3.Distance(colour, trough) < 0.03f);
        Assert.All(colours, colour =>
        {
            var along = colour - trough;
            Assert.True((along - Vector3.Dot(along, crestward) * crestward).Length() < 0.005f, $"{colour} does not lie between {trough} and the crest colour");
        });
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(14)]
    public void ABossArenaIsARingOfMergedWallAboutTwentyFromItsMiddleWithTheBossInside(int buildIndex)
    {
        using var run = new AutoplayRun(firstScene: buildIndex);
        run.Engine.RunFrame();
        var middle = new Vector3(0f, SceneryEnvironment.WaterLevel, 15f);

        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            Assert.True(run.Engine.Physics.Raycast(middle, new Vector3(sin, 0f, cos), 30f, out var hit, triggers: TriggerHits.Ignore), $"the wall is open at {degrees} degrees");
            Assert.Equal("CombinedWithCollider", hit.Collider.SceneObject.Name);
            Assert.InRange(hit.Distance, 19.5f, 21.5f);
        }
        Assert.Equal(SCENE_TYPE.Boss, GameManager.instance!.sceneType);
        Assert.NotNull(Boss.instance);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TogetherTheLevelsUseEveryLevelTypePredatorPickupAndHazardAndEveryKindOfObstacleMovement()
    {
        var levels = Files.Select(file => LevelFile.Parse(Path.GetFileName(file), File.ReadAllText(file))).ToList();
        var obstacles = levels.SelectMany(level => level.Obstacles).ToList();

        Assert.Equal(Enum.GetValues<LEVEL_TYPE>().ToHashSet(), levels.Select(level => level.LevelType).ToHashSet());
        Assert.Equal(Enum.GetValues<ENEMY_TYPE>().ToHashSet(), levels.Select(level => level.Predator?.Type).OfType<ENEMY_TYPE>().ToHashSet());
        Assert.Equal(LevelFile.PickupPrefabs.Keys.ToHashSet(), levels.SelectMany(level => level.Pickups).Select(pickup => pickup.Kind).ToHashSet());
        Assert.Superset(new HashSet<string> { PrefabPaths.Jellyfish, PrefabPaths.ElectricSphere, PrefabPaths.GasLeak, PrefabPaths.Mine }, obstacles.Select(o => o.Prefab).ToHashSet());
        Assert.Equal(LevelFile.SceneryLayers.ToHashSet(), levels.SelectMany(level => level.Scenery).Select(piece => piece.Layer).ToHashSet());
        Assert.Contains(obstacles, o => o.Loop && o.LoopRotation != default);
        Assert.Contains(obstacles, o => !o.Loop && o.PlayerDistance > 0 && o.Path.Count > 0);
        Assert.Contains(obstacles, o => o.Rotations.Count > 1);
        Assert.Contains(obstacles, o => o.Path.Count == 0);
    }

    private static Vector3 Rgb(Color colour) => new(colour.R, colour.G, colour.B);
}
