namespace SwimRace.Platform;

/// The engine: owns the scenes, the clock, the systems and the backend, and runs the frame loop.
/// Order of one frame: pointer input (the UI sees it first), frame updates, fixed steps (each followed by physics and its trigger notices),
/// timed routines, frame systems (animators, particles, audio), end-of-frame destroys, a waiting scene load,
/// a waiting quit, then drawing.
public sealed class Engine : IDisposable
{
    private const double FixedStepTolerance = 1e-9;

    private readonly List<SceneObject> _pendingDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();
    private readonly List<(SceneObject Target, double DueTime)> _timedDestroys = new();
    private readonly List<IFrameSystem> _frameSystems = new();
    private readonly List<IPointerSystem> _pointerSystems = new();
    private List<Component> _deferredActivations = new();
    private int _constructionDepth;
    private double _fixedAccumulator;
    private bool _quitRequested;
    private bool _inFrame;

    /// Makes an engine; nothing runs until <see cref="Start"/>.
    public Engine(EngineOptions options)
    {
        Backend = options.Backend;
        Log = new EngineLog { WriteToStandardError = options.LogToStandardError };
        if (options.LogFile is not null) Log.WriteToFile(options.LogFile);
        App = options.App ?? new AppInfo();
        if (options.PersistentDataPath is not null) App.PersistentDataPath = options.PersistentDataPath;
        App.QuitRequested += Quit;
        Clock = new GameClock(options.WallClock ?? (() => DateTime.UtcNow));
        Settings = new StoredSettings(Path.Combine(App.PersistentDataPath, "settings.json"), Log);
        Web = new WebClient();
        Random = new RandomSource(options.Seed);
        Pointer = new PointerInput();
        Routines = new RoutineScheduler(this);
        Behaviours = new BehaviourList();
        Resources = new ResourceRegistry(this);
        Scenes = new SceneManager(this, options.BuildList);
        Physics = new PhysicsWorld(this);
        Canvases = new CanvasSystem(this);
        AddPointerSystem(Canvases);
        Animation = new AnimationSystem(this);
        AddFrameSystem(Animation);
        Rendering = new RenderWorld(this);
        Audio = new AudioSystem();
        AddFrameSystem(Audio);
    }

    /// What shows the engine: a window or the headless twin.
    public IBackend Backend { get; }

    /// The engine log.
    public EngineLog Log { get; }

    /// The app's identity, platform and folders.
    public AppInfo App { get; }

    /// Frame time, fixed steps, time scale and the wall clock.
    public GameClock Clock { get; }

    /// Key/value settings flushed to one file in the persistent data folder.
    public StoredSettings Settings { get; }

    /// Asynchronous HTTP requests that the main thread polls.
    public WebClient Web { get; }

    /// The one seeded random source of the game.
    public RandomSource Random { get; }

    /// The primary pointer and the screen size.
    public PointerInput Pointer { get; }

    /// Timed routines of all behaviours.
    public RoutineScheduler Routines { get; }

    /// Prefabs, texts, clips and materials by resource path.
    public ResourceRegistry Resources { get; }

    /// The build list, the active scene and scene loads.
    public SceneManager Scenes { get; }

    /// Rigid bodies, colliders, trigger notices and ray casts.
    public PhysicsWorld Physics { get; }

    /// UI canvases: their layout, the presses they take before the game sees them, and the labels drawn over everything.
    public CanvasSystem Canvases { get; }

    /// Cameras, renderers, labels, particle systems and the scene's light: what the backend draws.
    public RenderWorld Rendering { get; }

    /// Animators and clip players, advanced each frame in scaled game time.
    public AnimationSystem Animation { get; }

    /// Audio sources' timing, the listener volume and the sound output.
    public AudioSystem Audio { get; }

    /// The clipboard: a memory one until the window backend installs the system's.
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// Stand-ins for the outside analytics SDKs (Firebase, Singular, Facebook), made when first used.
    public AnalyticsSdks AnalyticsSdks => field ??= new AnalyticsSdks(Log, Web);

    /// Stand-ins for the outside ad SDKs (IronSource mediation, the Java bridge and the in-house ad SDK), made when first used.
    public AdSdks AdSdks => field ??= new AdSdks(this);

    /// True once the quit has been carried out; the frame loop stops.
    public bool HasQuit { get; private set; }

    /// Raised once when the app quits, after the behaviours heard of it and before the settings are flushed.
    public event Action? Quitting;

    internal BehaviourList Behaviours { get; }

