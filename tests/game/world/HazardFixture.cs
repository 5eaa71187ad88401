using System.Globalization;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

/// <summary>
/// A bare race scene for the predators, rockets, obstacles, coins and crown: a headless engine whose frame is exactly
/// one fixed step of 0.02 s, a registered session that is never started (it names the scene type without building a
/// level), and racers that keep still so the behaviour under test is the only thing that moves.
/// </summary>
internal sealed class HazardFixture : IDisposable
{
    /// <summary>
    /// Seconds of one frame, which is also one fixed step.
    /// </summary>
    public const float Step = 0.02f;

    private readonly List<Player> _racers = [];

    public HazardFixture(SCENE_TYPE sceneType = SCENE_TYPE.Race, int seed = 7)
    {
        ProcessState.Reset();
        Host = new HeadlessHost(seed: seed, frameSeconds: Step);
        var holder = Engine.CreateObject("Session");
        holder.SetActive(false);
        var session = holder.AddComponent<GameManager>();
        session.sceneType = sceneType;
        GameManager.instance = session;
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// A racer at <paramref name="position"/>, appended to the race list; the player's own when <paramref name="player"/>.
    /// </summary>
    public Player Racer(string name, Vector3 position, bool player = false)
    {
        var swimmer = Engine.CreateObject(name);
        swimmer.Tag = player ? Player.PlayerTag : "Bot";
        swimmer.Transform.Position = position;
        var body = swimmer.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        var racer = swimmer.AddComponent<Player>();
        _racers.Add(racer);
        GameManager._players.Add(racer);
        return racer;
    }

    /// <summary>
    /// Lets everything start in one frame with the race halted, then holds the racers still and lets the race run.
    /// </summary>
    public void Begin()
    {
        GameManager.enablePlayerMovement = false;
        Host.Frames(1);
        foreach (var racer in _racers) racer.Enabled = false;
        GameManager.enablePlayerMovement = true;
    }

    /// <summary>
    /// Runs <paramref name="count"/> frames, each one fixed step.
    /// </summary>
    public void Steps(int count) => Host.Frames(count);

    /// <summary>
    /// Counts the spawns of the effect <paramref name="name"/>, each an empty object.
    /// </summary>
    public Func<int> CountEffect(string name)
    {
        var spawned = 0;
        Engine.Resources.RegisterPrefab(EffectNames.PathOf(name), engine =>
        {
            spawned++;
            return engine.CreateObject(name);
        });
        return () => spawned;
    }

    /// <summary>
    /// A sound manager whose one-second clip at each index is named after the index, so <see cref="SoundsPlayed"/> can tell them apart.
    /// </summary>
    public void Sounds()
    {
        var manager = Engine.CreateObject("SoundManager").AddComponent<SoundSystem>();
        for (var i = 0; i < SoundClips.Count; i++) manager.sounds.Add(AudioClip.FromSamples(i.ToString(CultureInfo.InvariantCulture), new float[8000], 1, 8000));
        SoundSystem.instance = manager;
        SoundSystem._soundsEnabled = true;
    }

    /// <summary>
    /// The one-shot sounds playing now: clip index and pitch.
    /// </summary>
    public List<(int Sound, float Pitch)> SoundsPlayed() =>
        Engine.FindAll<AudioSource>()
            .Where(source => source.Clip is not null && source.SceneObject.Name.Length == 0)
            .Select(source => (int.Parse(source.Clip!.Name, CultureInfo.InvariantCulture), source.Pitch))
            .ToList();

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }
}
