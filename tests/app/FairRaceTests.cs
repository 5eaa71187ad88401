using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// Races on the shipped levels judged from where the swimmers really are: whoever touches the finish line first is
/// placed first, nobody still swimming is ranked ahead of a finished racer, the predator never hunts a player who is
/// not last on the course, and the player's swimmer stays on screen however hard it is steered at the edges.
/// </summary>
public sealed class FairRaceTests
{
    /// <summary>
    /// The level (by build index), the way the child steers, and the seed of the run.
    /// </summary>
    public static TheoryData<int, string, int> SeededRaces => new()
    {
        // Level 1: a child first across the line was placed 3rd; level 5: a leader alone in front was shown last and eaten.
        { 1, "Coins", 1 }, { 1, "Channels", 2 },
        { 4, "Channels", 3 }, { 5, "Coins", 4 }, { 5, "Channels", 5 },
        { 8, "Coins", 6 }, { 12, "Channels", 7 },
    };

    [Theory]
    [MemberData(nameof(SeededRaces))]
    public void TheFirstAcrossTheLineIsPlacedFirstAndOnlyTheLastIsHunted(int buildIndex, string style, int seed)
    {
        using var races = new JudgedRaces(seed);
        var verdicts = Enumerable.Range(0, 3).Select(_ => races.Race(buildIndex, Enum.Parse<SwimStyle>(style))!).ToList();

        Assert.All(verdicts, verdict => Assert.True(verdict.Over, "the race did not end"));
        Assert.Contains(verdicts, verdict => verdict.Placed);
        Assert.All(verdicts, verdict => Assert.False(verdict.WrongPlacing, "the placings disagreed with the finish line"));
        Assert.All(verdicts, verdict => Assert.Equal(0, verdict.WrongPreyFrames));
        Assert.All(verdicts, verdict => Assert.Equal(0, verdict.OffScreenFrames));
        Assert.Empty(races.Errors);
    }

    [Fact]
    public void SteeringHardLeftAndRightOnEveryLevelKeepsTheSwimmerInView()
    {
        using var races = new JudgedRaces(seed: 9);
        foreach (var level in JudgedRaces.RaceLevels())
        {
            var widest = 0f;
            var verdict = races.Race(level, SwimStyle.Sweep, _ =>
            {
                if (Player.instance is { IsDestroyed: false } swimmer) widest = MathF.Max(widest, MathF.Abs(swimmer.Transform.Position.X));
            });

            Assert.NotNull(verdict);
            Assert.Equal(0, verdict.OffScreenFrames);
            // The sweep really pushed at the sides: the swimmer got well away from the middle of the course.
            Assert.True(widest > 3f, $"level {level}: the swimmer never left the middle of the course ({widest:0.0})");
        }
        Assert.Empty(races.Errors);
    }
}
