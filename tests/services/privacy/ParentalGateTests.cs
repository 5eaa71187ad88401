/*
 * Tests the parental gate through GateFixture, which supplies the buttons, a lock and a list of
 * the events that lock has run. Show draws a sum and opens the gate for the lock; a tap on an
 * answer or a call to Close ends the request and hides it. The Events list then tells which of
 * correct, wrong or close was reported. Settings such as min, max or the on switch go in through
 * setUp, before the gate has had its first frame.
 */
using System.Globalization;
using SwimRace.Platform;

namespace Brivel.Tests.Privacy;

public sealed class ParentalGateTests
{
    [Fact]
    public void TheGateStartsHiddenWithTheStartValues()
    {
        using var gate = new GateFixture();

        Assert.False(gate.Shown);
        Assert.Equal((true, "What is", 1, 9, 0.1f), (gate.Gate.parentalGateOn, gate.Gate.questionText, gate.Gate.min, gate.Gate.max, gate.Gate.smoothTime));
    }

    [Fact]
    public void ThreeButtonsShowThreeDifferentSumsAscendingOneOfThemTheAnswer()
    {
        using var gate = new GateFixture();
        var questions = new HashSet<string>();
        // The sums are random, so the rules are checked over many openings. Each round ends with
        // Close, so that the next Show starts a new request.
        for (var request = 0; request < 200; request++)
        {
            gate.Gate.Show(gate.Lock);
            var g = gate.Gate;
            var labels = gate.Labels.Select(label => int.Parse(label, CultureInfo.InvariantCulture)).ToList();

            // The upper limit is exclusive: with min 1 and max 9 both numbers lie between 1 and 8,
            // which puts every possible sum between 2 and 16.
            Assert.InRange(g.val1, 1, 8);
            Assert.InRange(g.val2, 1, 8);
            Assert.Equal(g.val1 + g.val2, g.result);
            Assert.Equal($"What is {g.val1} + {g.val2} = ?", g.questionObj!.Text);
            Assert.Equal(3, labels.Distinct().Count());
            Assert.Equal(labels.Order(), labels);
            Assert.Contains(g.result, labels);
            Assert.All(labels, label => Assert.InRange(label, 2, 16));
            questions.Add(g.questionObj.Text);
            g.Close();
        }
        // Two numbers from 1 to 8 allow 64 questions, so over 20 different ones in 200 openings is
        // an easy mark unless the draw is stuck.
        Assert.True(questions.Count > 20, "each opening draws a new sum");
    }

    [Fact]
    public void WithMinOneAndMaxTwoTheOnlyButtonShowsTwo()
    {
        // With max 2 excluded, 1 is the one number left to draw, so the question and its answer
        // are known in advance.
        using var gate = new GateFixture(buttons: 1, setUp: g => g.max = 2);
        gate.Gate.Show(gate.Lock);

        Assert.Equal("What is 1 + 1 = ?", gate.Gate.questionObj!.Text);
        Assert.Equal(["2"], gate.Labels);
        gate.Press(gate.ButtonShowing(2));
        Assert.Equal(["correct"], gate.Events);
    }

    [Fact]
    public void TheRightAnswerRunsTheCorrectEventsAndHides()
    {
        using var gate = new GateFixture();
        gate.Gate.Show(gate.Lock);
        gate.Host.Frames(1);

        gate.Press(gate.ButtonShowing(gate.Gate.result));

        Assert.Equal(["correct"], gate.Events);
        Assert.False(gate.Shown);
    }

