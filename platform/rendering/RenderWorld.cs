using System.Numerics;

namespace SwimRace.Platform;

/// Everything there is to draw, kept engine-side so that tests see it without a window: the live cameras,
/// mesh and sprite renderers, text labels and particle systems, and the scene's light.
/// Particles advance here once per frame, with or without a window.
public sealed class RenderWorld
{
    // Particles draw from their own stream, so that how many of them a frame emits never shifts the game's random draws.
    private const int ParticleSeed = 0x5eed;

    private readonly TrackedList<Camera> _cameras = new();
    private readonly TrackedList<MeshRenderer> _meshRenderers = new();
    private readonly TrackedList<SpriteRenderer> _spriteRenderers = new();
    private readonly TrackedList<TextLabel> _labels = new();
    private readonly TrackedList<ParticleSystem> _particleSystems = new();
    private readonly Engine _engine;
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    internal RenderWorld(Engine engine)
    {
        _engine = engine;
        engine.AddFrameSystem(new ParticleSimulation(this));
    }

    /// Raised once for each frame that is drawn, after the frame's work and before the drawing: the place for work
    /// that only changes how things look, such as moving a mesh's vertices, so that frames nobody sees skip it.
    public event Action? BeforeDraw;

    /// The cameras that draw, in order of rising depth.
    public IReadOnlyList<Camera> Cameras => _cameras.Items.OrderBy(camera => camera.Depth).ToList();

    /// The first live camera tagged <see cref="Camera.MainCameraTag"/>, or null.
    public Camera? MainCamera => _cameras.Items.FirstOrDefault(camera => camera.SceneObject.CompareTag(Camera.MainCameraTag));

    /// The live mesh renderers.
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers.Items;

    /// The live sprite renderers.
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers.Items;

    /// The live world-space text labels.
    public IReadOnlyList<TextLabel> Labels => _labels.Items;

    /// The live particle systems.
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems.Items;

    /// The direction the sunlight travels in (unit length; straight down is (0, -1, 0)).
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() > 0f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    /// The colour and strength of the sunlight.
    public Color SunColor { get; set; } = new(0.85f, 0.85f, 0.8f);

    /// The light that reaches every surface, also those turned away from the sun.
    public Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.55f);

    /// The random stream particles draw from.
    internal RandomSource ParticleRandom { get; } = new(ParticleSeed);

    /// Runs the <see cref="BeforeDraw"/> handlers, each guarded so that one that throws leaves the others and the frame.
    internal void PrepareToDraw()
    {
        if (BeforeDraw is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>()) _engine.Guard(handler.Target ?? this, handler);
    }

    /// Adds a renderer to what cameras draw while it is live, and takes it out when it is not.
    internal void Track(Renderer renderer, bool live)
    {
        switch (renderer)
        {
            case MeshRenderer mesh:
                _meshRenderers.Set(mesh, live);
                break;
            case SpriteRenderer sprite:
                _spriteRenderers.Set(sprite, live);
                break;
        }
    }

    /// Adds or removes a camera that draws.
    internal void Track(Camera camera, bool live) => _cameras.Set(camera, live);

    /// Adds or removes a label that cameras draw.
    internal void Track(TextLabel label, bool live) => _labels.Set(label, live);

    /// Adds or removes a particle system that is simulated and drawn.
    internal void Track(ParticleSystem system, bool live) => _particleSystems.Set(system, live);
}
