using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

/// <summary>
/// A race level built from a level file by the loader, on a headless engine whose frame is one fixed step of 0.02 s.
/// The build list is an empty intro, <c>levelScenes</c> copies of the level, and an empty "Menu".
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public const float Step = 0.02f;

    public RaceFixture(LevelJson? level = null, int sceneIndex = 1, int levelScenes = 7, int difficulty = 0, int shownLevel = 1,
        int seed = 3, Action<Engine>? beforeStart = null, bool freshInstall = false, IReadOnlyList<string>? botNames = null)
    {
        ProcessState.Reset();
        Level = level ?? new LevelJson();
        var scenes = new List<SceneDefinition> { new("Intro", _ => { }) };
        for (var i = 1; i <= levelScenes; i++) scenes.Add(LevelLoader.Scene($"Level {i}", $"level{i}.json", () => Level.ToString()));
        scenes.Add(new SceneDefinition(GameManager.MenuSceneName, _ => { }));

        Host = new HeadlessHost(new BuildList(scenes), seed: seed, frameSeconds: Step);
        SavedData.Init(Engine);
        RaceContent.Register(Engine, botNames);
        if (!freshInstall)
        {
            Engine.Settings.SetInt(GameProgressKeys.SceneIndex, sceneIndex);
            Engine.Settings.SetInt(GameProgressKeys.CurrentDifficulty, difficulty);
            Engine.Settings.SetInt(GameProgressKeys.CurrentLevel, shownLevel);
            UISystem.levelIndication = shownLevel;
        }
        beforeStart?.Invoke(Engine);
        Started = Host.Start(sceneIndex);
        // The racers start before their first step.
        Host.Frames(1);
        Player = GameManager._players.SingleOrDefault(racer => racer.IsPlayer)!;
        Bots = [.. GameManager._players.Where(racer => !racer.IsPlayer)];
    }

    public LevelJson Level { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public bool Started { get; }

    /// <summary>
    /// The player's racer as the level started.
    /// </summary>
    public Player Player { get; }

    /// <summary>
    /// The bots as the level started, in race-list order.
    /// </summary>
    public List<Player> Bots { get; }

    public void Steps(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Frames((int)MathF.Round(seconds / Step));

    /// <summary>
    /// Lets the race run: what the countdown does at "GO!".
    /// </summary>
    public void Go() => GameManager.enablePlayerMovement = true;

    /// <summary>
    /// Puts a racer at a point at once, both its object and its body.
    /// </summary>
    public static void Place(Player racer, Vector3 position)
    {
        racer.Transform.Position = position;
        racer.Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>
    /// A trigger with <paramref name="tag"/> dropped onto <paramref name="racer"/>; the racer reacts after the next step.
    /// </summary>
    public SceneObject Touch(Player racer, string tag, string? name = null)
    {
        var hazard = RaceContent.Hazard(Engine, name ?? tag, tag, withObstacle: false);
        hazard.Transform.Position = racer.Transform.Position;
        Steps(1);
        return hazard;
    }

    /// <summary>
    /// The sound table indices of the one-shot sounds playing now.
    /// </summary>
    public List<int> Sounds() => [.. Engine.FindAll<AudioSource>()
        .Where(source => source.SceneObject.Name.Length == 0 && source.Clip is not null)
        .Select(source => int.Parse(source.Clip!.Name[5..], System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>
    /// How many objects named <paramref name="name"/> exist now.
    /// </summary>
    public int Count(string name) => Engine.Scenes.Active.Roots.SelectMany(Walk).Count(o => o.Name == name && !o.IsDestroyed);

    public IEnumerable<string> ErrorTexts => Host.Errors.Select(message => message.Message);

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }

    private static IEnumerable<SceneObject> Walk(SceneObject node) => new[] { node }.Concat(node.Transform.Children.SelectMany(child => Walk(child.SceneObject)));
}
