namespace SwimRace.Platform;

/// <summary>
/// A piece of data or behaviour attached to a scene object.
/// Components are created by <see cref="SceneObject.AddComponent{T}"/> and live until their object,
/// or they themselves, are destroyed.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    /// <summary>
    /// The object this component is attached to.
    /// </summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>
    /// The placement of the object this component is attached to.
    /// </summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>
    /// The engine that runs this component.
    /// </summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>
    /// True once the component or its object has been destroyed.
    /// </summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Whether the component takes part in the frame; a disabled behaviour receives no updates.
    /// </summary>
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

    /// <summary>
    /// True when the component is enabled and its object is active in the hierarchy.
    /// </summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _sceneObject is not null && _sceneObject.ActiveInHierarchy;

    /// <summary>
    /// Shortcut for <c>SceneObject.GetComponent&lt;T&gt;()</c>.
    /// </summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Shortcut for <c>SceneObject.GetComponentInChildren&lt;T&gt;()</c>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// True while the component waits for the object tree it was built in to be complete.
    /// </summary>
    internal bool ActivationDeferred { get; set; }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>
    /// A detached field-by-field copy of this component, as a template copy starts from.
    /// </summary>
    internal virtual Component CopyForTemplate()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy.IsDestroyed = false;
        copy.ActivationDeferred = false;
        return copy;
    }

    /// <summary>
    /// Called when the enabled flag changes on an attached, live component.
    /// </summary>
    private protected virtual void OnEnabledChanged()
    {
    }

    /// <summary>
    /// Called when the object's active-in-hierarchy state changes, or when the component is first attached.
    /// </summary>
    internal virtual void OnActivationChanged()
    {
    }

    /// <summary>
    /// Called once when the component or its object is destroyed.
    /// </summary>
    internal virtual void OnDestroyedInternal()
    {
    }

    /// <summary>
    /// Lets a component drop runtime-only state (listeners, caches) after it was copied from a template.
    /// </summary>
    protected internal virtual void OnCopied()
    {
    }
}
