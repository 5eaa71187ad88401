namespace SwimRace.Platform;

/// A piece of data or behaviour attached to a scene object.
/// Components are created by <see cref="SceneObject.AddComponent{T}"/> and live until their object,
/// or they themselves, are destroyed.
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    /// The object this component is attached to.
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// The placement of the object this component is attached to.
    public Transform Transform => SceneObject.Transform;

    /// The engine that runs this component.
    public Engine Engine => SceneObject.Engine;

    /// True once the component or its object has been destroyed.
    public bool IsDestroyed { get; private set; }

    /// Whether the component takes part in the frame; a disabled behaviour receives no updates.
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_sceneObject is not null && !IsDestroyed) OnEnabledChanged();
        }
    }

    /// True when the component is enabled and its object is active in the hierarchy.
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _sceneObject is not null && _sceneObject.ActiveInHierarchy;

    /// Shortcut for <c>SceneObject.GetComponent&lt;T&gt;()</c>.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// Shortcut for <c>SceneObject.GetComponentInChildren&lt;T&gt;()</c>.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// True while the component waits for the object tree it was built in to be complete.
    internal bool ActivationDeferred { get; set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// A detached field-by-field copy of this component, as a template copy starts from.
    internal virtual Component CopyForTemplate()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy.IsDestroyed = false;
        copy.ActivationDeferred = false;
        return copy;
    }

    /// Called when the enabled flag changes on an attached, live component.
    private protected virtual void OnEnabledChanged()
    {
    }

    /// Called when the object's active-in-hierarchy state changes, or when the component is first attached.
    internal virtual void OnActivationChanged()
    {
    }

    /// Called once when the component or its object is destroyed.
    internal virtual void OnDestroyedInternal()
    {
    }

    /// Lets a component drop runtime-only state (listeners, caches) after it was copied from a template.
    protected internal virtual void OnCopied()
    {
    }
}
