/*
 * Checks the on-screen joystick: how a press, a drag, the arrow keys or the autopilot set its
 * state, angle and knob, and how these move the swimmer and switch the swimming sound. Each test
 * builds a PresentationFixture, adds the joystick and, where needed, a player and sound manager,
 * then calls Begin. After that it alternates input with Steps, because input takes effect when the
 * level steps. State and angle are static members of Analog, and the input and movement switches
 * are static members of GameManager.
 */
using System.Globalization;
using System.Numerics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class AnalogTests
{
    /// <summary>
    /// Angles are in radians from the right, counter-clockwise with y up: a drag of (40, 40) gives
    /// a quarter of pi and one straight left gives pi. No drag at all gives 0, the same as a drag
    /// to the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(60f, 0f, 0f)]
    [InlineData(0f, 60f, MathF.PI / 2f)]
    [InlineData(-60f, 0f, MathF.PI)]
    [InlineData(0f, -60f, -MathF.PI / 2f)]
    [InlineData(40f, 40f, MathF.PI / 4f)]
    public void TheDragDirectionFromWhereTheFingerLandedSetsTheSteeringAngle(float dragX, float dragY, float angle)
    {
        using var level = new PresentationFixture();
        var joystick = Joystick(level);
        level.Begin(movement: false);

        level.Host.PointerDown(300f, 400f);
        // This step lets the press land before the finger moves, so the drag is measured from
        // (300, 400).
        level.Steps(1);
        level.Host.PointerMove(300f + dragX, 400f + dragY);
        level.Steps(1);

        Assert.Equal(AnalogState.CLICKED, Analog.state);
        // The joystick jumps to where the finger landed and stays there during the drag.
        Assert.Equal(new Vector3(300f, 400f, 0f), joystick.Transform.Position);
        Assert.True(joystick.GetComponent<Animator>()!.GetBool(Analog.AnalogStateParameter));
        Assert.Equal(angle, Analog._angle, 4);
    }

    [Fact]
    public void DraggingFarPastTheEdgeHoldsTheKnobAtHalfTheJoysticksWidth()
    {
        using var level = new PresentationFixture();
        var joystick = Joystick(level, width: 200f);
        level.Begin(movement: false);

        level.Host.PointerDown(200f, 300f);
        level.Steps(1);
        // The drag of (300, 400) is 500 long and the knob may go 100, half of the width of 200.
        // Scaled by 100/500 it ends at (60, 80), so the direction is kept.
        level.Host.PointerMove(200f + 300f, 300f + 400f);
        level.Steps(1);

        var knob = Knob(joystick).AnchoredPosition;
        Assert.Equal(60f, knob.X, 3);
        Assert.Equal(80f, knob.Y, 3);
    }

    [Fact]
    public void AfterReleaseTheKnobTravelsHomeTenUnitsAStepAndTheHeadingStays()
    {
        using var level = new PresentationFixture();
        var joystick = Joystick(level, width: 200f);
        level.Begin(movement: false);
        level.Host.PointerDown(200f, 300f);
        level.Steps(1);
        // A drag of 500 to the right is cut to 100, the distance from which the knob starts its
        // way home.
        level.Host.PointerMove(700f, 300f);
        level.Steps(1);

        level.Host.PointerUp();
        level.Steps(1);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
        Assert.False(joystick.GetComponent<Animator>()!.GetBool(Analog.AnalogStateParameter));
        // The first step after the release already moves the knob, from 100 to 90.
        Assert.Equal(new Vector2(90f, 0f), Knob(joystick).AnchoredPosition);
        level.Steps(8);
        Assert.Equal(new Vector2(10f, 0f), Knob(joystick).AnchoredPosition);
        // One step covers the remaining 10 units; the second shows that the knob stops at the
        // centre and does not overshoot.
        level.Steps(2);
        Assert.Equal(Vector2.Zero, Knob(joystick).AnchoredPosition);
        // The drag to the right had set the angle to 0, and neither the release nor the knob's
        // return changes it.
        Assert.Equal(0f, Analog._angle);
    }

    [Fact]
    public void BeforeTheCountdownEndsTheKnobFollowsTheFingerButTheSwimmerStays()
    {
        using var level = new PresentationFixture();
        var player = level.Racer(Vector3.Zero, player: true);
        var joystick = Joystick(level);
        SoundManager(level);
        // Movement stays off while input is on, which is the state before the countdown ends.
        level.Begin(movement: false);

        level.Host.PointerDown(270f, 300f);
        level.Steps(1);
        level.Host.PointerMove(270f, 500f);
        level.Steps(20);

        Assert.NotEqual(Vector2.Zero, Knob(joystick).AnchoredPosition);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        // The swimming loop depends on the swimmer's movement, not on the joystick being held.
        Assert.False(SoundSystem._swim!.IsPlaying);
    }

    [Fact]
    public void HoldingTheJoystickSwimsTheSwimmerTowardTheDragWithTheSwimmingLoopOn()
    {
        using var level = new PresentationFixture();
        var player = level.Racer(Vector3.Zero, player: true);
        Joystick(level);
        SoundManager(level);
        level.Begin();

        level.Host.PointerDown(270f, 300f);
        level.Steps(1);
        // The drag goes 200 straight up from the landing point.
        level.Host.PointerMove(270f, 500f);
        level.Steps(60);

        Assert.Equal(PLAYER_STATE.SWIMMING, player.State);
        Assert.True(SoundSystem._swim!.IsPlaying);
        // Up the screen is +z: the swimmer has turned that way and swum off.
        Assert.True(player.Transform.Position.Z > 2f);

        // Letting go ends both the swimming state and the sound loop within two steps.
        level.Host.PointerUp();
        level.Steps(2);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        Assert.False(SoundSystem._swim.IsPlaying);
    }

    [Fact]
    public void APressThatAPanelTookOrThatCameWhileInputWasOffLeavesTheJoystickAlone()
    {
        using var level = new PresentationFixture();
        var joystick = Joystick(level);
        var panel = level.Element("Panel", level.Engine.Find("Canvas")!.Transform, 540f, 200f);
        panel.AnchoredPosition = new Vector2(0f, -380f);
        panel.SceneObject.AddComponent<UIImage>();
        level.Begin(movement: false);
        var home = joystick.Transform.Position;

        // This tap lands on the panel, which takes it before the joystick can.
        level.Host.Tap(270f, 100f);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
        Assert.Equal(home, joystick.Transform.Position);

        GameManager.enablePlayerInput = false;
        // This one misses the panel, so the input switch alone has to keep the joystick still.
        level.Host.Tap(270f, 600f);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
        Assert.Equal(home, joystick.Transform.Position);
    }

    [Fact]
    public void AFingerLiftedWhileInputIsOffIsTakenSoTheRevivedSwimmerWaitsForTheNextTouch()
    {
        using var level = new PresentationFixture();
        var player = level.Racer(Vector3.Zero, player: true);
        Joystick(level);
        SoundManager(level);
        level.Begin();
        level.Host.PointerDown(270f, 300f);
        level.Steps(1);
        level.Host.PointerMove(270f, 500f);
        level.Steps(30);

        // The swimmer dies with the finger down; the finger comes up during the close-up and the revive offer.
        GameManager.enablePlayerInput = false;
        GameManager.enablePlayerMovement = false;
        level.Steps(10);
        // The finger comes up while input is off. If that release were missed, the joystick would
        // stay CLICKED and the swimmer would set off again once movement returns.
        level.Host.PointerUp();
        level.Steps(10);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);

        // Revived: two seconds with no finger on the glass leave the swimmer where it was, near enough.
        GameManager.enablePlayerInput = true;
        GameManager.enablePlayerMovement = true;
        // The position is taken at the moment of revival, since the swimmer had already moved
        // before.
        var revivedAt = player.Transform.Position;
        level.Steps(100);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);
        // The tolerance of 2 units allows for a little drift, while steady swimming would exceed
        // it.
        Assert.True(Vector3.Distance(revivedAt, player.Transform.Position) < 2f, $"the swimmer swam on by itself to {player.Transform.Position}");
        Assert.False(SoundSystem._swim!.IsPlaying);
    }

    [Fact]
    public void TheArrowKeysSteerAsAFingerDraggedThatWayWouldAndLettingGoReleases()
    {
        using var level = new PresentationFixture();
        var player = level.Racer(Vector3.Zero, player: true);
        Joystick(level);
        SoundManager(level);
        level.Begin();

        // The keys arrive as a direction vector; (1, 0) is right, which matches angle 0 and world
        // +x.
        level.Host.Backend.Steer = new Vector2(1f, 0f);
        level.Steps(60);
        Assert.Equal(AnalogState.CLICKED, Analog.state);
        Assert.Equal(0f, Analog._angle, 4);
        Assert.True(player.Transform.Position.X > 1f, $"right is +x, the swimmer is at {player.Transform.Position}");

        // A zero vector counts as lifting the finger.
        level.Host.Backend.Steer = Vector2.Zero;
        level.Steps(2);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
        Assert.Equal(PLAYER_STATE.IDLE, player.State);

        // While input is off the keys change nothing.
        GameManager.enablePlayerInput = false;
        level.Host.Backend.Steer = new Vector2(0f, 1f);
        level.Steps(5);
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
    }

    [Fact]
    public void TheAutopilotSteersThroughTheSameOperationsAsAFinger()
    {
        using var level = new PresentationFixture();
        var joystick = Joystick(level, width: 200f);
        level.Begin(movement: false);

        // Steer takes an angle in radians and no distance: the knob goes all the way out, 100 up
        // for a joystick 200 wide.
        joystick.Steer(MathF.PI / 2f);
        level.Steps(1);

        Assert.Equal(AnalogState.CLICKED, Analog.state);
        Assert.Equal(MathF.PI / 2f, Analog._angle, 4);
        Assert.Equal(100f, Knob(joystick).AnchoredPosition.Y, 3);

        joystick.Release();
        // Release changes the state at once, with no step in between.
        Assert.Equal(AnalogState.NOT_USED, Analog.state);
    }

    [Fact]
    public void TheJoystickDrawsBehindTheRestOfTheCanvasAndRegistersItself()
    {
        using var level = new PresentationFixture();
        var canvas = level.Canvas();
        // Home is on the canvas before the joystick, so index 0 below shows that the joystick
        // moved itself to the front of the child list, which is drawn first.
        level.Element("Home", canvas.Transform);
        var joystick = Joystick(level, canvas);
        level.Begin(movement: false);

        Assert.Same(joystick, Analog.instance);
        Assert.Equal(0, joystick.Transform.GetSiblingIndex());
        Assert.Equal(Analog.StartAngle, Analog._angle);
    }

    /// <summary>
    /// The joystick as its resource has it: a rectangle with an animator and a knob as its first child, on the canvas.
    /// </summary>
    private static Analog Joystick(PresentationFixture level, SceneObject? canvas = null, float width = 200f)
    {
        // Without a canvas argument, an existing canvas is reused and one is created only if there
        // is none.
        canvas ??= level.Engine.Find("Canvas") ?? level.Canvas();
        var rect = level.Element("Analog", canvas.Transform, width, width);
        // The animator and the knob are in place before the Analog component is added.
        rect.SceneObject.AddComponent<Animator>();
        level.Element("Knob", rect.Transform, width * 0.4f, width * 0.4f);
        return rect.SceneObject.AddComponent<Analog>();
    }

    /// <summary>
    /// Relies on the knob being the joystick's first child, as Joystick builds it.
    /// </summary>
    private static UIRect Knob(Analog joystick) => joystick.Transform.GetChild(0).SceneObject.GetComponent<UIRect>()!;

    /// <summary>
    /// Sets up sound for the tests in which the swimmer may move. It has to run before they read
    /// SoundSystem._swim, which they take to be set.
    /// </summary>
    private static void SoundManager(PresentationFixture level)
    {
        SavedData.Init(level.Engine);
        var manager = level.Engine.CreateObject("SoundManager").AddComponent<SoundSystem>();
        // Adds one silent clip of 800 zero samples for each index below SoundClips.Count, so that
        // lookups by clip index find an entry. All of them have to be in the list before Init
        // runs.
        for (var i = 0; i < SoundClips.Count; i++) manager.sounds.Add(AudioClip.FromSamples(i.ToString(CultureInfo.InvariantCulture), new float[800], 1, 8000));
        manager.Init();
    }
}
