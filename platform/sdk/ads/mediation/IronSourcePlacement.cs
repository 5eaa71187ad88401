namespace SwimRace.Platform;

/// <summary>
/// The placement a rewarded video was shown for, with the reward the network grants for watching it.
/// </summary>
/// <param name="Name">The placement's name.</param>
/// <param name="RewardName">What the reward is called.</param>
/// <param name="RewardAmount">How much of it.</param>
public sealed record IronSourcePlacement(string Name, string RewardName, int RewardAmount)
{
    /// <summary>
    /// The placement every show of this game uses.
    /// </summary>
    public static IronSourcePlacement Default { get; } = new("DefaultRewardedVideo", "Virtual Item", 1);
}
