/*
 * Checks which level scenes ask for an ad before they start, and that the level starts with or
 * without one. `AdAsked` records what the ad network was told to show while `RaceFixture` starts
 * the scene.
 */
using Brivel;

namespace SwimRace.Game.Tests;

public sealed class BetweenScenesAdTests
{
    /// <summary>
    /// The ad comes when the index leaves 2 on division by 3: 2, 5 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void EveryThirdLevelSceneStartsWithAnAdBetweenScenes(int sceneIndex, bool asked) => AdAsked(new LevelJson(), sceneIndex, asked);

    [Theory]
    [InlineData(7, false)]
    [InlineData(14, true)]
    public void ABossArenaCountsAsALevelSceneForTheAdBetweenScenes(int sceneIndex, bool asked) => AdAsked(new LevelJson().BossArena(), sceneIndex, asked);

    private static void AdAsked(LevelJson level, int sceneIndex, bool asked)
    {
        RecordingAdNetwork? network = null;
        // At least eight level scenes exist, and more if the index is higher, so that scene 14 can
        // be started.
        using var race = new RaceFixture(level, sceneIndex: sceneIndex, levelScenes: Math.Max(8, sceneIndex),
            beforeStart: engine => network = RecordingAdNetwork.Start(engine, AdLocation.KEYWORD_BETWEEN_SCENES, AdLocation.KEYWORD_PURCHASE_LIVE));

        Assert.Equal(asked ? [AdLocation.KEYWORD_BETWEEN_SCENES.keyword] : [], network!.Shown);
        Assert.NotNull(race.Player);
    }

    [Fact]
    public void ALevelStartsAlthoughNoAdCanBeShown()
    {
        using var race = new RaceFixture(sceneIndex: 2);

        Assert.Equal(AdServices.STATE_DISABLED, AdServices.state);
        Assert.Equal(3, GameManager._players.Count);
        Assert.Empty(race.Host.Errors);
    }
}
