using System.Collections;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class UISystem
{
    private const float ReviveCountdownStepSeconds = 1f;

    /// <summary>
    /// Opens the revive offer with its countdown, 1 s after the player's death while the extra life is still there.
    /// </summary>
    public void ReviveScreen()
    {
        if (_levelEnded || _reviveOffered) return;
        // The extra life is offered once per level: a second death goes to the failed screen whoever asks.
        if (GameManager.extraLifeUsed)
        {
            FailedScreen();
            return;
        }
        _reviveOffered = true;
        SetShown(_reviveScreen, true);
        _reviveScreen?.Transform.SetAsFirstSibling();
        SetUsable(_reviveButton, true);
        SwitchUIObject(false);
        StartRoutine(ReviveClose());
        GameManager.enablePlayerInput = false;
        GameManager.enablePlayerMovement = false;
    }

    /// <summary>
    /// Timed routine: the revive countdown "2", "1", then the failed screen.
    /// </summary>
    public IEnumerator ReviveClose()
    {
        yield return new WaitSeconds(ReviveCountdownStepSeconds);
        if (_reviveTimer is not null) _reviveTimer.Text = "2";
        yield return new WaitSeconds(ReviveCountdownStepSeconds);
        if (_reviveTimer is not null) _reviveTimer.Text = "1";
        yield return new WaitSeconds(ReviveCountdownStepSeconds);
        FailedScreen();
    }

    /// <summary>
    /// The revive ad ended: revived with its reward, else the failed screen.
    /// </summary>
    public void ReviveByAd(bool _val)
    {
        // A late answer for an offer that is already over must not bring the swimmer back.
        if (!_reviveOffered || _levelEnded) return;
        Engine.Clock.TimeScale = 1f;
        if (_val)
        {
            Revive();
        }
        else
        {
            StopAllRoutines();
            FailedScreen();
        }
    }

    /// <summary>
    /// Brings the player back into the race, once per level.
    /// </summary>
    public void Revive()
    {
        if (_levelEnded) return;
        _reviveOffered = false;
        GameManager.extraLifeUsed = true;
        GameManager.enablePlayerInput = true;
        GameManager.enablePlayerMovement = true;
        SetUsable(_reviveButton, false);
        SetShown(_reviveScreen, false);
        SwitchUIObject(true);
        Player.instance?.Revive();
    }

    /// <summary>
    /// The level is lost: the failed screen waits for a tap, which restarts the level.
    /// </summary>
    public void FailedScreen()
    {
        if (_levelEnded) return;
        _levelEnded = true;
        _reviveOffered = false;

        SetShown(_replay?.SceneObject, false);
        GameManager.enablePlayerMovement = false;
        Engine.Destroy(_levelCompletedUI);
        if (Player.instance is { IsDestroyed: false } player) Engine.Destroy(player);
        SetUsable(_reviveButton, false);
        SetShown(_reviveScreen, false);
        SetShown(_failedScreen, true);
        _failedScreen?.Transform.SetAsFirstSibling();
        CameraController.instance?.SetCullingToWorldSpaceCanvas(WorldHidingDelay);
        SetShown(_levelIndicator?.SceneObject, false);
        SwitchUIObject(false);
        _uiScreen = UI_SCREEN.FAILED;
    }

    /// <summary>
    /// The revive button: stops the countdown at once, then asks for the ad. A refused ad leaves the offer open
    /// for another press, or for the home button.
    /// </summary>
    private void PressRevive()
    {
        if (!_reviveOffered || _levelEnded) return;
        StopAllRoutines();
        ShowAd(_reviveButton, Brivel.AdLocation.KEYWORD_PURCHASE_LIVE, ReviveByAd);
    }

    private void RestartLevel()
    {
        if (_leaving || GameManager.instance is not { IsDestroyed: false } session) return;
        _leaving = true;
        session.StartRoutine(session.ReloadTimer(0f));
    }
}
