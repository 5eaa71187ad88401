/*
 * Checks that an action put behind the parental gate runs after a right answer and in no other
 * case. GrownUpButton makes a button that already has a listener, Lock takes the button over, and
 * Click taps it so that the gate opens for that lock. The answer is then given through
 * GateFixture. Everything that runs adds a word to one list, so comparing the whole list also
 * proves that the button's earlier listener and the other events stayed silent.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Privacy;

public sealed class ParentalGateButtonLockTests
{
    [Fact]
    public void ALockedButtonOpensTheGateAndOnlyTheRightAnswerRunsItsAction()
    {
        using var gate = new GateFixture();
        var (button, actions) = GrownUpButton(gate.Host.Engine);
        var buttonLock = ParentalGateButtonLock.Lock(button, () => actions.Add("privacy policy"), gate.Gate);
        buttonLock.onWrongAnswer.Add(() => actions.Add("wrong"));
        buttonLock.onClose.Add(() => actions.Add("close"));

        Click(gate, button);
        Assert.True(gate.Shown);
        Assert.Same(buttonLock, gate.Gate.lockObj);
        // Takes a number that is on show but is not the sum. The gate closes after it, and "close"
        // must not be recorded, as that event belongs to closing without an answer.
        gate.Press(gate.ButtonShowing(gate.Gate.answers.First(answer => answer != gate.Gate.result)));
        Assert.Equal(["wrong"], actions);
        Assert.False(gate.Shown);

        Click(gate, button);
        // The result is read after the second click, because every opening draws a new sum.
        gate.Press(gate.ButtonShowing(gate.Gate.result));
        Assert.Equal(["wrong", "privacy policy"], actions);
    }

    [Fact]
    public void ALockWithoutAGateOfItsOwnFindsTheScenesGate()
    {
        using var gate = new GateFixture();
        var (button, actions) = GrownUpButton(gate.Host.Engine);
        // No gate is passed, so the lock has to find the one in the scene by itself.
        ParentalGateButtonLock.Lock(button, () => actions.Add("yes to personalised ads"));

        Click(gate, button);
        gate.Press(gate.ButtonShowing(gate.Gate.result));

        Assert.Equal(["yes to personalised ads"], actions);
    }

    [Fact]
    public void WithNoGateInTheSceneTheActionStaysLockedAndTheLogSaysSo()
    {
        using var host = new HeadlessHost();
        var (button, actions) = GrownUpButton(host.Engine);
        ParentalGateButtonLock.Lock(button, () => actions.Add("unlocked"));
        host.Frames(1);

        host.Tap(300f, 500f);

        Assert.Empty(actions);
        Assert.Contains("no parental gate", Assert.Single(host.Errors).Message);
    }

    // The button's own action goes behind the lock: it must not run beside the gate.
    private static (UIButton, List<string>) GrownUpButton(Engine engine)
    {
        var actions = new List<string>();
        var canvas = engine.CreateObject("Menu");
        // The menu is sorted below the gate's canvas, which sets no order, so that taps on an open
        // gate reach its answers and not this button.
        canvas.AddComponent<Canvas>().SortingOrder = -1;
        var rect = UIBuild.Element(engine, "Grown-up button", canvas.Transform, new() { Anchor = UIAnchor.BottomLeft, Position = new(300f, 500f), Size = new(60f, 60f) });
        var button = UIBuild.Button(rect, UIBuild.Picture(rect, takesPresses: true));
        button.AddClickListener(() => actions.Add("ran without the gate"));
        return (button, actions);
    }

    private static void Click(GateFixture gate, UIButton button)
    {
        gate.Host.Tap(300f, 500f);
        // Makes sure the tap reached the lock and that the gate now holds this lock, whose events
        // an answer will run.
        Assert.Same(button.GetComponent<ParentalGateButtonLock>(), gate.Gate.lockObj);
    }
}
