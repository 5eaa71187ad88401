/*
 * Feeds typed command lines to TesterCommands and compares both the answer and the stored result.
 * A rejected line must explain itself and leave the saved values as they were. The process-wide
 * state is reset before and after each case, because GameManager._level is static.
 */
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class TesterCommandsTests : IDisposable
{
    private const int LevelScenes = 12;

    /// <summary>
    /// The two extra scenes stand at index 0 and at the end, where the game has its intro and menu,
    /// so levels 1 to 12 match their scene indices.
    /// </summary>
    private readonly HeadlessHost _host = new(new BuildList(Enumerable.Range(0, LevelScenes + 2).Select(index => new SceneDefinition("scene " + index, _ => { }))));

    public TesterCommandsTests() => SwimRace.Tests.ProcessState.Reset();

    /// <summary>
    /// Refused lines expect 1, the level that applies when nothing has been saved.
    /// </summary>
    [Theory]
    [InlineData("level 3", 3, "Level 3 is played next")]
    [InlineData("level 12", 12, "Level 12 is played next")]
    [InlineData("level 0", 1, "level: give a level number from 1 to 12, as in 'level 3'")]
    [InlineData("level 13", 1, "level: give a level number from 1 to 12, as in 'level 3'")]
    [InlineData("level three", 1, "level: give a level number from 1 to 12, as in 'level 3'")]
    [InlineData("level", 1, "level: give a level number from 1 to 12, as in 'level 3'")]
    public void LevelNMakesLevelNTheNextOneAndAnythingElseIsExplained(string line, int next, string answer)
    {
        Assert.Equal(answer, TesterCommands.PlayLevelNext(_host.Engine, line));
        Assert.Equal(next, _host.Engine.Settings.GetInt(GameProgressKeys.SceneIndex, GameProgressKeys.SceneIndexDefault));
        Assert.Equal(next, _host.Engine.Settings.GetInt(GameProgressKeys.CurrentLevel, GameProgressKeys.CurrentLevelDefault));
        Assert.Equal(next, GameManager._level);
    }

    [Theory]
    [InlineData("coins 250", 250, "Coins set to 250")]
    [InlineData("coins 0", 0, "Coins set to 0")]
    [InlineData("coins -5", 7, "coins: give a coin total of 0 or more, as in 'coins 500'")]
    [InlineData("coins 5 6", 7, "coins: give a coin total of 0 or more, as in 'coins 500'")]
    public void CoinsNSetsTheCoinTotal(string line, int total, string answer)
    {
        // Starting from 7 makes a refused line visible: the total must still be 7 afterwards.
        _host.Engine.Settings.SetInt(GameProgressKeys.Currency, 7);
        Assert.Equal(answer, TesterCommands.SetCoins(_host.Engine, line));
        // The fallback of -1 keeps a missing entry from passing as a total of 0.
        Assert.Equal(total, _host.Engine.Settings.GetInt(GameProgressKeys.Currency, -1));
    }

    public void Dispose()
    {
        _host.Dispose();
        SwimRace.Tests.ProcessState.Reset();
    }
}
