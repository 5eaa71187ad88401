using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using Brivel;
using SwimRace.App;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// `race-sim`: a full race simulated headless as fast as the machine allows, on one core, with the game's own
/// content: seven racers (the player's swimmer steered by the autopilot, six bots), a predator, 20 obstacles and 60
/// pickups along a course of eight checkpoints. One frame is one fixed step of 0.02 s; a race is timed from "GO!"
/// to the end of the level. Prints `realtime_factor` (simulated seconds per wall-clock second, median of the races)
/// and `fixed_step_us_median` (one frame, that is one fixed step with its update, over all the races' frames).
/// Then the busiest shipped boss arena is fought the same way, from "GO!" to the end of the level or the first strike
/// that ends a try, and prints `boss_realtime_factor` (median of the fights).
/// </summary>
internal static class RaceSimBenchmark
{
    private const float FixedStep = 0.02f;

    // Races are short on the wall clock (a few tens of milliseconds each) and the machine's pace wanders from one to
    // the next, so the median takes many.
    private const int DefaultRaces = 30;
    private const string RaceSceneName = "Race";
    private const string ArenaSceneName = "Arena";

    // The stored scene index that races six bots: the level number, not the place in this build list, counts them.
    private const int LevelWithSixBots = 6;

    // The tiered compiler needs a while of this loop before the hot path runs fully optimised code: after three
    // seconds races still got faster, race after race, for several seconds more.
    private static readonly TimeSpan CompilerWarmUp = TimeSpan.FromSeconds(10);

    // On one core the compiler's background thread shares the core with the races, and after the first seconds it
    // is often still recompiling hot methods; the warm-up goes on until a whole race compiles nothing new, or this long.
    private static readonly TimeSpan LongestCompilerWarmUp = TimeSpan.FromSeconds(60);

    // A race that has not ended after this much play is stuck, and the figures would mean nothing.
    private const double LongestRaceSeconds = 300;

    public static int Run(string[] args)
    {
        var races = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : DefaultRaces;
        var pinned = PinToOneCore();
        using var track = new Track();

        var warmUpStart = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (Stopwatch.GetElapsedTime(warmUpStart) < LongestCompilerWarmUp)
        {
            if (track.Race(null) is null) return Stuck(track);
            var compiledNow = JitInfo.GetCompiledMethodCount();
            if (compiledNow == compiled && Stopwatch.GetElapsedTime(warmUpStart) >= CompilerWarmUp) break;
            compiled = compiledNow;
        }

        var factors = new List<double>(races);
        var frameMicroseconds = new List<double>();
        var racers = 0;
        for (var i = 0; i < races; i++)
        {
            if (track.Race(frameMicroseconds) is not { } race) return Stuck(track);
            factors.Add(race.SimulatedSeconds / race.WallSeconds);
            racers = race.Racers;
        }
        var fights = new List<double>(races);
        for (var i = 0; i < races; i++)
        {
            if (track.Race(null, ArenaSceneName) is not { } fight) return Stuck(track);
            fights.Add(fight.SimulatedSeconds / fight.WallSeconds);
        }
        if (track.Errors.FirstOrDefault() is { } error)
        {
            Console.Error.WriteLine("race-sim: the race logged errors: " + error);
            return 1;
        }

        Figures.Print("realtime_factor", Figures.Median(factors), "x");
        Figures.Print("fixed_step_us_median", Figures.Median(frameMicroseconds), "us");
        Figures.Print("boss_realtime_factor", Figures.Median(fights), "x");
        Figures.Print("racers", racers, "swimmers");
        Figures.Print("races", races, pinned ? "(one core)" : "(all cores: this system cannot pin the process)");
        return 0;
    }

    private static int Stuck(Track track)
    {
        Console.Error.WriteLine($"race-sim: a race did not end within {LongestRaceSeconds} s of play; errors: {string.Join(" | ", track.Errors.Take(3))}");
        return 1;
    }

