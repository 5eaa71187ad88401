/*
 * Runs Animator on a small swimmer hierarchy in a headless engine and checks its parameters,
 * triggers, choice of clip, timing, posing and behaviour out of view. The constructor builds
 * swimmer, Body and Arm; a test then adds the Animator, assigns Rules, sets parameters and
 * advances with Frames. Clips find nodes by path below the animator's object, so the names in the
 * constructor and in SwimmerRules must agree. The expected numbers rely on 60 frames making one
 * second at normal time scale.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The rest position lies off the origin so that a clip which wrote its offset as an absolute
    /// position, instead of adding it to rest, would be caught.
    /// </summary>
    private static readonly Vector3 BodyRest = new(1f, 0f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _swimmer;
    private readonly Transform _body;
    private readonly Transform _arm;

    public AnimatorTests()
    {
        _swimmer = _host.Engine.CreateObject("swimmer");
        _body = _host.Engine.CreateObject("Body", _swimmer.Transform).Transform;
        _body.LocalPosition = BodyRest;
        _arm = _host.Engine.CreateObject("Arm", _body).Transform;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A swimmer's clips: a stroke whose rate follows "Speed", a dive held while "Dead", a rise after "Revive"
    /// and a one-metre lift over one second for the trigger "Lift".
    /// </summary>
    private static ClipRules SwimmerRules() => new ClipRules()
        .Add(new AnimationClip("Swim", 1f, loop: true) { SpeedParameter = "Speed" }.Turn("Body/Arm", t => new Vector3(360f * t, 0f, 0f)))
        .Add(new AnimationClip("Dead", 0.5f).Scale("Body", t => 1f - 2f * t))
        .Add(new AnimationClip("Revive", 0.25f) { Next = "Swim" }.Move("Body", t => new Vector3(0f, -t, 0f)))
        .Add(new AnimationClip("Lift", 1f).Move("Body", t => new Vector3(0f, t, 0f)))
        .StartWith("Swim")
        .OnTrigger("Lift", "Lift")
        .OnTrigger("Revive", "Revive")
        .WhenBool("Dead", true, "Dead");

    /// <summary>
    /// With no rules nothing consumes a trigger, so "Disappear" is still set after ten frames and
    /// has been counted twice. ResetTrigger clears the flag of "Refresh" but leaves its count at 1.
    /// Names never set read as false and 0 instead of throwing.
    /// </summary>
    [Fact]
    public void AnAnimatorWithoutClipsKeepsItsParametersFrameAfterFrame()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.SetBool("jetskiUsed", true);
        animator.SetFloat("Speed", 0.75f);
        animator.SetTrigger("Disappear");
        animator.SetTrigger("Disappear");
        animator.SetTrigger("Refresh");
        animator.ResetTrigger("Refresh");
        _host.Frames(10);

        Assert.True(animator.GetBool("jetskiUsed"));
        Assert.Equal(0.75f, animator.GetFloat("Speed"));
        Assert.True(animator.IsTriggerSet("Disappear"));
        Assert.Equal(2, animator.TriggerCount("Disappear"));
        Assert.False(animator.IsTriggerSet("Refresh"));
        Assert.Equal(1, animator.TriggerCount("Refresh"));
        Assert.False(animator.GetBool("never set"));
        Assert.Equal(0f, animator.GetFloat("never set"));
        Assert.Null(animator.CurrentClip);
    }

    /// <summary>
    /// Starting the "Lift" clip clears the flag that caused it, while the count of 1 remains as a
    /// record. "Shake" matches no rule and so keeps its flag.
    /// </summary>
    [Fact]
    public void ATriggerIsConsumedByTheClipItStartsAndOneNoRuleUsesStaysSet()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        animator.SetTrigger("Lift");
        animator.SetTrigger("Shake");
        _host.Frames(1);

        Assert.Equal("Lift", animator.CurrentClip);
        Assert.False(animator.IsTriggerSet("Lift"));
        Assert.Equal(1, animator.TriggerCount("Lift"));
        Assert.True(animator.IsTriggerSet("Shake"));
    }

    /// <summary>
    /// Clip time is frames / 60 × speed. At speed 2, 15 frames give 0.5 s and a lift of 0.5; 90
    /// frames give 3 s, past the one-second clip, which has no next clip and so holds its end at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 0.5f)]
    [InlineData(1f, 60, 1f)]
    [InlineData(2f, 15, 0.5f)]
    [InlineData(2f, 30, 1f)]
    [InlineData(2f, 90, 1f)]
    public void AClipMovesItsNodeFromRestOverItsLengthAtTheAnimatorsSpeedAndHoldsTheEnd(float speed, int frames, float expectedLift)
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        animator.Speed = speed;
        animator.SetTrigger("Lift");
        _host.Frames(frames);

        AssertNear(BodyRest + new Vector3(0f, expectedLift, 0f), _body.LocalPosition);
    }

    [Fact]
    public void AnimatorsRunInScaledGameTime()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        // Half time scale turns 60 frames into 0.5 s of clip time, so the lift gets only halfway.
        _host.Engine.Clock.TimeScale = 0.5f;
        animator.SetTrigger("Lift");
        _host.Frames(60);

        AssertNear(BodyRest + new Vector3(0f, 0.5f, 0f), _body.LocalPosition);
    }

    [Fact]
    public void ABoolConditionHoldsItsClipAndGivesWayToTheDefaultWithTheNodePutBackToRest()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        _host.Frames(1);
        Assert.Equal("Swim", animator.CurrentClip);

        animator.SetBool("Dead", true);
        // One second outlasts the half-second "Dead" clip, whose scale ends at 1 − 2 × 0.5 = 0.
        // The clip stays current past its end because the bool still holds.
        _host.Frames(60);
        Assert.Equal("Dead", animator.CurrentClip);
        AssertNear(Vector3.Zero, _body.LocalScale);

        animator.SetBool("Dead", false);
        _host.Frames(1);
        Assert.Equal("Swim", animator.CurrentClip);
        // "Swim" only turns the arm and never writes the Body's scale, so full size can only come
        // from the animator restoring the rest pose when the clip changes.
        AssertNear(Vector3.One, _body.LocalScale);
    }

    [Fact]
    public void ATriggeredClipPlaysToItsEndThenMovesOnToItsNextClip()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        animator.SetBool("Dead", true);
        // Five frames leave the Body partly shrunk, which gives the switch to "Revive" something
        // to undo.
        _host.Frames(5);

        animator.SetBool("Dead", false);
        animator.SetTrigger("Revive");
        // "Revive" lasts 0.25 s, or 15 frames: after 14 it is still current, and two more carry it
        // over to "Swim". Its downward move must then be gone, since "Swim" does not touch the
        // Body's position.
        _host.Frames(14);
        Assert.Equal("Revive", animator.CurrentClip);
        AssertNear(Vector3.One, _body.LocalScale);

        _host.Frames(2);
        Assert.Equal("Swim", animator.CurrentClip);
        AssertNear(BodyRest, _body.LocalPosition);
    }

    /// <summary>
    /// "Swim" takes its rate from the "Speed" parameter. At 0 its time stands still; at 0.5, 30
    /// frames add 0.5 s × 0.5 = 0.25 s.
    /// </summary>
    [Fact]
    public void AFloatParameterSetsTheRateOfAClipThatFollowsIt()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = SwimmerRules();
        animator.SetFloat("Speed", 0f);
        _host.Frames(30);
        Assert.Equal(0f, animator.ClipTime);

        animator.SetFloat("Speed", 0.5f);
        _host.Frames(30);
        Assert.Equal(0.25f, animator.ClipTime, 4);
    }

    [Fact]
    public void ACopiedAnimatorHasParametersOfItsOwnAndNoTriggers()
    {
        var template = _swimmer.AddComponent<Animator>();
        template.Rules = SwimmerRules();
        template.SetBool("jetskiUsed", true);
        template.SetTrigger("Lift");

        // The copy is taken after the bool and trigger are set. It gets neither the pending
        // trigger nor its count, and changing its bool leaves the template alone, but both
        // animators hold the same rules object.
        var copy = _host.Engine.Resources.Copy(_swimmer).GetComponent<Animator>()!;
        copy.SetBool("jetskiUsed", false);

        Assert.True(template.GetBool("jetskiUsed"));
        Assert.False(copy.IsTriggerSet("Lift"));
        Assert.Equal(0, copy.TriggerCount("Lift"));
        Assert.Same(template.Rules, copy.Rules);
    }

    [Fact]
    public void AClipWhoseNodeIsMissingWarnsAndAnimatesTheRest()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.Rules = new ClipRules()
            .Add(new AnimationClip("Wave", 1f).Move("Fin", t => Vector3.One).Move("Body", t => new Vector3(0f, t, 0f)))
            .StartWith("Wave");
        _host.Frames(60);

        // A path that leads nowhere is a warning naming the node, not an error, and the clip's
        // other track still runs to its end.
        Assert.Contains(_host.Messages, m => m.Type == LogType.Warning && m.Message.Contains("'Fin'"));
        Assert.Empty(_host.Errors);
        AssertNear(BodyRest + Vector3.UnitY, _body.LocalPosition);
    }

    [Fact]
    public void AnAnimatorOutOfViewLeavesItsNodesButKeepsTimeAndValueTracks()
    {
        var eye = _host.Engine.CreateObject("eye");
        // The tag is what makes this the main camera, against which visibility is judged.
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        var values = new List<float>();
        var animator = _swimmer.AddComponent<Animator>();
        animator.VisibilityRadius = 1f;
        // The second track hands its value to a callback instead of posing a node, so the list
        // shows whether the clip keeps running while unseen.
        animator.Rules = new ClipRules()
            .Add(new AnimationClip("Lift", 1f).Move("Body", t => new Vector3(0f, t, 0f)).Animate("", t => t, (_, value) => values.Add(value)))
            .StartWith("Lift");

        // At z = −20 the swimmer is behind the camera, well beyond its radius of 1. The Body stays
        // at rest, yet 30 frames yield 30 values.
        _swimmer.Transform.Position = new Vector3(0f, 0f, -20f);
        _host.Frames(30);
        AssertNear(BodyRest, _body.LocalPosition);
        Assert.Equal(30, values.Count);

        _swimmer.Transform.Position = Vector3.Zero;
        _host.Frames(1);
        // The expected lift comes from ClipTime, so on coming back into view the Body must jump to
        // the current moment rather than resume where posing stopped.
        AssertNear(BodyRest + new Vector3(0f, animator.ClipTime, 0f), _body.LocalPosition);
        Assert.InRange(animator.ClipTime, 30f / 60f, 32f / 60f);
    }

    /// <summary>
    /// With no main camera there is nothing to judge visibility against, and the animator must then
    /// pose as if seen.
    /// </summary>
    [Fact]
    public void WithoutAMainCameraAnAnimatorWithAVisibilityRadiusStillPoses()
    {
        var animator = _swimmer.AddComponent<Animator>();
        animator.VisibilityRadius = 1f;
        animator.Rules = new ClipRules().Add(new AnimationClip("Lift", 1f).Move("Body", t => new Vector3(0f, t, 0f))).StartWith("Lift");
        _host.Frames(60);

        AssertNear(BodyRest + Vector3.UnitY, _body.LocalPosition);
    }

    /// <summary>
    /// Clip time is summed from frame steps in floating point, so positions are compared by
    /// distance with a small tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
