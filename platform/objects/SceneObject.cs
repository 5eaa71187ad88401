namespace SwimRace.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a placement and the components that give it looks and behaviour.
/// Objects are created through <see cref="Engine.CreateObject"/> or spawned from resources, and destroyed through the engine.
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// The tag objects have until they are given one.
    /// </summary>
    public const string Untagged = "Untagged";

    /// <summary>
    /// Number of layers; layers are numbered 0 to <c>LayerCount - 1</c> and selected by 32-bit masks.
    /// </summary>
    public const int LayerCount = 32;

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(Engine engine, string name, Scene scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    /// <summary>
    /// The engine that owns this object.
    /// </summary>
    public Engine Engine { get; }

    /// <summary>
    /// The object's name, used by name look-ups.
    /// </summary>
    public string Name { get; set; }

    /// <summary>
    /// A label that groups objects for look-ups and contact rules.
    /// </summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>
    /// The layer, 0 to 31, that cameras and ray casts filter on.
    /// </summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>
    /// The object's placement in the world and in its parent.
    /// </summary>
    public Transform Transform { get; }

    /// <summary>
    /// The scene the object belongs to; the persistent scene for objects kept across loads.
    /// </summary>
    public Scene Scene { get; internal set; }

    /// <summary>
    /// The object's own active flag, regardless of its parents.
    /// </summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// True when the object and all its parents are active.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// True once the object has been destroyed.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// True while an end-of-frame destroy is waiting for this object.
    /// </summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// The components in the order they were added.
    /// </summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Turns the object on or off; children follow unless they are off themselves.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Adds a component of type <typeparamref name="T"/> and runs its creation notices when the object is active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds an already constructed component, for components that take constructor arguments.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (Engine.IsConstructing) Engine.DeferActivation(component);
        else component.OnActivationChanged();
        return component;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object, or null.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> on this object.
    /// </summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        return found;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> on this object and its descendants, depth first.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or one of its parents.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// True when the object's tag equals <paramref name="tag"/>.
    /// </summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        foreach (var child in Transform.Children) child.SceneObject.CollectComponents(found, includeInactive);
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed) return;
        component.OnDestroyedInternal();
        component.MarkDestroyed();
        _components.Remove(component);
    }

    /// <summary>
    /// Re-derives the active-in-hierarchy flag after this object or a parent changed, notifying components of changes.
    /// Every flag of the subtree is settled before the first notice, so a behaviour switched on with its parent
    /// already finds its children active.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var changed = new List<SceneObject>();
        SettleActiveInHierarchy(changed);
        foreach (var sceneObject in changed)
        {
            foreach (var component in sceneObject._components.ToArray())
            {
                if (!component.IsDestroyed && !component.ActivationDeferred) component.OnActivationChanged();
            }
        }
    }

    private void SettleActiveInHierarchy(List<SceneObject> changed)
    {
        var parent = Transform.Parent;
        var active = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        changed.Add(this);
        foreach (var child in Transform.Children) child.SceneObject.SettleActiveInHierarchy(changed);
    }

    /// <summary>
    /// Destroys the object's children first, then its own components, then detaches it.
    /// </summary>
    internal void DestroyTree()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyTree();
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            var component = _components[i];
            if (component.IsDestroyed) continue;
            component.OnDestroyedInternal();
            component.MarkDestroyed();
        }
        _components.Clear();
        Transform.DetachForDestroy();
        Scene.RemoveRoot(this);
    }
}
