using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The small privacy-policy popup: a background over the game, a panel, a close button and a try-again button that
/// opens the policy. A click on the background dismisses it at once; a click on the panel is taken by the panel and
/// does nothing; each button first plays its animation and sound and acts when the animation has ended.
/// </summary>
public sealed class PrivacyPolicyPopupController : Behaviour
{
    /// <summary>
    /// The popup's prefab, which the app registers with its art, animations and sounds.
    /// </summary>
    public const string PREFAB_PATH = "Brivel/PrivacyPolicyPopup";

    /// <summary>
    /// The name of the background part.
    /// </summary>
    public const string BACKGROUND_NAME = "PrivacyPolicyPopupBackground";

    /// <summary>
    /// The name of the panel part.
    /// </summary>
    public const string MAIN_NAME = "PrivacyPolicyPopupMain";

    /// <summary>
    /// The name of the close button.
    /// </summary>
    public const string BTN_CLOSE_NAME = "PrivacyPolicyPopupBtnClose";

    /// <summary>
    /// The name of the try-again button.
    /// </summary>
    public const string BTN_TRY_AGAIN_NAME = "PrivacyPolicyPopupBtnTryAgain";

    /// <summary>
    /// The background over the game.
    /// </summary>
    public SceneObject? background;

    /// <summary>
    /// The panel.
    /// </summary>
    public SceneObject? main;

    /// <summary>
    /// The close button.
    /// </summary>
    public SceneObject? btn_close;

    /// <summary>
    /// The try-again button.
    /// </summary>
    public SceneObject? btn_try_again;

    /// <summary>
    /// Puts the popup over the game; none, with an error in the log, when the app registered no popup.
    /// </summary>
    public static SceneObject? Spawn(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        if (!_engine.Resources.Exists(PREFAB_PATH))
        {
            _engine.Log.Error("PrivacyPolicyPopupController.Spawn: no popup is registered at " + PREFAB_PATH);
            return null;
        }
        return _engine.Resources.Spawn(PREFAB_PATH);
    }

    /// <summary>
    /// Dismisses the popup at once.
    /// </summary>
    public void OnBackgroundClicked() => Engine.Destroy(SceneObject);

    /// <summary>
    /// Takes a click on the panel, so that it does not reach the background.
    /// </summary>
    public void OnMainClicked()
    {
    }

    /// <summary>
    /// Plays the close button's animation and sound; the popup goes when the animation ends.
    /// </summary>
    public void OnCloseClicked() => Press(btn_close, OnCloseAnimEnd);

    /// <summary>
    /// Plays the try-again button's animation and sound; the policy opens when the animation ends.
    /// </summary>
    public void OnTryAgainClicked() => Press(btn_try_again, OnTryAgainAnimEnd);

    /// <summary>
    /// Opens the policy, then dismisses the popup.
    /// </summary>
    public void OnTryAgainAnimEnd()
    {
        PrivacyPolicyController.Show();
        Engine.Destroy(SceneObject);
    }

    /// <summary>
    /// Dismisses the popup.
    /// </summary>
    public void OnCloseAnimEnd() => Engine.Destroy(SceneObject);

    /// <summary>
    /// Keeps the popup across scene loads, finds its four parts by name and joins them to the handlers above.
    /// </summary>
    protected override void OnStart()
    {
        Engine.KeepAcrossSceneLoads(SceneObject);
        background = Wire(BACKGROUND_NAME, OnBackgroundClicked, null);
        main = Wire(MAIN_NAME, OnMainClicked, null);
        btn_close = Wire(BTN_CLOSE_NAME, OnCloseClicked, OnCloseAnimEnd);
        btn_try_again = Wire(BTN_TRY_AGAIN_NAME, OnTryAgainClicked, OnTryAgainAnimEnd);
    }

    private SceneObject? Wire(string name, Action clicked, Action? animationEnded)
    {
        var part = Find(Transform, name);
        if (part is null)
        {
            Engine.Log.Error("PrivacyPolicyPopupController.Start: the popup has no part named " + name);
            return null;
        }
        var callbacks = part.GetComponent<PrivacyPolicyCallbacks>() ?? part.AddComponent<PrivacyPolicyCallbacks>();
        callbacks.action_callback = clicked;
        callbacks.anim_completed_callback = animationEnded;
        return part;
    }

    // A button without an animation has nothing to wait for: it acts at once rather than leave the tap unanswered.
    private void Press(SceneObject? button, Action animationEnded)
    {
        if (button is null) return;
        button.GetComponent<AudioSource>()?.Play();
        var animation = button.GetComponent<ClipPlayer>();
        if (animation is null || !animation.Play()) animationEnded();
    }

    private static SceneObject? Find(Transform node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            if (Find(child, name) is { } below) return below;
        }
        return null;
    }
}
