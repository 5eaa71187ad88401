/*
 * Pins the map bar that UISystem.MapProgressFor computes for a level: five levels fill one area,
 * five areas make a round of 25, and the last area has no bar.
 */
namespace SwimRace.Game.Tests;

public sealed class MapProgressTests
{
    /// <summary>
    /// Level 23 is index 22, so area 22 / 5 = 4, and remainder 2 gives 0.4 to 0.6; level 26 wraps
    /// to area 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0f, 0.2f, true)]
    [InlineData(3, 0, 1, 0.4f, 0.6f, true)]
    [InlineData(5, 0, 1, 0.8f, 1f, true)]
    [InlineData(6, 1, 2, 0f, 0.2f, true)]
    [InlineData(20, 3, 4, 0.8f, 1f, true)]
    [InlineData(23, 4, 4, 0.4f, 0.6f, false)]
    [InlineData(25, 4, 4, 0.8f, 1f, false)]
    [InlineData(26, 0, 1, 0f, 0.2f, true)]
    [InlineData(48, 4, 4, 0.4f, 0.6f, false)]
    [InlineData(51, 0, 1, 0f, 0.2f, true)]
    public void TheMapBarOfALevel(int level, int area, int nextArea, float start, float target, bool shown)
    {
        var progress = UISystem.MapProgressFor(level);

        Assert.Equal(area, progress.Area);
        Assert.Equal(nextArea, progress.NextArea);
        Assert.Equal(start, progress.Start, 5);
        Assert.Equal(target, progress.Target, 5);
        Assert.Equal(shown, progress.Shown);
    }
}