    internal bool IsConstructing => _constructionDepth > 0;

    /// Opens the backend and builds the first scene; false when the backend could not open or the scene is unknown.
    /// <paramref name="beforeFirstScene"/> runs once the backend is open and before the scene is built: the app
    /// creates there what must exist in every run, whichever scene it starts in.
    public bool Start(int firstSceneIndex, Action<Engine>? beforeFirstScene = null)
    {
        if (!Backend.Open(this)) return false;
        if (!Scenes.Load(firstSceneIndex)) return false;
        beforeFirstScene?.Invoke(this);
        Scenes.LoadPending();
        return true;
    }

    /// Opens the backend and builds the scene named <paramref name="firstSceneName"/>.
    public bool Start(string firstSceneName)
    {
        var index = Scenes.BuildList.IndexOf(firstSceneName);
        if (index < 0)
        {
            Log.Error($"Engine.Start: no scene named '{firstSceneName}' in the build list.");
            return false;
        }
        return Start(index);
    }

    /// Runs one frame with the time the backend measured, then draws it.
    public void RunFrame()
    {
        if (HasQuit) return;
        var seconds = Backend.BeginFrame(this);
        Step(seconds);
        if (!HasQuit) Backend.Render(this);
    }

    /// Creates an empty object at the root of the active scene, or under <paramref name="parent"/> keeping its local placement.
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, parent?.SceneObject.Scene ?? Scenes.Active);
        created.Scene.AddRoot(created);
        if (parent is not null) created.Transform.SetParent(parent, keepWorldPlacement: false);
        return created;
    }

    /// Destroys an object and its children at the end of this frame.
    public void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _pendingDestroys.Add(target);
    }

    /// Destroys an object and its children at the end of the frame in which <paramref name="seconds"/> of game time have passed.
    public void Destroy(SceneObject? target, float seconds)
    {
        if (target is null || target.IsDestroyed) return;
        _timedDestroys.Add((target, Clock.Time + seconds));
    }

    /// Destroys one component at the end of this frame.
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        _pendingComponentDestroys.Add(component);
    }

    /// Destroys an object and its children at once.
    public void DestroyNow(SceneObject? target) => target?.DestroyTree();

    /// Keeps a root object, with its children, alive across scene loads.
    public void KeepAcrossSceneLoads(SceneObject sceneObject) => Scenes.KeepAcrossLoads(sceneObject);

    /// The first active object named <paramref name="name"/>, in discovery order, or null.
    public SceneObject? Find(string name)
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive: false))
        {
            if (sceneObject.Name == name) return sceneObject;
        }
        return null;
    }

    /// The first active object tagged <paramref name="tag"/>, or null.
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive: false))
        {
            if (sceneObject.Tag == tag) return sceneObject;
        }
        return null;
    }

    /// Every active object tagged <paramref name="tag"/>, in discovery order.
    public List<SceneObject> FindAllWithTag(string tag) => EnumerateObjects(includeInactive: false).Where(o => o.Tag == tag).ToList();

    /// Every component of type <typeparamref name="T"/> in discovery order: the active scene's roots, then the persistent scene's,
    /// each depth first in sibling order.
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Scenes.Active.Roots) root.CollectComponents(found, includeInactive);
        foreach (var root in Scenes.Persistent.Roots) root.CollectComponents(found, includeInactive);
        return found;
    }

    /// The first component of type <typeparamref name="T"/> in discovery order, or null.
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// Asks the app to quit: at the end of this frame when called during one, at once between frames.
    public void Quit()
    {
        _quitRequested = true;
        if (!_inFrame && !HasQuit) CarryOutQuit();
    }

    /// Tells every behaviour that the app went to the background or came back.
    public void SetAppPaused(bool paused)
    {
        foreach (var behaviour in Behaviours.Snapshot())
        {
            if (!behaviour.IsDestroyed) Guard(behaviour, () => behaviour.OnAppPause(paused));
        }
    }

    /// Advances the game by one frame of <paramref name="realSeconds"/> without drawing; the headless host and tests call it.
    public void Step(double realSeconds)
    {
        if (HasQuit) return;
        _inFrame = true;
        var frameSeconds = Clock.BeginFrame(realSeconds);
        foreach (var system in _pointerSystems) system.HandlePointer(Pointer);

        var behaviours = Behaviours.Snapshot();
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsActiveAndEnabled) behaviour.RunStartIfNeeded();
        }
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsActiveAndEnabled) behaviour.RunUpdate();
        }

        RunFixedSteps(frameSeconds);
        Routines.Tick();
        foreach (var system in _frameSystems) system.Advance(Clock);
        FinishFrame();
    }

    /// Runs <paramref name="action"/> for a behaviour, sending any exception to the log instead of the frame loop.
    internal void Guard(object context, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(new BehaviourException(context, exception));
        }
    }

    /// Builds an object tree and only then runs its creation notices, so that a behaviour finds the whole tree in place.
    internal void Construct(Action build)
    {
        _constructionDepth++;
        try
        {
            build();
        }
        finally
        {
            _constructionDepth--;
        }
        if (_constructionDepth == 0) FlushDeferredActivations();
    }

    /// Adds a system that handles the pointer at the start of each frame, in the order added.
    internal void AddPointerSystem(IPointerSystem system) => _pointerSystems.Add(system);

    /// Adds a system that advances once per frame after the timed routines, in the order added.
    internal void AddFrameSystem(IFrameSystem system) => _frameSystems.Add(system);

    internal void DeferActivation(Component component)
    {
        component.ActivationDeferred = true;
        _deferredActivations.Add(component);
    }

    private void FlushDeferredActivations()
    {
        while (_deferredActivations.Count > 0)
        {
            var batch = _deferredActivations;
            _deferredActivations = new List<Component>();
            foreach (var component in batch)
            {
                component.ActivationDeferred = false;
                if (!component.IsDestroyed) component.OnActivationChanged();
            }
        }
    }

    private void RunFixedSteps(float frameSeconds)
    {
        _fixedAccumulator += frameSeconds;
        var step = Clock.FixedDeltaTime;
        Clock.InFixedStep = true;
        try
        {
            while (_fixedAccumulator + FixedStepTolerance >= step)
            {
                _fixedAccumulator -= step;
                foreach (var behaviour in Behaviours.Snapshot())
                {
                    if (!behaviour.IsActiveAndEnabled) continue;
                    behaviour.RunStartIfNeeded();
                    behaviour.RunFixedStep();
                }
                Physics.Step(step);
                Physics.RaiseTriggerNotices();
            }
        }
        finally
        {
            Clock.InFixedStep = false;
        }
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
    }

    private void FinishFrame()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _timedDestroys[i];
            if (target.IsDestroyed)
            {
                _timedDestroys.RemoveAt(i);
            }
            else if (Clock.Time >= due)
            {
                _timedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }

        foreach (var component in _pendingComponentDestroys)
        {
            if (!component.IsDestroyed) component.SceneObject.RemoveComponent(component);
        }
        _pendingComponentDestroys.Clear();

        // Destroying may run notices that destroy more; keep going until nothing waits.
        while (_pendingDestroys.Count > 0)
        {
            var batch = _pendingDestroys.ToArray();
            _pendingDestroys.Clear();
            foreach (var target in batch) target.DestroyTree();
        }

        Scenes.LoadPending();
        _inFrame = false;
        if (_quitRequested) CarryOutQuit();
    }

    private void CarryOutQuit()
    {
        foreach (var behaviour in Behaviours.Snapshot())
        {
            if (!behaviour.IsDestroyed) Guard(behaviour, behaviour.OnAppQuit);
        }
        Quitting?.Invoke();
        Settings.Save();
        HasQuit = true;
    }

    private IEnumerable<SceneObject> EnumerateObjects(bool includeInactive)
    {
        foreach (var scene in new[] { Scenes.Active, Scenes.Persistent })
        {
            foreach (var root in scene.Roots.ToArray())
            {
                foreach (var sceneObject in Walk(root, includeInactive)) yield return sceneObject;
            }
        }
    }

    private static IEnumerable<SceneObject> Walk(SceneObject node, bool includeInactive)
    {
        if (!includeInactive && !node.ActiveInHierarchy) yield break;
        yield return node;
        foreach (var child in node.Transform.Children.ToArray())
        {
            foreach (var sceneObject in Walk(child.SceneObject, includeInactive)) yield return sceneObject;
        }
    }

    /// Destroys every scene, closes the backend and releases the engine's files and connections, in reverse order of start-up.
    public void Dispose()
    {
        foreach (var root in Scenes.Active.Roots.ToArray()) root.DestroyTree();
        foreach (var root in Scenes.Persistent.Roots.ToArray()) root.DestroyTree();
        Audio.Dispose();
        Backend.Dispose();
        Web.Dispose();
        Log.Dispose();
    }
}
