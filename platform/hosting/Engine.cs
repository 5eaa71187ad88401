namespace SwimRace.Platform;

/// <summary>
/// The engine: owns the scenes, the clock, the systems and the backend, and runs the frame loop.
/// Order of one frame: pointer input (the UI sees it first), frame updates, fixed steps (each followed by physics and its trigger notices),
/// timed routines, frame systems (animators, particles, audio), end-of-frame destroys, a waiting scene load,
/// a waiting quit, then drawing.
/// </summary>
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
    private readonly bool _ownsLog;
    private bool _quitRequested;
    private bool _inFrame;
    private WebView? _webView;

    /// <summary>
    /// Makes an engine; nothing runs until <see cref="Start"/>.
    /// </summary>
    public Engine(EngineOptions options)
    {
        Backend = options.Backend;
        _ownsLog = options.Log is null;
        Log = options.Log ?? new EngineLog { WriteToStandardError = options.LogToStandardError };
        if (_ownsLog && options.LogFile is not null) Log.WriteToFile(options.LogFile);
        App = options.App ?? new AppInfo();
        if (options.PersistentDataPath is not null) App.PersistentDataPath = options.PersistentDataPath;
        App.QuitRequested += Quit;
        Clock = new GameClock(options.WallClock ?? (() => DateTime.UtcNow));
        Settings = new StoredSettings(Path.Combine(App.PersistentDataPath, "settings.json"), Log);
        Web = new WebClient();
        Random = new RandomSource(options.Seed);
        Pointer = new PointerInput();
        Controls = new ControlInput();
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

    /// <summary>
    /// What shows the engine: a window or the headless twin.
    /// </summary>
    public IBackend Backend { get; }

    /// <summary>
    /// The engine log.
    /// </summary>
    public EngineLog Log { get; }

    /// <summary>
    /// The app's identity, platform and folders.
    /// </summary>
    public AppInfo App { get; }

    /// <summary>
    /// Frame time, fixed steps, time scale and the wall clock.
    /// </summary>
    public GameClock Clock { get; }

    /// <summary>
    /// Key/value settings flushed to one file in the persistent data folder.
    /// </summary>
    public StoredSettings Settings { get; }

    /// <summary>
    /// Asynchronous HTTP requests that the main thread polls.
    /// </summary>
    public WebClient Web { get; }

    /// <summary>
    /// The one seeded random source of the game.
    /// </summary>
    public RandomSource Random { get; }

    /// <summary>
    /// The primary pointer and the screen size.
    /// </summary>
    public PointerInput Pointer { get; }

    /// <summary>
    /// The keyboard and the gamepad, refreshed by the backend at the start of each frame.
    /// </summary>
    public ControlInput Controls { get; }

    /// <summary>
    /// Timed routines of all behaviours.
    /// </summary>
    public RoutineScheduler Routines { get; }

    /// <summary>
    /// Prefabs, texts, clips and materials by resource path.
    /// </summary>
    public ResourceRegistry Resources { get; }

    /// <summary>
    /// The build list, the active scene and scene loads.
    /// </summary>
    public SceneManager Scenes { get; }

    /// <summary>
    /// Rigid bodies, colliders, trigger notices and ray casts.
    /// </summary>
    public PhysicsWorld Physics { get; }

    /// <summary>
    /// UI canvases: their layout, the presses they take before the game sees them, and the labels drawn over everything.
    /// </summary>
    public CanvasSystem Canvases { get; }

    /// <summary>
    /// Cameras, renderers, labels, particle systems and the scene's light: what the backend draws.
    /// </summary>
    public RenderWorld Rendering { get; }

    /// <summary>
    /// Animators and clip players, advanced each frame in scaled game time.
    /// </summary>
    public AnimationSystem Animation { get; }

    /// <summary>
    /// Audio sources' timing, the listener volume and the sound output.
    /// </summary>
    public AudioSystem Audio { get; }

    /// <summary>
    /// The clipboard: a memory one until the window backend installs the system's.
    /// </summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>
    /// Stand-ins for the outside analytics SDKs (Firebase, Singular, Facebook), made when first used.
    /// </summary>
    public AnalyticsSdks AnalyticsSdks => field ??= new AnalyticsSdks(Log, Web);

    /// <summary>
    /// Stand-ins for the outside ad SDKs (IronSource mediation, the Java bridge and the in-house ad SDK), made when first used.
    /// </summary>
    public AdSdks AdSdks => field ??= new AdSdks(this);

    /// <summary>
    /// The in-app web view, made the first time something asks for it.
    /// </summary>
    public WebView WebView => _webView ??= new WebView(this);

    /// <summary>
    /// True once the quit has been carried out; the frame loop stops.
    /// </summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Raised once when the app quits, after the behaviours heard of it and before the settings are flushed.
    /// </summary>
    public event Action? Quitting;

    internal BehaviourList Behaviours { get; }

    internal bool IsConstructing => _constructionDepth > 0;

    /// <summary>
    /// Opens the backend and builds the first scene; false when the backend could not open or the scene is unknown.
    /// <paramref name="beforeFirstScene"/> runs once the backend is open and before the scene is built: the app
    /// creates there what must exist in every run, whichever scene it starts in.
    /// </summary>
    public bool Start(int firstSceneIndex, Action<Engine>? beforeFirstScene = null)
    {
        if (!Backend.Open(this)) return false;
        if (!Scenes.Load(firstSceneIndex)) return false;
        beforeFirstScene?.Invoke(this);
        Scenes.LoadPending();
        return true;
    }

    /// <summary>
    /// Opens the backend and builds the scene named <paramref name="firstSceneName"/>.
    /// </summary>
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

    /// <summary>
    /// Runs one frame with the time the backend measured, then draws it.
    /// </summary>
    public void RunFrame()
    {
        if (HasQuit) return;
        var seconds = Backend.BeginFrame(this);
        if (Backend.InBackground != IsInBackground)
        {
            SetAppPaused(Backend.InBackground);
            Log.Log(IsInBackground ? "Engine: the app went to the background; game time and sound stand still." : "Engine: the app is back from the background.");
            // The time spent away is not game time: the first frame back is an ordinary one.
            if (!IsInBackground) seconds = Math.Min(seconds, 1.0 / 60.0);
        }
        // In the background nothing moves, as with a phone app: the last picture stays and the window is drawn on.
        if (!IsInBackground) Step(seconds);
        if (!HasQuit) Backend.Render(this);
    }

    /// <summary>
    /// Whether the app is in the background now: game time and sound stand still until it returns.
    /// </summary>
    public bool IsInBackground { get; private set; }

    /// <summary>
    /// Creates an empty object at the root of the active scene, or under <paramref name="parent"/> keeping its local placement.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, parent?.SceneObject.Scene ?? Scenes.Active);
        created.Scene.AddRoot(created);
        if (parent is not null) created.Transform.SetParent(parent, keepWorldPlacement: false);
        return created;
    }

    /// <summary>
    /// Destroys an object and its children at the end of this frame.
    /// </summary>
    public void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        _pendingDestroys.Add(target);
    }

    /// <summary>
    /// Destroys an object and its children at the end of the frame in which <paramref name="seconds"/> of game time have passed.
    /// </summary>
    public void Destroy(SceneObject? target, float seconds)
    {
        if (target is null || target.IsDestroyed) return;
        _timedDestroys.Add((target, Clock.Time + seconds));
    }

    /// <summary>
    /// Destroys one component at the end of this frame.
    /// </summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        _pendingComponentDestroys.Add(component);
    }

    /// <summary>
    /// Destroys an object and its children at once.
    /// </summary>
    public void DestroyNow(SceneObject? target) => target?.DestroyTree();

    /// <summary>
    /// Keeps a root object, with its children, alive across scene loads.
    /// </summary>
    public void KeepAcrossSceneLoads(SceneObject sceneObject) => Scenes.KeepAcrossLoads(sceneObject);

    /// <summary>
    /// The first active object named <paramref name="name"/>, in discovery order, or null.
    /// </summary>
    public SceneObject? Find(string name)
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive: false))
        {
            if (sceneObject.Name == name) return sceneObject;
        }
        return null;
    }

    /// <summary>
    /// The first active object tagged <paramref name="tag"/>, or null.
    /// </summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var sceneObject in EnumerateObjects(includeInactive: false))
        {
            if (sceneObject.Tag == tag) return sceneObject;
        }
        return null;
    }

    /// <summary>
    /// Every active object tagged <paramref name="tag"/>, in discovery order.
    /// </summary>
    public List<SceneObject> FindAllWithTag(string tag) => EnumerateObjects(includeInactive: false).Where(o => o.Tag == tag).ToList();

    /// <summary>
    /// Every component of type <typeparamref name="T"/> in discovery order: the active scene's roots, then the persistent scene's,
    /// each depth first in sibling order.
    /// </summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Scenes.Active.Roots) root.CollectComponents(found, includeInactive);
        foreach (var root in Scenes.Persistent.Roots) root.CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> in discovery order, or null.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>
    /// Asks the app to quit: at the end of this frame when called during one, at once between frames.
    /// </summary>
    public void Quit()
    {
        _quitRequested = true;
        if (!_inFrame && !HasQuit) CarryOutQuit();
    }

    /// <summary>
    /// Tells every behaviour that the app went to the background or came back.
    /// </summary>
    public void SetAppPaused(bool paused)
    {
        IsInBackground = paused;
        Audio.SetPaused(paused);
        foreach (var behaviour in Behaviours.Snapshot())
        {
            if (!behaviour.IsDestroyed) Guard(behaviour, () => behaviour.OnAppPause(paused));
        }
    }

    /// <summary>
    /// Advances the game by one frame of <paramref name="realSeconds"/> without drawing; the headless host and tests call it.
    /// </summary>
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

    /// <summary>
    /// Runs <paramref name="action"/> for a behaviour, sending any exception to the log instead of the frame loop.
    /// </summary>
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

    /// <summary>
    /// Builds an object tree and only then runs its creation notices, so that a behaviour finds the whole tree in place.
    /// </summary>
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

    /// <summary>
    /// Adds a system that handles the pointer at the start of each frame, in the order added.
    /// </summary>
    internal void AddPointerSystem(IPointerSystem system) => _pointerSystems.Add(system);

    /// <summary>
    /// Adds a system that advances once per frame after the timed routines, in the order added.
    /// </summary>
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

    /// <summary>
    /// Destroys every scene, closes the backend and releases the engine's files and connections, in reverse order of start-up.
    /// </summary>
    public void Dispose()
    {
        foreach (var root in Scenes.Active.Roots.ToArray()) root.DestroyTree();
        foreach (var root in Scenes.Persistent.Roots.ToArray()) root.DestroyTree();
        Audio.Dispose();
        Backend.Dispose();
        Web.Dispose();
        _webView?.Dispose();
        if (_ownsLog) Log.Dispose();
    }
}
