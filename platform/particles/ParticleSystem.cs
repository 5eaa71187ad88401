using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Emits, moves and ages particles, drawn as small pictures that face the camera. Particles leave the object's origin
/// (or a point within <see cref="ShapeRadius"/> of it) inside a cone around its forward (+z), and live out their
/// lifetime after the system stops. Simulated once per frame in game time, with or without a window.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float FullTurn = 2f * MathF.PI;
    // A particle counts as due a hair before its exact time, so rounding in the frame times never holds one back a frame.
    private const double EmissionTolerance = 1e-4;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private double _emissionDebt;
    private double _time;
    private bool _playing;
    private bool _emitting;
    private bool _awakePending;

    /// <summary>
    /// Whether the system plays by itself each time its object becomes active, from the next frame on (so that settings
    /// made right after adding the system still count).
    /// </summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// Whether emission starts over after <see cref="Duration"/>; a system that does not loop stops emitting then.
    /// </summary>
    public bool Looping { get; set; } = true;

    /// <summary>
    /// Length of one emission cycle in seconds.
    /// </summary>
    public float Duration { get; set; } = 5f;

    /// <summary>
    /// New particles per second while the system emits.
    /// </summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>
    /// The most particles alive at once; emission waits while the system is full.
    /// </summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>
    /// How long each particle lives, in seconds.
    /// </summary>
    public FloatRange StartLifetime { get; set; } = 2f;

    /// <summary>
    /// How fast each particle leaves, in units per second.
    /// </summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>
    /// Each particle's width and height in world units.
    /// </summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>
    /// Each particle's turn about the view direction, in radians.
    /// </summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>
    /// The colour each particle starts with.
    /// </summary>
    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>
    /// A gradient multiplied into each particle's colour over its life (0 at birth, 1 at death), or null to keep it.
    /// </summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>
    /// How strongly gravity (9.81 units per second squared, down) pulls the particles; negative makes them rise.
    /// </summary>
    public float GravityModifier { get; set; }

    /// <summary>
    /// Particles start at a random point within this distance of the origin; 0 starts them all at the origin.
    /// </summary>
    public float ShapeRadius { get; set; }

    /// <summary>
    /// Half the opening of the cone particles leave in, in degrees around forward; 180 sends them every way.
    /// </summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>
    /// Where particles live once emitted.
    /// </summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>
    /// The picture of each particle (its main texture and colour); null draws a soft round dot.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>
    /// True between <see cref="Play"/> and <see cref="Stop"/>, and for a system that does not loop until its last
    /// particle has died after its cycle.
    /// </summary>
    public bool IsPlaying => _playing;

    /// <summary>
    /// True while new particles are being made.
    /// </summary>
    public bool IsEmitting => _playing && _emitting;

    /// <summary>
    /// Number of live particles.
    /// </summary>
    public int ParticleCount => _count;

    /// <summary>
    /// Seconds into the current emission cycle.
    /// </summary>
    public float Time => (float)_time;

    /// <summary>
    /// The live particles, for drawing.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>
    /// Starts emitting from the beginning of a cycle, here and (by default) in every particle system below this one;
    /// a system that already plays goes on undisturbed.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system._awakePending = false;
            if (system._playing && system._emitting) continue;
            system._playing = true;
            system._emitting = true;
            system._time = 0.0;
            system._emissionDebt = 0;
        }
    }

    /// <summary>
    /// Stops emitting, here and (by default) in every particle system below; live particles finish their lives
    /// unless <paramref name="clear"/> removes them at once.
    /// </summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system._awakePending = false;
            system._playing = false;
            system._emitting = false;
            if (clear) system._count = 0;
        }
    }

    /// <summary>
    /// Removes every live particle, here and (by default) below.
    /// </summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system._count = 0;
    }

    /// <summary>
    /// Emits <paramref name="count"/> particles at once, as for a burst, whether or not the system plays.
    /// </summary>
    public void Emit(int count) => Spawn(count, Engine.Rendering.ParticleRandom);

    internal override void OnActivationChanged()
    {
        var live = IsActiveAndEnabled;
        Engine.Rendering.Track(this, live);
        if (live)
        {
            _awakePending = true;
        }
        else
        {
            Stop(withChildren: false, clear: true);
        }
    }

    private protected override void OnEnabledChanged() => OnActivationChanged();

    internal override void OnDestroyedInternal() => Engine.Rendering.Track(this, false);

    internal override Component CopyForTemplate()
    {
        var copy = (ParticleSystem)base.CopyForTemplate();
        copy._particles = new Particle[16];
        copy._count = 0;
        copy._playing = false;
        copy._emitting = false;
        copy._awakePending = false;
        return copy;
    }

    /// <summary>
    /// Ages and moves the particles by <paramref name="seconds"/> of game time and emits the new ones.
    /// </summary>
    internal void Simulate(float seconds, RandomSource random)
    {
        if (_awakePending)
        {
            _awakePending = false;
            if (PlayOnAwake) Play(withChildren: false);
        }
        // A system that neither plays nor has particles left has nothing to age, move or emit.
        if (seconds <= 0f || (!_playing && _count == 0)) return;
        var pull = new Vector3(0f, -9.81f * GravityModifier * seconds, 0f);
        var particles = _particles;
        var count = _count;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--count];
                continue;
            }
            particle.Velocity += pull;
            particle.Position += particle.Velocity * seconds;
        }
        _count = count;

        if (IsEmitting) Advance(seconds, random);
        else if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void Advance(float seconds, RandomSource random)
    {
        var emitting = seconds;
        _time += seconds;
        if (_time >= Duration)
        {
            if (Looping)
            {
                _time = Duration > 0f ? _time % Duration : 0.0;
            }
            else
            {
                // Emit only for the part of the frame that was still inside the cycle.
                emitting = (float)Math.Max(0.0, seconds - (_time - Duration));
                _time = Duration;
                _emitting = false;
            }
        }

        // A system that emits nothing, as a racer's water does while it rests, owes no more than it did: the debt left
        // after each frame is always under one particle.
        var rate = Math.Max(0f, EmissionRate);
        if (rate != 0f)
        {
            _emissionDebt += (double)rate * emitting;
            var due = (int)Math.Floor(_emissionDebt + EmissionTolerance);
            _emissionDebt = Math.Max(0, _emissionDebt - due);
            if (due > 0) Spawn(due, random);
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    /// <summary>
    /// Emits up to <paramref name="count"/> particles, as many as there is room for. The settings and the placement
    /// they share are read once for the lot; each particle still draws its numbers one by one in a fixed order, so a
    /// seed always gives the same particles.
    /// </summary>
    private void Spawn(int count, RandomSource random)
    {
        if (count <= 0 || _count >= MaxParticles) return;
        var coneCap = 1f - MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        var shapeRadius = ShapeRadius;
        var inWorld = SimulationSpace == ParticleSimulationSpace.World;
        var toWorld = inWorld ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var worldRotation = inWorld ? Transform.Rotation : Quaternion.Identity;
        var startSpeed = StartSpeed;
        var startColor = StartColor;
        var cycle = Duration > 0f ? (float)(_time / Duration) : 0f;
        var startSize = StartSize;
        var startRotation = StartRotation;
        var startLifetime = StartLifetime;
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length) Array.Resize(ref _particles, _particles.Length * 2);
            var direction = ConeDirection(coneCap, random);
            var start = shapeRadius > 0f ? InsideSphere(random) * shapeRadius : Vector3.Zero;
            var speed = startSpeed.Pick(random);
            if (inWorld)
            {
                start = Vector3.Transform(start, toWorld);
                direction = Vector3.Transform(direction, worldRotation);
            }
            _particles[_count++] = new Particle
            {
                Position = start,
                Velocity = direction * speed,
                StartColor = startColor.Pick(random, cycle),
                Size = startSize.Pick(random),
                Rotation = startRotation.Pick(random),
                Lifetime = Math.Max(1e-3f, startLifetime.Pick(random)),
            };
        }
    }

    /// <summary>
    /// A unit direction within the cone around +z whose cap reaches <paramref name="coneCap"/> (one minus the cosine
    /// of <see cref="ConeAngle"/>) below the tip, spread evenly over the cap.
    /// </summary>
    private static Vector3 ConeDirection(float coneCap, RandomSource random)
    {
        var cosine = 1f - random.Value() * coneCap;
        var sine = MathF.Sqrt(Math.Max(0f, 1f - cosine * cosine));
        var (aroundSin, aroundCos) = MathF.SinCos(random.Value() * FullTurn);
        return new Vector3(sine * aroundCos, sine * aroundSin, cosine);
    }

    private static Vector3 InsideSphere(RandomSource random)
    {
        while (true)
        {
            var point = new Vector3(random.Value() * 2f - 1f, random.Value() * 2f - 1f, random.Value() * 2f - 1f);
            if (point.LengthSquared() <= 1f) return point;
        }
    }

    /// <summary>
    /// This system and, when asked, every particle system below it, active or not.
    /// </summary>
    private IEnumerable<ParticleSystem> Family(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    /// <summary>
    /// The colour particle <paramref name="particle"/> shows now.
    /// </summary>
    internal Color CurrentColor(in Particle particle) =>
        ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(particle.Age / particle.Lifetime);
}
