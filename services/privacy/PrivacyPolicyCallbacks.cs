using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Joins one part of the privacy-policy popup to the popup's controller: a click on the part, and the end of the
/// part's animation, run the callbacks the controller set. Attached at run time by the popup.
/// </summary>
public sealed class PrivacyPolicyCallbacks : Behaviour
{
    /// <summary>
    /// Run when the part is clicked; none does nothing, which still keeps the click from what lies below.
    /// </summary>
    public Action? action_callback;

    /// <summary>
    /// Run when the part's animation has ended.
    /// </summary>
    public Action? anim_completed_callback;

    /// <summary>
    /// The part's animation, looked up once when this starts; none for a part that has none.
    /// </summary>
    public ClipPlayer? anim;

    /// <summary>
    /// Whether the animation was playing in the previous frame.
    /// </summary>
    public bool anim_prev_state;

    /// <summary>
    /// Runs <see cref="action_callback"/> if set.
    /// </summary>
    public void OnPointerClick() => action_callback?.Invoke();

    /// <summary>
    /// Runs <see cref="anim_completed_callback"/> if set.
    /// </summary>
    public void OnAnimationEnd() => anim_completed_callback?.Invoke();

    /// <summary>
    /// Takes the part's clicks (through its button, made here if it has none) as soon as it is attached, so that a
    /// click in the popup's first frame is not lost.
    /// </summary>
    protected override void OnCreate()
    {
        var button = GetComponent<UIButton>() ?? SceneObject.AddComponent<UIButton>();
        button.AddClickListener(OnPointerClick);
    }

    /// <summary>
    /// Finds the part's animation.
    /// </summary>
    protected override void OnStart()
    {
        anim = GetComponent<ClipPlayer>();
    }

    /// <summary>
    /// Runs the end-of-animation callback in the frame after a playing animation stopped.
    /// </summary>
    protected override void OnUpdate()
    {
        if (anim is null) return;
        var playing = anim.IsPlaying;
        if (anim_prev_state && !playing) OnAnimationEnd();
        anim_prev_state = playing;
    }
}
