using SwimRace.Platform;

namespace Brivel;

/// Shows the in-house network's panel ad at the "start_panel" location while the screen that carries this
/// component is open, and takes it away when the screen goes. Until a panel is loaded it asks again every frame.
public sealed class PanelAdController : Behaviour
{
    /// Not asking for a panel.
    public const int STATE_DISABLED = 0;

    /// Asking every frame until a panel is loaded.
    public const int STATE_WAITING = 1;

    /// The panel was asked to show.
    public const int STATE_SHOWING = 2;

    /// Hide the panel with its animation.
    public bool animationOnClose;

    /// Ask for the panel when the screen starts.
    public bool autoShow = true;

    /// Hide the panel when the screen's object is destroyed.
    public bool autoClose = true;

    /// <see cref="STATE_DISABLED"/>, <see cref="STATE_WAITING"/> or <see cref="STATE_SHOWING"/>.
    public int state = STATE_DISABLED;

    /// Asks for the panel now, or keeps waiting when none is loaded yet.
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

    /// Takes the panel off the screen and stops asking.
    public void Hide()
    {
        AdServices.HidePanelAd(animationOnClose);
        state = STATE_DISABLED;
    }

    /// Starts asking for the panel when the screen opens.
    protected override void OnStart()
    {
        if (!autoShow || state != STATE_DISABLED) return;
        state = STATE_WAITING;
        Show();
    }

    /// Asks again while no panel was loaded.
    protected override void OnUpdate()
    {
        if (state == STATE_WAITING) Show();
    }

    /// Takes the panel away with the screen.
    protected override void OnDestroyed()
    {
        if (autoClose) Hide();
    }
}
