using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The two buttons of the test ad screen: close the ad as watched to the end, or as not watched.
/// </summary>
public sealed class TestAdsEvents : Behaviour
{
    /// <summary>
    /// The button that closes the ad as completed.
    /// </summary>
    public UIButton? completedButton;

    /// <summary>
    /// The button that closes the ad as not completed.
    /// </summary>
    public UIButton? notCompletedButton;

    /// <summary>
    /// Closes the shown test ad as completed; the reward is earned.
    /// </summary>
    public void CloseCompleted() => TestAdsController.instance?.CloseAd(true);

    /// <summary>
    /// Closes the shown test ad as not completed.
    /// </summary>
    public void CloseNotCompleted() => TestAdsController.instance?.CloseAd(false);

    // Bound when each copy of the screen is made: a copy does not keep the template's listeners.
    protected override void OnCreate()
    {
        completedButton?.AddClickListener(CloseCompleted);
        notCompletedButton?.AddClickListener(CloseNotCompleted);
    }
}
