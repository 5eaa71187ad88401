/*
 * Pins how a placing turns into its text and its coin reward; the text counts places from 1 and
 * the reward from 0.
 */
namespace SwimRace.Game.Tests;

public sealed class LevelRewardTests
{
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(21, "21th")]
    public void PlacingsReadAsThePlayerSaysThem(int placing, string text) => Assert.Equal(text, UISystem.PlacingText(placing));

    /// <summary>
    /// The reward falls from 100 by 10 per place and stops at 0: placing 12 would give 100 - 120 =
    /// -20, yet pays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 90)]
    [InlineData(3, 70)]
    [InlineData(6, 40)]
    [InlineData(12, 0)]
    public void EachPlaceBehindTheWinnerCostsTenCoinsButNeverMore(int placing, int reward) => Assert.Equal(reward, UISystem.LevelReward(placing));
}
