using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Everything there is to draw, kept engine-side so that tests see it without a window: the live cameras,
/// mesh and sprite renderers, text labels and particle systems, and the scene's light.
/// Particles advance here once per frame, with or without a window.
/// </summary>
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

    /// <summary>
    /// Raised once for each frame that is drawn, after the frame's work and before the drawing: the place for work
    /// that only changes how things look, such as moving a mesh's vertices, so that frames nobody sees skip it.
    /// </summary>
    public event Action? BeforeDraw;

    /// <summary>
    /// The cameras that draw, in order of rising depth.
    /// </summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items.OrderBy(camera => camera.Depth).ToList();

    /// <summary>
    /// The first live camera tagged <see cref="Camera.MainCameraTag"/>, or null.
    /// </summary>
    public Camera? MainCamera => _cameras.Items.FirstOrDefault(camera => camera.SceneObject.CompareTag(Camera.MainCameraTag));

    /// <summary>
    /// The live mesh renderers.
    /// </summary>
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers.Items;

    /// <summary>
    /// The live sprite renderers.
    /// </summary>
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _spriteRenderers.Items;

    /// <summary>
    /// The live world-space text labels.
    /// </summary>
    public IReadOnlyList<TextLabel> Labels => _labels.Items;

    /// <summary>
    /// The live particle systems.
    /// </summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems.Items;

    /// <summary>
    /// The direction the sunlight travels in (unit length; straight down is (0, -1, 0)).
    /// </summary>
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() > 0f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    /// <summary>
    /// The colour and strength of the sunlight.
    /// </summary>
    public Color SunColor { get; set; } = new(0.85f, 0.85f, 0.8f);

    /// <summary>
    /// The light that reaches every surface, also those turned away from the sun.
    /// </summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.5f, 0.55f);

    /// <summary>
    /// The random stream particles draw from.
    /// </summary>
    internal RandomSource ParticleRandom { get; } = new(ParticleSeed);

    /// <summary>
    /// Runs the <see cref="BeforeDraw"/> handlers, each guarded so that one that throws leaves the others and the frame.
    /// </summary>
    internal void PrepareToDraw()
    {
        if (BeforeDraw is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>()) _engine.Guard(handler.Target ?? this, handler);
    }

    /// <summary>
    /// Adds a renderer to what cameras draw while it is live, and takes it out when it is not.
    /// </summary>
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

    /// <summary>
    /// Adds or removes a camera that draws.
    /// </summary>
    internal void Track(Camera camera, bool live) => _cameras.Set(camera, live);

    /// <summary>
    /// Adds or removes a label that cameras draw.
    /// </summary>
    internal void Track(TextLabel label, bool live) => _labels.Set(label, live);

    /// <summary>
    /// Adds or removes a particle system that is simulated and drawn.
    /// </summary>
    internal void Track(ParticleSystem system, bool live) => _particleSystems.Set(system, live);
}