    [Fact]
    public void AWrongAnswerRunsTheWrongEventsHidesAndTheNextOpeningGrowsANewSumFromNothing()
    {
        // The fixed seed makes the draws repeatable. The comparison of the two openings relies on
        // this, as a random draw could give the same question and labels twice.
        using var gate = new GateFixture(seed: 4);
        gate.Gate.Show(gate.Lock);
        gate.Host.Frames(30);
        Assert.Equal(1f, gate.Gate.scale, 2);
        var first = (gate.Gate.questionObj!.Text, string.Join(",", gate.Labels));

        gate.Press(gate.ButtonShowing(gate.Gate.answers.First(answer => answer != gate.Gate.result)));
        Assert.Equal(["wrong"], gate.Events);
        Assert.False(gate.Shown);

        gate.Gate.Show(gate.Lock);
        // Show must set the scale to 0 at once, before a frame runs, or the gate would flash at
        // the full size left from the last opening.
        Assert.Equal(0f, gate.Gate.scale);
        Assert.Equal(0f, gate.Gate.Transform.LocalScale.X);
        Assert.NotEqual(first, (gate.Gate.questionObj.Text, string.Join(",", gate.Labels)));
        gate.Host.Frames(3);
        // After three frames the gate is still growing, so any size strictly between nothing and
        // full is accepted.
        Assert.InRange(gate.Gate.Transform.LocalScale.X, 0.05f, 0.99f);
        gate.Host.Frames(60);
        Assert.Equal(1f, gate.Gate.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void CloseRunsTheCloseEventsAndHides()
    {
        using var gate = new GateFixture();
        gate.Gate.Show(gate.Lock);

        gate.Gate.Close();

        Assert.Equal(["close"], gate.Events);
        Assert.False(gate.Shown);
    }

    [Fact]
    public void WithTheGateOffARequestPassesAtOnceAndTheGateIsNeverSeen()
    {
        using var gate = new GateFixture(setUp: g => g.parentalGateOn = false);

        gate.Gate.Show(gate.Lock);

        // No button is pressed: with the gate off, Show itself runs the correct events.
        Assert.Equal(["correct"], gate.Events);
        Assert.False(gate.Shown);
    }

    /// <summary>
    /// The last number in a row is how many different sums exist, 2 × (max − min) − 1: for 1 and 9
    /// they run from 2 to 16, which is 15, and for 1 and 3 from 2 to 4, which is 3. If max is not
    /// above min, no number can be drawn and the count is 0.
    /// </summary>
    [Theory]
    [InlineData(16, 1, 9, 15)]
    [InlineData(4, 1, 3, 3)]
    [InlineData(3, 5, 5, 0)]
    [InlineData(3, 7, 2, 0)]
    public void MoreButtonsThanSumsIsOneClearErrorNotAHangAndTheSurplusCannotBePressed(int buttons, int min, int max, int answered)
    {
        using var gate = new GateFixture(buttons, setUp: g => (g.min, g.max) = (min, max));

        gate.Gate.Show(gate.Lock);
        gate.Gate.Close();
        gate.Gate.Show(gate.Lock);

        // The gate was opened twice with the same settings, so a single error also shows that it
        // is not repeated at every opening.
        var error = Assert.Single(gate.Host.Errors);
        Assert.StartsWith("ParentalGate::", error.Message);
        var labels = gate.Labels.ToList();
        Assert.Equal(answered, labels.Count(label => label.Length > 0));
        Assert.Equal(answered, labels.Where(label => label.Length > 0).Distinct().Count());
        // Sums fill the buttons from the front. The ones left over have an empty label and cannot
        // be pressed, so they cannot submit an answer.
        Assert.All(gate.Gate.answersObj.Skip(answered), button => Assert.False(button.Interactable));
        Assert.All(gate.Gate.answersObj.Take(answered), button => Assert.True(button.Interactable));
    }

    [Fact]
    public void WithoutAnswerButtonsOnlyCloseEndsTheRequest()
    {
        using var gate = new GateFixture(buttons: 0);
        gate.Gate.Show(gate.Lock);

        // The result is in the list of answers even when no button can show it.
        Assert.Equal([gate.Gate.result], gate.Gate.answers);
        Assert.True(gate.Shown);
        gate.Gate.Close();
        Assert.Equal(["close"], gate.Events);
    }
}
