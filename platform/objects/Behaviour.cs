using System.Collections;

namespace SwimRace.Platform;

/// <summary>
/// A component with a lifecycle that the frame loop drives.
/// Order for one behaviour: <see cref="OnCreate"/> once when its object is first active,
/// <see cref="OnEnabled"/>, <see cref="OnStart"/> before its first update or fixed step,
/// then <see cref="OnUpdate"/> each frame and <see cref="OnFixedStep"/> each fixed step while it is active and enabled,
/// <see cref="OnDisabled"/> and finally <see cref="OnDestroyed"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _created;
    private bool _started;
    private bool _enabledNotified;

    /// <summary>
    /// Called once, when the behaviour first finds its object active: the place to look up other components.
    /// </summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>
    /// Called once before the first frame update or fixed step that reaches the behaviour.
    /// </summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>
    /// Called once per frame while active and enabled.
    /// </summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>
    /// Called once per fixed physics step while active and enabled.
    /// </summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>
    /// Called after the physics step in which a collider of this object started to overlap a trigger, or the reverse.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>
    /// Called after the physics step in which such an overlap ended.
    /// </summary>
    protected internal virtual void OnTriggerLeave(Collider other)
    {
    }

    /// <summary>
    /// Called each time the behaviour becomes active and enabled.
    /// </summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>
    /// Called each time the behaviour stops being active and enabled, and before it is destroyed.
    /// </summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>
    /// Called once when the behaviour or its object is destroyed.
    /// </summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Called once when the app is about to quit, before anything is destroyed.
    /// </summary>
    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// Called when the app goes to the background (true) or comes back (false).
    /// </summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>
    /// Starts a timed routine owned by this behaviour. It runs at once up to its first wait.
    /// It ends when it finishes, is stopped, or the behaviour is destroyed or its object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);

    /// <summary>
    /// Stops one routine of this behaviour; stopping a finished routine does nothing.
    /// </summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>
    /// Stops every routine this behaviour started.
    /// </summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    internal void RunStartIfNeeded()
    {
        if (_started) return;
        _started = true;
        Engine.Guard(this, OnStart);
    }

    // The per-frame calls catch inline rather than through Engine.Guard, so the hot loop makes no delegate per call.
    internal void RunUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception exception)
        {
            Engine.Log.Exception(new BehaviourException(this, exception));
        }
    }

    internal void RunFixedStep()
    {
        try
        {
            OnFixedStep();
        }
        catch (Exception exception)
        {
            Engine.Log.Exception(new BehaviourException(this, exception));
        }
    }

    internal override void OnActivationChanged() => SyncLifecycle();

    internal override Component CopyForTemplate()
    {
        var copy = (Behaviour)base.CopyForTemplate();
        copy._created = false;
        copy._started = false;
        copy._enabledNotified = false;
        return copy;
    }

    private protected override void OnEnabledChanged() => SyncLifecycle();

    /// <summary>
    /// Brings the create and enable notices in line with the current active and enabled state.
    /// </summary>
    private void SyncLifecycle()
    {
        if (IsDestroyed) return;
        var objectActive = SceneObject.ActiveInHierarchy;
        if (objectActive && !_created)
        {
            _created = true;
            Engine.Behaviours.Add(this);
            Engine.Guard(this, OnCreate);
            if (IsDestroyed) return;
        }

        var shouldBeEnabled = objectActive && Enabled;
        if (shouldBeEnabled == _enabledNotified) return;
        _enabledNotified = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            Engine.Guard(this, OnEnabled);
        }
        else
        {
            if (!objectActive) Engine.Routines.StopAll(this);
            Engine.Guard(this, OnDisabled);
        }
    }

    internal override void OnDestroyedInternal()
    {
        if (_enabledNotified)
        {
            _enabledNotified = false;
            Engine.Guard(this, OnDisabled);
        }
        Engine.Routines.StopAll(this);
        if (_created) Engine.Guard(this, OnDestroyed);
        Engine.Behaviours.Remove(this);
    }
}
