using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Races on the shipped levels, each judged by a <see cref="RaceReferee"/>, in one headless run of the game built as
/// the command line builds it (its build list, content and services) with the autopilot steering the player's swimmer
/// in a chosen <see cref="SwimStyle"/>. A frame is a call, so the races run as fast as the machine allows. For the
/// fair-race tests and the fair-races benchmark.
/// </summary>
internal sealed class JudgedRaces : IDisposable
{
    /// <summary>
    /// A race not over after this much play is stuck; its verdict says so.
    /// </summary>
    public const double LongestRaceSeconds = 240;

    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-judged-races-").FullName;
    private readonly Autopilot _autopilot;
    private readonly RandomSource _random;

    public JudgedRaces(int seed)
    {
        _random = new RandomSource(seed);
        var options = new AppOptions { Headless = true, Autoplay = true, DataDirectory = _folder, Seed = seed };
        using (var log = new EngineLog { WriteToStandardError = false })
        {
            Settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, log);
        }
        Engine = GameApp.CreateEngine(options, Settings, new HeadlessBackend(1.0 / 60.0, options.Width, options.Height));
        Engine.Log.WriteToStandardError = false;
        Engine.Log.MessageLogged += message =>
        {
            if (message.Type is LogType.Error or LogType.Exception) Errors.Add(message.Message);
        };
        // The menu first: the services start with it, and each race then loads its level as the play button would.
        if (!GameApp.Start(Engine, Settings, Engine.Scenes.BuildList.IndexOf(MenuScene.Name))) throw new InvalidOperationException("the headless run did not start");
        _autopilot = Engine.FindFirst<Autopilot>() ?? throw new InvalidOperationException("the run has no autopilot");
    }

    public Engine Engine { get; }

    public BuildSettings Settings { get; }

    /// <summary>
    /// The errors and exceptions the game logged.
    /// </summary>
    public List<string> Errors { get; } = [];

    /// <summary>
    /// The build indices of the race levels (the boss arenas left out), in build order.
    /// </summary>
    public static IReadOnlyList<int> RaceLevels()
    {
        var files = GameBuildList.LevelFiles();
        return [.. Enumerable.Range(0, files.Count)
            .Where(i => LevelFile.Parse(Path.GetFileName(files[i]), File.ReadAllText(files[i])).SceneType == SCENE_TYPE.Race)
            .Select(i => i + 1)];
    }

    /// <summary>
    /// Plays the level at <paramref name="buildIndex"/> from its start until the player's swimmer is placed or dies,
    /// steered in <paramref name="style"/>; null when the scene is not a race.
    /// </summary>
    public RaceVerdict? Race(int buildIndex, SwimStyle style, Action<RaceReferee>? eachFrame = null)
    {
        Engine.Settings.SetInt(GameProgressKeys.SceneIndex, buildIndex);
        Engine.Settings.SetInt(GameProgressKeys.CurrentLevel, buildIndex);
        Engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, _random.RangeInclusive(0, 3));
        Engine.Settings.SetFloat(GameProgressKeys.RewardProgress, 0f);
        Engine.Scenes.Load(buildIndex);
        // The load happens at the end of the first frame; the racers start in the next.
        Engine.RunFrame();
        Engine.RunFrame();
        if (GameManager.instance is not { sceneType: SCENE_TYPE.Race } || Player.instance is not { IsDestroyed: false }) return null;

        var steering = new ChildSteering(style, _random.RangeInclusive(0, int.MaxValue - 1));
        steering.NewRace(Engine);
        _autopilot.Steering = steering;
        var referee = new RaceReferee(Engine);
        var end = Engine.Clock.UnscaledTime + LongestRaceSeconds;
        while (!RaceReferee.Over && Engine.Clock.UnscaledTime < end)
        {
            Engine.RunFrame();
            referee.Watch();
            eachFrame?.Invoke(referee);
        }
        _autopilot.Steering = new ChildSteering(SwimStyle.Route, seed: 0);
        return new RaceVerdict(buildIndex, style, RaceReferee.PlayerPlaced, RaceReferee.Over, referee.WrongPlacing, referee.WrongPreyFrames, referee.OffScreenFrames);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A save still closing; the system cleans its temp folder later.
        }
    }
}

/// <summary>
/// What the referee made of one race.
/// </summary>
internal sealed record RaceVerdict(int BuildIndex, SwimStyle Style, bool Placed, bool Over, bool WrongPlacing, int WrongPreyFrames, int OffScreenFrames);
