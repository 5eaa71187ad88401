namespace SwimRace.Platform;

/// A thing in a scene: a name, a tag, a layer, a placement and the components that give it looks and behaviour.
/// Objects are created through <see cref="Engine.CreateObject"/> or spawned from resources, and destroyed through the engine.
public sealed class SceneObject
{
    /// The tag objects have until they are given one.
    public const string Untagged = "Untagged";

    /// Number of layers; layers are numbered 0 to <c>LayerCount - 1</c> and selected by 32-bit masks.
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

    /// The engine that owns this object.
    public Engine Engine { get; }

    /// The object's name, used by name look-ups.
    public string Name { get; set; }

    /// A label that groups objects for look-ups and contact rules.
    public string Tag { get; set; } = Untagged;

    /// The layer, 0 to 31, that cameras and ray casts filter on.
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    /// The object's placement in the world and in its parent.
    public Transform Transform { get; }

    /// The scene the object belongs to; the persistent scene for objects kept across loads.
    public Scene Scene { get; internal set; }

    /// The object's own active flag, regardless of its parents.
    public bool ActiveSelf => _activeSelf;

    /// True when the object and all its parents are active.
    public bool ActiveInHierarchy { get; private set; }

    /// True once the object has been destroyed.
    public bool IsDestroyed { get; private set; }

    /// True while an end-of-frame destroy is waiting for this object.
    public bool IsDestroyPending { get; internal set; }

    /// The components in the order they were added.
    public IReadOnlyList<Component> Components => _components;

    /// Turns the object on or off; children follow unless they are off themselves.
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// Adds a component of type <typeparamref name="T"/> and runs its creation notices when the object is active.
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// Adds an already constructed component, for components that take constructor arguments.
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (Engine.IsConstructing) Engine.DeferActivation(component);
        else component.OnActivationChanged();
        return component;
    }

    /// The first component of type <typeparamref name="T"/> on this object, or null.
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    /// Every component of type <typeparamref name="T"/> on this object.
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        return found;
    }

    /// The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.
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

    /// Every component of type <typeparamref name="T"/> on this object and its descendants, depth first.
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// The first component of type <typeparamref name="T"/> on this object or one of its parents.
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// True when the object's tag equals <paramref name="tag"/>.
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

    /// Re-derives the active-in-hierarchy flag after this object or a parent changed, notifying components of changes.
    /// Every flag of the subtree is settled before the first notice, so a behaviour switched on with its parent
    /// already finds its children active.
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

    /// Destroys the object's children first, then its own components, then detaches it.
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
