/*
 * Counts how often the placings are sorted in each phase of a level by stepping single frames and
 * watching UISystem's static sorting timer. Zero is expected before the start, after the finish
 * and in boss levels.
 */
using SwimRace.Game;

namespace SwimRace.App.Tests.UI;

public sealed class PlacingSortTests
{
    [Fact]
    public void PlacingsAreSortedFourTimesASecondWhileRacing()
    {
        using var level = new LevelUiFixture(3);
        Assert.Equal(0, SortsIn(level, 1.0));

        // At 60 frames a second, a quarter of a second is 15 frames, so 120 frames hold at most
        // eight sorts; a period that runs one frame over leaves seven.
        level.StartRace();
        var sorts = SortsIn(level, 2.0);

        Assert.InRange(sorts, 7, 8);
    }

    [Fact]
    public void NoSortAfterTheFinish()
    {
        using var level = new LevelUiFixture(3);
        level.StartRace();
        GameManager.LevelCompleted();

        Assert.Equal(0, SortsIn(level, 1.0));
    }

    [Fact]
    public void BossLevelsHaveNoPlacings()
    {
        using var level = new LevelUiFixture(3, SCENE_TYPE.Boss);
        level.StartRace();
        // Proves that the race is running, so the zero below comes from the boss scene type and
        // not from a failed start.
        Assert.True(GameManager.enablePlayerMovement);

        Assert.Equal(0, SortsIn(level, 1.0));
    }

    [Fact]
    public void ASingleRacerReadsFirst()
    {
        using var level = new LevelUiFixture(3);
        GameManager._players.Add(Player.instance!);

        UISystem.SetPlacingUI(1);

        Assert.Equal("1", UISystem._placingIndicator[0].Text);
        Assert.Equal("st", UISystem._placingIndicator[1].Text);
    }

    /// <summary>
    /// Each sort restarts the sorting timer, so a drop of the timer between two frames is one sort.
    /// </summary>
    private static int SortsIn(LevelUiFixture level, double seconds)
    {
        var sorts = 0;
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            var before = UISystem._sortingTimer;
            level.Frames(1);
            if (UISystem._sortingTimer < before) sorts++;
        }
        return sorts;
    }
}
