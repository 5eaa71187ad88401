namespace SwimRace.Platform;

/// <summary>
/// Loads scenes from the build list. A load asked for during a frame happens at the end of that frame:
/// every object of the old scene is destroyed, except those kept across loads, and the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private int? _pendingIndex;

    internal SceneManager(Engine engine, BuildList buildList)
    {
        _engine = engine;
        BuildList = buildList;
        Active = new Scene("(none)", -1);
        Persistent = new Scene("(persistent)", -1);
    }

    /// <summary>
    /// The scenes that can be loaded.
    /// </summary>
    public BuildList BuildList { get; }

    /// <summary>
    /// The scene new objects go into.
    /// </summary>
    public Scene Active { get; private set; }

    /// <summary>
    /// The scene of objects that survive scene loads.
    /// </summary>
    public Scene Persistent { get; }

    /// <summary>
    /// True while a load waits for the end of the frame.
    /// </summary>
    public bool IsLoadPending => _pendingIndex.HasValue;

    /// <summary>
    /// Raised after a scene has been built, with the new scene.
    /// </summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Asks for the scene at <paramref name="buildIndex"/>; false, with an error in the log, when there is none.
    /// </summary>
    public bool Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
        {
            _engine.Log.Error($"SceneManager.Load: no scene with build index {buildIndex} (the build list has {BuildList.Count}).");
            return false;
        }
        _pendingIndex = buildIndex;
        return true;
    }

    /// <summary>
    /// Asks for the scene named <paramref name="name"/>; false, with an error in the log, when there is none.
    /// </summary>
    public bool Load(string name)
    {
        var index = BuildList.IndexOf(name);
        if (index < 0)
        {
            _engine.Log.Error($"SceneManager.Load: no scene named '{name}' in the build list.");
            return false;
        }
        _pendingIndex = index;
        return true;
    }

    /// <summary>
    /// Moves a root object, with its children, into the persistent scene.
    /// </summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        var root = sceneObject.Transform;
        while (root.Parent is not null) root = root.Parent;
        if (root != sceneObject.Transform)
        {
            _engine.Log.Warning($"SceneManager.KeepAcrossLoads: '{sceneObject.Name}' is not a root object; keeping its root '{root.SceneObject.Name}'.");
        }
        var rootObject = root.SceneObject;
        if (rootObject.Scene == Persistent) return;
        rootObject.Scene.RemoveRoot(rootObject);
        Persistent.AddRoot(rootObject);
        MoveSubtree(root, Persistent);
    }

    internal void LoadPending()
    {
        if (_pendingIndex is not { } index) return;
        _pendingIndex = null;
        foreach (var root in Active.Roots.ToArray()) root.DestroyTree();
        var definition = BuildList[index];
        Active = new Scene(definition.Name, index);
        _engine.Construct(() => _engine.Guard(definition.Name, () => definition.Build(_engine)));
        SceneLoaded?.Invoke(Active);
    }

    private static void MoveSubtree(Transform node, Scene scene)
    {
        node.SceneObject.Scene = scene;
        foreach (var child in node.Children) MoveSubtree(child, scene);
    }
}
