using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Shows the in-house network's panel ad at the "start_panel" location while the screen that carries this
/// component is open, and takes it away when the screen goes. Until a panel is loaded it asks again every frame.
/// </summary>
public sealed class PanelAdController : Behaviour
{
    /// <summary>
    /// Not asking for a panel.
    /// </summary>
    public const int STATE_DISABLED = 0;

    /// <summary>
    /// Asking every frame until a panel is loaded.
    /// </summary>
    public const int STATE_WAITING = 1;

    /// <summary>
    /// The panel was asked to show.
    /// </summary>
    public const int STATE_SHOWING = 2;

    /// <summary>
    /// Hide the panel with its animation.
    /// </summary>
    public bool animationOnClose;

    /// <summary>
    /// Ask for the panel when the screen starts.
    /// </summary>
    public bool autoShow = true;

    /// <summary>
    /// Hide the panel when the screen's object is destroyed.
    /// </summary>
    public bool autoClose = true;

    /// <summary>
    /// <see cref="STATE_DISABLED"/>, <see cref="STATE_WAITING"/> or <see cref="STATE_SHOWING"/>.
    /// </summary>
    public int state = STATE_DISABLED;

    /// <summary>
    /// Asks for the panel now, or keeps waiting when none is loaded yet.
    /// </summary>
    public void Show()
    {
        if (state == STATE_SHOWING) return;
        if (AdServices.CanShowAd(AdLocation.KEYWORD_START_PANEL))
        {
            // A panel show answers false although the panel goes on screen; the answer says nothing here.
            AdServices.ShowAd(AdLocation.KEYWORD_START_PANEL);
            state = STATE_SHOWING;
        }
        else
        {
            state = STATE_WAITING;
        }
    }

    /// <summary>
    /// Takes the panel off the screen and stops asking.
    /// </summary>
    public void Hide()
    {
        AdServices.HidePanelAd(animationOnClose);
        state = STATE_DISABLED;
    }

    /// <summary>
    /// Starts asking for the panel when the screen opens.
    /// </summary>
    protected override void OnStart()
    {
        if (!autoShow || state != STATE_DISABLED) return;
        state = STATE_WAITING;
        Show();
    }

    /// <summary>
    /// Asks again while no panel was loaded.
    /// </summary>
    protected override void OnUpdate()
    {
        if (state == STATE_WAITING) Show();
    }

    /// <summary>
    /// Takes the panel away with the screen.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (autoClose) Hide();
    }
}
