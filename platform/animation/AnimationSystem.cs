using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Advances every active animator and clip player once per frame, after the timed routines, in scaled game time,
/// so that slow motion slows the animations too and a headless run poses every node exactly as the window does.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly Engine _engine;
    private readonly List<IAnimated> _animated = new();
    private IAnimated[]? _snapshot;
    private ViewVolume? _view;

    internal AnimationSystem(Engine engine) => _engine = engine;

    /// <summary>
    /// Starts or stops advancing <paramref name="animated"/>.
    /// </summary>
    internal void Track(IAnimated animated, bool active)
    {
        var index = _animated.IndexOf(animated);
        if (active == index >= 0) return;
        if (active) _animated.Add(animated);
        else _animated.RemoveAt(index);
        _snapshot = null;
    }

    void IFrameSystem.Advance(GameClock clock)
    {
        var seconds = clock.DeltaTime;
        _view = _engine.Rendering.MainCamera?.ViewVolume;
        // A clip's code or an end listener may switch other animated objects on or off; this frame keeps its list.
        _snapshot ??= _animated.ToArray();
        foreach (var animated in _snapshot)
        {
            if (animated.IsActiveAndEnabled) Advance(animated, seconds);
        }
    }

    /// <summary>
    /// Whether a sphere may be in the main camera's view this frame; true when there is no main camera to ask.
    /// </summary>
    internal bool MayBeSeen(Vector3 centre, float radius) => _view is not { } view || view.Touches(centre, radius);

    // Catches inline rather than through Engine.Guard, so the frame makes no delegate per animated object.
    private void Advance(IAnimated animated, float seconds)
    {
        try
        {
            animated.Advance(seconds);
        }
        catch (Exception exception)
        {
            _engine.Log.Exception(new BehaviourException(animated, exception));
        }
    }
}
