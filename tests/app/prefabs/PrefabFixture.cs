using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// A headless engine with every game prefab registered and the game's shared state as a new process finds it.
/// A frame is one fixed step of 0.02 s.
/// </summary>
internal sealed class PrefabFixture : IDisposable
{
    /// <summary>
    /// Seconds of one frame, which is also one fixed step.
    /// </summary>
    public const float Step = 0.02f;

    public PrefabFixture()
    {
        ProcessState.Reset();
        Host = new HeadlessHost(seed: 5, frameSeconds: Step);
        GamePrefabs.Register(Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// Log messages that say something went wrong: errors, exceptions and warnings.
    /// </summary>
    public List<string> Problems => Host.Messages.Where(message => message.Type != LogType.Log).Select(message => message.Message).ToList();

    /// <summary>
    /// Spawns the prefab at <paramref name="path"/>, failing the test when there is none.
    /// </summary>
    public SceneObject Spawn(string path, Transform? parent = null) =>
        Engine.Resources.Spawn(path, parent) ?? throw new InvalidOperationException($"nothing spawned from '{path}'");

    /// <summary>
    /// Spawns a racer and puts the name tag on it, as the race session does.
    /// </summary>
    public Player Racer(string path)
    {
        var racer = Spawn(path);
        var tag = Spawn(EffectNames.PathOf(EffectNames.NameTag), racer.Transform);
        tag.Transform.LocalPosition = new System.Numerics.Vector3(0f, 2.59f, 0f);
        return racer.GetComponent<Player>() ?? throw new InvalidOperationException($"'{path}' has no Player");
    }

    /// <summary>
    /// A screen-space canvas, as the level canvas the HUD effects are spawned under.
    /// </summary>
    public Transform Canvas()
    {
        var canvas = Engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas.Transform;
    }

    public void Frames(int count) => Host.Frames(count);

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }
}
