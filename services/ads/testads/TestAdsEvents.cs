using SwimRace.Platform;

namespace Brivel;

/// The two buttons of the test ad screen: close the ad as watched to the end, or as not watched.
public sealed class TestAdsEvents : Behaviour
{
    /// The button that closes the ad as completed.
    public UIButton? completedButton;

    /// The button that closes the ad as not completed.
    public UIButton? notCompletedButton;

    /// Closes the shown test ad as completed; the reward is earned.
    public void CloseCompleted() => TestAdsController.instance?.CloseAd(true);

    /// Closes the shown test ad as not completed.
    public void CloseNotCompleted() => TestAdsController.instance?.CloseAd(false);

    // Bound when each copy of the screen is made: a copy does not keep the template's listeners.
    protected override void OnCreate()
    {
        completedButton?.AddClickListener(CloseCompleted);
        notCompletedButton?.AddClickListener(CloseNotCompleted);
    }
}