    private static bool PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return false;
        Process.GetCurrentProcess().ProcessorAffinity = 1;
        return true;
    }

    /// <summary>
    /// One race: how long it was in game time and on the wall clock, and how many racers started it.
    /// </summary>
    private readonly record struct RaceTime(double SimulatedSeconds, double WallSeconds, int Racers);

    /// <summary>
    /// The game with a build list of an empty intro, the benchmark's race, the busiest boss arena and the menu, played
    /// by the autopilot.
    /// </summary>
    private sealed class Track : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-race-sim-").FullName;
        private readonly List<string> _errors = [];
        private readonly Engine _engine;

        public Track()
        {
            var finger = new AutoplayFinger();
            _engine = new Engine(new EngineOptions
            {
                Backend = new AutoplayBackend(new HeadlessBackend(FixedStep), finger),
                BuildList = new BuildList([
                    new SceneDefinition("Intro", _ => { }), new SceneDefinition(RaceSceneName, engine => Build(engine, Course())),
                    new SceneDefinition(ArenaSceneName, engine => Build(engine, BusiestArena())), MenuScene.Definition,
                ]),
                PersistentDataPath = _folder,
                Seed = 17,
                LogToStandardError = false,
            });
            _engine.Log.MessageLogged += message =>
            {
                if (message.Type is LogType.Error or LogType.Exception) _errors.Add(message.Message);
            };
            GameContent.Register(_engine);
            SavedData.Init(_engine);
            _engine.Start(0, running => Autopilot.Create(running, finger));
        }

        public IReadOnlyList<string> Errors => _errors;

        /// <summary>
        /// Plays one race (or fight, in <paramref name="scene"/>) from the level's start, timing its frames from "GO!"
        /// on into <paramref name="frameMicroseconds"/> when given; null when it did not end.
        /// </summary>
        public RaceTime? Race(List<double>? frameMicroseconds, string scene = RaceSceneName)
        {
            // Every race is the same first win of a six-bot level.
            _engine.Settings.SetInt(GameProgressKeys.SceneIndex, LevelWithSixBots);
            _engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, 0);
            _engine.Settings.SetInt(GameProgressKeys.CurrentLevel, 1);
            _engine.Settings.SetFloat(GameProgressKeys.RewardProgress, 0f);
            _engine.Scenes.Load(scene);
            _engine.RunFrame();
            var racers = GameManager._players.Count;
            if (!RunUntil(() => GameManager.enablePlayerMovement)) return null;

            var gameStart = _engine.Clock.Time;
            var wallStart = Stopwatch.GetTimestamp();
            while (GameManager.enablePlayerMovement)
            {
                if (_engine.Clock.Time - gameStart > LongestRaceSeconds) return null;
                var frameStart = Stopwatch.GetTimestamp();
                _engine.RunFrame();
                frameMicroseconds?.Add(Stopwatch.GetElapsedTime(frameStart).TotalMicroseconds);
            }
            return new RaceTime(_engine.Clock.Time - gameStart, Stopwatch.GetElapsedTime(wallStart).TotalSeconds, racers);
        }

        public void Dispose()
        {
            _engine.Dispose();
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
                // A save still closing; the system cleans its temp folder later.
            }
        }

        private bool RunUntil(Func<bool> condition)
        {
            var end = _engine.Clock.Time + LongestRaceSeconds;
            while (!condition())
            {
                if (_engine.Clock.Time > end) return false;
                _engine.RunFrame();
            }
            return true;
        }

        // Built as the game builds its levels: the water and the light of the level type, then the level.
        private static void Build(Engine engine, LevelData level)
        {
            LevelLoader.Check(engine, level, engine.Scenes.Active.BuildIndex);
            SceneryEnvironment.Build(engine, level.LevelType, level.WaterColors[(int)level.LevelType].First);
            LevelLoader.Build(engine, level);
        }
    }

    /// <summary>
    /// The shipped boss arena with the most scenery, pickups and props.
    /// </summary>
    private static LevelData BusiestArena() =>
        GameBuildList.LevelFiles()
            .Select(path => LevelFile.Parse(Path.GetFileName(path), File.ReadAllText(path)))
            .Where(level => level.SceneType == SCENE_TYPE.Boss)
            .MaxBy(level => level.Scenery.Count + level.Pickups.Count + level.Props.Count + level.Obstacles.Count)
            ?? throw new InvalidOperationException("no boss arena is shipped");

    /// <summary>
    /// The benchmark's course: straight up the z axis between two walls, eight checkpoints with two alternatives each,
    /// the obstacles and pickups spread evenly along it, the shark waiting behind the start.
    /// </summary>
    private static LevelData Course()
    {
        const int checkpointCount = 8;
        const float checkpointSpacing = 20f;
        const int obstacleCount = 20;
        const int pickupCount = 60;
        var length = checkpointCount * checkpointSpacing;
        var water = ParticleColor.TwoColors(Color.FromBytes(46, 155, 214), Color.FromBytes(143, 216, 248));

        var checkpoints = Enumerable.Range(1, checkpointCount).Select(i =>
        {
            var z = i * checkpointSpacing;
            return i == checkpointCount
                ? new LevelCheckpoint(new Vector3(0f, 0.5f, z + 2f), [])
                : new LevelCheckpoint(new Vector3(0f, 0.5f, z), [new Vector3(-3.5f, 0.5f, z), new Vector3(3.5f, 0.5f, z)]);
        }).ToList();

        string[] hazards = [PrefabPaths.Jellyfish, PrefabPaths.ElectricSphere, PrefabPaths.GasLeak, PrefabPaths.Mine];
        var obstacles = Enumerable.Range(0, obstacleCount).Select(i =>
        {
            var z = 12f + i * (length - 20f) / obstacleCount;
            var x = (i % 2 == 0 ? -1f : 1f) * (2f + i % 3);
            var at = new Vector3(x, 0.5f, z);
            var loop = i % 4 == 0;
            return new LevelObstacle(hazards[i % hazards.Length], new LevelPlacement(at, Vector3.Zero, Vector3.One),
                PlayerDistance: loop ? 0f : 15f,
                Path: [new Vector3(-x, 0.5f, z), at], Speeds: [2f, 2f],
                Rotations: [new Vector3(0f, 180f, 0f)], RotationSpeeds: [1.5f],
                Loop: loop, LoopRotation: loop ? new Vector3(0f, 1f, 0f) : Vector3.Zero);
        }).ToList();

        string[] kinds = ["Coin", "Coin", "Coin", "Energy", "Rocket", "MineCollectible"];
        var pickups = Enumerable.Range(0, pickupCount).Select(i =>
            new LevelPickup(kinds[i % kinds.Length], new LevelPlacement(new Vector3((i % 5 - 2) * 1.8f, 0.8f, 6f + i * (length - 10f) / pickupCount), Vector3.Zero, Vector3.One))).ToList();

        return new LevelData
        {
            File = "race-sim course",
            SceneType = SCENE_TYPE.Race,
            LevelType = LEVEL_TYPE.OCEAN,
            WaterColors = [water, water, water, water, water],
            Camera = new LevelCamera(RaceCameraPrefab.Path, new Vector3(0f, 11f, -8f)),
            CameraBounds = new LevelBox(new Vector3(0f, 0f, length / 2f), new Vector3(6f, 2f, length + 20f)),
            Checkpoints = checkpoints,
            CheckpointSize = LevelFile.DefaultCheckpointSize,
            Finish = new LevelBox(new Vector3(0f, 0.5f, length), new Vector3(16f, 4f, 1f)),
            Bots = [.. Enumerable.Range(1, GameManager.MaximumBots).Select(PrefabPaths.Bot)],
            Obstacles = obstacles,
            Pickups = pickups,
            Predator = new LevelPredator(ENEMY_TYPE.SHARK, new LevelPlacement(new Vector3(0f, 0.5f, -15f), Vector3.Zero, Vector3.One)),
        };
    }
}
