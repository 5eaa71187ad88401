namespace SwimRace.Platform;

/// <summary>
/// What one full-screen ad shows and how it may be left.
/// </summary>
/// <param name="Title">The ad type in words, the card's big line ("Rewarded video").</param>
/// <param name="Sponsor">The network that serves it, the card's small line.</param>
/// <param name="CountdownSeconds">How long the ad runs before it counts as watched; 0 or less finishes at once.</param>
/// <param name="CloseDuringCountdown">Whether the close button works before the countdown ends (leaving early earns nothing).</param>
/// <param name="Rewarded">Whether watching to the end earns the player a reward, which the card then promises.</param>
public sealed record AdScreenContent(string Title, string Sponsor, float CountdownSeconds, bool CloseDuringCountdown, bool Rewarded = false);
