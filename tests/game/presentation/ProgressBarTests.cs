/*
 * Checks how the race progress bar turns scores into marker positions and keeps its markers in
 * step with the racers. Each test builds a `BarRace`, whose constructor sets up checkpoints,
 * marker prefabs, a HUD slider and three racers; most then call `CreateBar`, set scores by hand
 * and step frames. Creating the bar zeroes the scores, so a score set earlier is lost. The bar is
 * driven through static calls and shares the static `GameManager._players` and
 * `Player._playerScore` with the tests, while a bot holds its own `_botScore`.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class ProgressBarTests
{
    /// <summary>
    /// Each checkpoint group adds 10 to the slider's range, so 12 groups give 120. A marker's x is
    /// its score's share of that range times the 401-wide track: 60 / 120 * 401 = 200.5. Reading it
    /// after 300 updates checks where the marker settles, not how it gets there.
    /// </summary>
    [Fact]
    public void TwelveCheckpointsMakeTheBarRunTo120AndAScoreOf60SitsAt200Point5()
    {
        using var race = new BarRace(checkpoints: 12);

        race.CreateBar();
        Player._playerScore = 60f;
        race.Update(frames: 300);

        Assert.Equal(120f, race.Slider.MaxValue);
        Assert.Equal(200.5f, Marker(race.PlayerRacer).AnchoredPosition.X, tolerance: 0.01f);
        Assert.Equal(0f, Marker(race.PlayerRacer).AnchoredPosition.Y);
    }

    /// <summary>
    /// The scores are set before the bar exists, so the zeros at the end can only come from
    /// `CreateBar`. No frame runs in between, so the markers' zero positions are the ones they are
    /// created with.
    /// </summary>
    [Fact]
    public void EveryRacerGetsAMarkerOnTheFillAreaAndTheScoresStartAtNothing()
    {
        using var race = new BarRace(checkpoints: 4);
        Player._playerScore = 25f;
        race.FirstBot._botScore = 17f;

        race.CreateBar();

        Assert.Equal(EffectNames.PlayerIndicator, race.PlayerRacer.uiIndicator!.Name);
        Assert.All(race.Bots, bot => Assert.Equal(EffectNames.EnemyIndicator, bot.uiIndicator!.Name));
        Assert.All(GameManager._players, racer => Assert.Same(race.FillArea, racer.uiIndicator!.Transform.Parent));
        Assert.All(GameManager._players, racer => Assert.Equal(Vector2.Zero, Marker(racer).AnchoredPosition));
        Assert.Equal(0f, Player._playerScore);
        Assert.Equal(0f, race.FirstBot._botScore);
    }

    [Fact]
    public void TheFillFollowsTheLeaderWhoseMarkerGoesFirstAmongTheMarkers()
    {
        using var race = new BarRace(checkpoints: 4);
        race.CreateBar();

        Player._playerScore = 10f;
        race.FirstBot._botScore = 30f;
        race.Update(frames: 300);

        Assert.Equal(30f, race.Slider.Value, 2);
        // Index 0 belongs to the fill image, which `BarRace` creates first, so 1 is the foremost
        // place a marker can take.
        Assert.Equal(1, race.FirstBot.uiIndicator!.Transform.GetSiblingIndex());
        Assert.Equal(30f / 40f * 401f, Marker(race.FirstBot).AnchoredPosition.X, tolerance: 0.01f);
    }

    [Fact]
    public void ADeadBotsMarkerGivesWayToACrossForTwoSecondsAndTheBotLeavesTheRace()
    {
        using var race = new BarRace(checkpoints: 4);
        race.CreateBar();
        var bot = race.FirstBot;
        var marker = bot.uiIndicator!;
        bot._botScore = 20f;

        ProgressBar.RemoveIndicator(bot);
        race.Fixture.Steps(1);

        var cross = race.FillArea.Children.Single(child => child.SceneObject.Name == EffectNames.CrossIcon).SceneObject;
        // The test makes no `UpdateTrackSlider` call, so 20 / 40 * 401 = 200.5 has to come from
        // `RemoveIndicator` working with the bot's score.
        Assert.Equal(new Vector2(20f / 40f * 401f, 0f), cross.GetComponent<UIRect>()!.AnchoredPosition);
        Assert.True(marker.IsDestroyed);
        Assert.DoesNotContain(bot, GameManager._players);
        // One step has already run: the cross is still there after 98 steps and gone after 101,
        // which brackets its lifetime without pinning the exact frame.
        race.Fixture.Steps(97);
        Assert.False(cross.IsDestroyed);
        race.Fixture.Steps(3);
        Assert.True(cross.IsDestroyed);
    }

    [Fact]
    public void AHiddenBarDoesNotMoveAndShowingItBeforeARaceFindsTheHudsFirstSlider()
    {
        using var race = new BarRace(checkpoints: 4);

        // No bar has been created yet, so the static call has to find the slider in the HUD by
        // itself.
        ProgressBar.ChangeProgressBarState(false);
        Assert.False(race.Slider.SceneObject.ActiveSelf);
        ProgressBar.ChangeProgressBarState(true);
        Assert.True(race.Slider.SceneObject.ActiveSelf);

        race.CreateBar();
        ProgressBar.ChangeProgressBarState(false);
        Player._playerScore = 30f;
        race.Update(frames: 50);
        Assert.Equal(0f, race.Slider.Value);
        Assert.Equal(0f, Marker(race.PlayerRacer).AnchoredPosition.X);
    }

    [Fact]
    public void ANewRaceLetsGoOfTheLastRacesRacersButNeverEmptiesItsOwnList()
    {
        using var race = new BarRace(checkpoints: 4);
        race.CreateBar();
        var lastRace = GameManager._players;
        // The copy is needed because `lastRace` is the live list, which the bar empties further
        // down.
        var racers = lastRace.ToList();

        // Both races share one list here, so letting go of the last race's racers must not clear
        // it.
        race.CreateBar();
        Assert.Equal(racers, GameManager._players);

        // A new list with the same racers makes the old one belong to the last race only, so now
        // it is cleared.
        GameManager._players = [.. racers];
        race.CreateBar();
        Assert.Empty(lastRace);
        Assert.Equal(racers, GameManager._players);
        Assert.Same(GameManager._players, ProgressBar._players);
    }

    private static UIRect Marker(Player racer) => racer.uiIndicator!.GetComponent<UIRect>()!;

    /// <summary>
    /// A race of the player and two bots on a course of <c>checkpoints</c> checkpoint groups, with the HUD's track
    /// slider (a background and a fill area holding its fill image) and the marker and cross effects.
    /// </summary>
    private sealed class BarRace : IDisposable
    {
        /// <summary>
        /// The checkpoint groups and prefabs must be in place before `CreateBar`, which takes its
        /// range from the former and its markers from the latter.
        /// </summary>
        public BarRace(int checkpoints)
        {
            Fixture = new PresentationFixture();
            var course = Fixture.Engine.CreateObject("Checkpoints");
            for (var i = 0; i < checkpoints; i++) Fixture.Engine.CreateObject($"Checkpoint {i}", course.Transform).Transform.Position = new Vector3(0f, 0f, 10f * i);
            GameManager._checkpointParent = course;
            foreach (var effect in new[] { EffectNames.PlayerIndicator, EffectNames.EnemyIndicator, EffectNames.CrossIcon })
            {
                Fixture.Engine.Resources.RegisterPrefab(EffectNames.PathOf(effect), engine =>
                {
                    // The object carries the effect's own name, by which the tests tell player,
                    // enemy and cross markers apart.
                    var marker = engine.CreateObject(effect);
                    marker.AddComponent<UIRect>().SizeDelta = new Vector2(30f, 30f);
                    return marker;
                });
            }

            var canvas = Fixture.Canvas();
            // Stands ahead of the track and has no slider, so a search for the slider must go past
            // the canvas's first child.
            Fixture.Element("Home", canvas.Transform);
            var track = Fixture.Element("Track", canvas.Transform, 401f, 30f);
            Fixture.Element("Background", track.Transform, 401f, 30f);
            FillArea = Fixture.Element("Fill Area", track.Transform, 401f, 30f).Transform;
            var fill = Fixture.Element("Fill", FillArea);
            Slider = track.SceneObject.AddComponent<UISlider>();
            Slider.FillRect = fill;

            PlayerRacer = Fixture.Racer(new Vector3(0f, 0f, -1f), player: true);
            Bots = [Fixture.Racer(new Vector3(-2f, 0f, -1f)), Fixture.Racer(new Vector3(2f, 0f, -1f))];
            // The racers start and keep still: the race is halted, so their scores stay what a test sets.
            Fixture.Begin(input: true, movement: false);
        }

        public PresentationFixture Fixture { get; }

        public UISlider Slider { get; }

        public Transform FillArea { get; }

        public Player PlayerRacer { get; }

        public List<Player> Bots { get; }

        public Player FirstBot => Bots[0];

        public ProgressBar CreateBar() => new(Slider);

        public void Update(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Fixture.Steps(1);
                ProgressBar.UpdateTrackSlider();
            }
        }

        public void Dispose() => Fixture.Dispose();
    }
}
