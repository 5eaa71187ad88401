using System.Collections;
using System.Diagnostics;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Steps a headless scene shaped like a busy level: 1,000 objects, 200 solid colliders, 50 triggers swimming
/// through them on kinematic bodies, and 10 lookouts casting a ray each fixed step.
/// </summary>
internal static class EngineBenchmark
{
    private const int ObjectCount = 1_000;
    private const int SolidCount = 200;
    private const int TriggerCount = 50;
    private const int LookoutCount = 10;
    private const int WarmUpFrames = 600;
    private const int DefaultMeasuredFrames = 3_000;
    private const double FrameSeconds = 1.0 / 60.0;
    private const float FixedStep = 0.02f;
    private const int SceneryLayer = 7;

    // Solids stand on a grid of 20 columns and 10 rows, this far apart.
    private const int Columns = 20;
    private const float Spacing = 3f;

    // The tiered JIT needs about a second and a half of this loop before the hot path runs optimised code;
    // measuring sooner measures the compiler, not the engine.
    private static readonly TimeSpan CompilerWarmUp = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        var measuredFrames = args.Length > 0 && int.TryParse(args[0], out var frames) && frames > 0 ? frames : DefaultMeasuredFrames;

        // A throwaway scene takes the compiler's warm-up, so that the measured scene is the same on every run.
        using (var warmUp = new Level())
        {
            var warmUpStart = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warmUpStart) < CompilerWarmUp) warmUp.Host.Frames(1);
        }

        using var level = new Level();
        level.Host.Frames(WarmUpFrames);
        level.Timer.Measuring = true;
        var frameMicroseconds = new List<double>(measuredFrames);
        var noticesBefore = level.Notices;
        var (raysBefore, hitsBefore) = level.Rays;
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            level.Host.Frames(1);
            frameMicroseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
        level.Timer.Measuring = false;

        if (level.Host.Errors.Any())
        {
            Console.Error.WriteLine("engine: the scene logged errors: " + level.Host.Errors.First().Message);
            return 1;
        }
        var (rays, hits) = level.Rays;
        Figures.Print("frame_us_median", Figures.Median(frameMicroseconds), "us");
        Figures.Print("frame_us_p99", Figures.Percentile(frameMicroseconds, 99), "us");
        Figures.Print("fixed_step_us_median", Figures.Median(level.Timer.Samples), "us");
        Figures.Print("trigger_notices_per_second", (level.Notices - noticesBefore) / (measuredFrames * FrameSeconds), "notices");
        Figures.Print("ray_hit_share", (hits - hitsBefore) / (double)(rays - raysBefore), "of rays");
        return 0;
    }

    /// <summary>
    /// The measured scene in its own headless engine.
    /// </summary>
    private sealed class Level : IDisposable
    {
        private readonly List<Swimmer> _swimmers;
        private readonly List<Lookout> _lookouts;

        public Level()
        {
            Host = new HeadlessHost(frameSeconds: FrameSeconds);
            var engine = Host.Engine;
            engine.Clock.FixedDeltaTime = FixedStep;
            Timer = engine.CreateObject("step timer").AddComponent<StepTimer>();
            var created = 1;
            created += BuildSolids(engine);
            _swimmers = BuildTriggers(engine, ref created);
            _lookouts = BuildLookouts(engine);
            created += _lookouts.Count;
            for (var i = created; i < ObjectCount; i++) engine.CreateObject("scenery " + i).Layer = SceneryLayer;
        }

        public HeadlessHost Host { get; }

        public StepTimer Timer { get; }

        /// <summary>
        /// Trigger notices the swimmers heard so far.
        /// </summary>
        public int Notices => _swimmers.Sum(swimmer => swimmer.Notices);

        /// <summary>
        /// Rays cast and rays that hit so far.
        /// </summary>
        public (int Cast, int Hit) Rays => (_lookouts.Sum(lookout => lookout.Rays), _lookouts.Sum(lookout => lookout.Hits));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The solids: mostly boxes, some turned, with spheres and capsules between them; each carries one scenery child.
    /// </summary>
    private static int BuildSolids(Engine engine)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        for (var i = 0; i < SolidCount; i++)
        {
            var solid = engine.CreateObject("solid " + i);
            solid.Transform.Position = new Vector3(i % Columns * Spacing, 0f, i / Columns * Spacing);
            switch (i % 10)
            {
                case < 6:
                    if (i % 2 == 0) solid.Transform.Rotation = turn;
                    solid.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 2f, 1.5f);
                    break;
                case < 8:
                    solid.AddComponent<SphereCollider>().Radius = 0.8f;
                    break;
                default:
                    solid.AddComponent<CapsuleCollider>().Height = 2.5f;
                    break;
            }
            engine.CreateObject("solid decor " + i, solid.Transform).Layer = SceneryLayer;
        }
        return SolidCount * 2;
    }

    /// <summary>
    /// The swimmers: a kinematic body on the root, a trigger hit box on a child, swimming along the rows of solids.
    /// </summary>
    private static List<Swimmer> BuildTriggers(Engine engine, ref int created)
    {
        var swimmers = new List<Swimmer>();
        for (var i = 0; i < TriggerCount; i++)
        {
            var root = engine.CreateObject("swimmer " + i);
            root.Transform.Position = new Vector3(i * 1.1f % (Columns * Spacing), 0f, i % 10 * Spacing);
            var body = root.AddComponent<RigidBody>();
            body.IsKinematic = true;
            swimmers.Add(root.AddComponent(new Swimmer(speed: 4f + i % 5)));

            var hitBox = engine.CreateObject("hit box " + i, root.Transform);
            Collider collider = (i % 3) switch
            {
                0 => hitBox.AddComponent<SphereCollider>(),
                1 => hitBox.AddComponent<BoxCollider>(),
                _ => hitBox.AddComponent<CapsuleCollider>(),
            };
            collider.IsTrigger = true;
            created += 2;
        }
        return swimmers;
    }

    private static List<Lookout> BuildLookouts(Engine engine)
    {
        var lookouts = new List<Lookout>();
        for (var i = 0; i < LookoutCount; i++)
        {
            var lookout = engine.CreateObject("lookout " + i);
            lookout.Transform.Position = new Vector3(-2f, 0f, i * Spacing + 0.3f);
            lookout.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            lookouts.Add(lookout.AddComponent<Lookout>());
        }
        return lookouts;
    }

    /// <summary>
    /// Swims back and forth along its row by position, as racers do, and counts what it touches.
    /// </summary>
    private sealed class Swimmer(float speed) : Behaviour
    {
        private const float RowLength = Columns * Spacing;
        private RigidBody? _body;
        private float _direction = 1f;

        public int Notices { get; private set; }

        protected override void OnStart() => _body = GetComponent<RigidBody>();

        protected override void OnFixedStep()
        {
            var position = _body!.Position;
            if (position.X > RowLength) _direction = -1f;
            else if (position.X < -Spacing) _direction = 1f;
            _body.MovePosition(position + new Vector3(_direction * speed * Engine.Clock.DeltaTime, 0f, 0f));
        }

        protected internal override void OnTriggerEnter(Collider other) => Notices++;

        protected internal override void OnTriggerLeave(Collider other) => Notices++;
    }

    /// <summary>
    /// Looks along its row each step, past scenery and triggers, and turns slowly so that its ray sweeps.
    /// </summary>
    private sealed class Lookout : Behaviour
    {
        private static readonly int BlockingLayers = LayerMask.Except(SceneryLayer);

        public int Rays { get; private set; }

        public int Hits { get; private set; }

        protected override void OnFixedStep()
        {
            Transform.Rotate(new Vector3(0f, 0.2f, 0f));
            Rays++;
            if (Engine.Physics.Raycast(Transform.Position, Transform.Forward, 20f, out _, BlockingLayers, TriggerHits.Ignore)) Hits++;
        }
    }

    /// <summary>
    /// Times each fixed step: the first behaviour's step starts it, and a routine, which runs after the frame's fixed steps, ends it.
    /// At 60 frames per second with 50 steps per second a frame holds at most one step.
    /// </summary>
    private sealed class StepTimer : Behaviour
    {
        private long _stepStart;

        public bool Measuring { get; set; }

        public List<double> Samples { get; } = new();

        protected override void OnStart() => StartRoutine(WatchSteps());

        protected override void OnFixedStep() => _stepStart = Stopwatch.GetTimestamp();

        private IEnumerator WatchSteps()
        {
            while (true)
            {
                yield return null;
                if (_stepStart == 0) continue;
                if (Measuring) Samples.Add(Stopwatch.GetElapsedTime(_stepStart).TotalMicroseconds);
                _stepStart = 0;
            }
        }
    }
}
