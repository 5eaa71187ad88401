/*
 * Checks the arrow that points from the swimmer to a target, here a shark: where it sits at the
 * screen edge, how its pointer turns and how its shown state is set. Pair and Place put the two
 * objects at a chosen bearing, Template builds the widget to copy, and the PositionIndicator
 * constructor makes the copy and places it at once. After that the arrow is moved by calling
 * UpdateIndicatorPosition, as the full-circle test does for each bearing.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class PositionIndicatorTests
{
    /// <summary>
    /// Width and height differ so that a mix-up of the two axes shows in the expected positions.
    /// </summary>
    private const int Width = 1000;
    private const int Height = 2000;

    /// <summary>
    /// The rows fit a rule that is linear in the angle, with 90 degrees spanning a whole side. At
    /// 20 degrees x is 500 - 1000 * 20 / 90 = 277.78; at 100 degrees y is 1000 + 2000 * 10 / 90 =
    /// 1222.22. At 45 degrees this would reach the corner (0, 0), and the margin of 150 pulls it
    /// back to (150, 150).
    /// </summary>
    [Theory]
    [InlineData(180f, 500f, 1850f)]
    [InlineData(-90f, 850f, 1000f)]
    [InlineData(0f, 500f, 150f)]
    [InlineData(90f, 150f, 1000f)]
    [InlineData(45f, 150f, 150f)]
    [InlineData(135f, 150f, 1850f)]
    [InlineData(-135f, 850f, 1850f)]
    [InlineData(-45f, 850f, 150f)]
    [InlineData(20f, 277.78f, 150f)]
    [InlineData(100f, 150f, 1222.22f)]
    [InlineData(160f, 277.78f, 1850f)]
    [InlineData(-160f, 722.22f, 1850f)]
    [InlineData(-100f, 850f, 1222.22f)]
    public void TheArrowSitsWhereTheBearingMeetsTheScreenEdgeClearOfTheCorners(float bearing, float x, float y)
    {
        using var level = new PresentationFixture(screenWidth: Width, screenHeight: Height);
        var (origin, target) = Pair(level, bearing);

        var arrow = new PositionIndicator(Template(level), target, origin);

        var position = arrow.Widget.Transform.Position;
        Assert.Equal(x, position.X, 1);
        Assert.Equal(y, position.Y, 1);
        // Child 1 is the pointer, after the picture at 0. Comparing rotations instead of angles
        // lets full turns drop out: bearing 180 asks for -360 degrees, which is no turn at all.
        var pointer = arrow.Widget.Transform.GetChild(1).LocalRotation;
        Assert.True(Rotations.Approximately(Rotations.FromEuler(new Vector3(0f, 0f, -bearing - 180f)), pointer));
    }

    [Fact]
    public void AllRoundTheSwimmerTheArrowStaysWithinTheMarginsOfA1000By2000Screen()
    {
        using var level = new PresentationFixture(screenWidth: Width, screenHeight: Height);
        var (origin, target) = Pair(level, 0f);
        var arrow = new PositionIndicator(Template(level), target, origin);

        // Covers the 360 whole degrees with one arrow, so the jumps from one screen side to the
        // next are crossed too. Only the limits are checked here, not the exact spot.
        for (var bearing = -179f; bearing <= 180f; bearing += 1f)
        {
            Place(origin, target, bearing);
            arrow.UpdateIndicatorPosition();
            var position = arrow.Widget.Transform.Position;
            Assert.InRange(position.X, 150f, 850f);
            Assert.InRange(position.Y, 150f, 1850f);
        }
    }

    [Fact]
    public void TheArrowIsACopyBehindTheHudAndAskingTwiceForOneStateSetsItOnce()
    {
        using var level = new PresentationFixture(screenWidth: Width, screenHeight: Height);
        var canvas = level.Canvas();
        // Gives the canvas a child before the arrow exists. Without other children, sibling index
        // 0 would prove nothing about the arrow being put first.
        level.Element("Home", canvas.Transform);
        var (origin, target) = Pair(level, 90f);
        var template = Template(level);

        var arrow = new PositionIndicator(template, target, origin);
        Assert.NotSame(template, arrow.Widget);
        Assert.Same(canvas.Transform, arrow.Widget.Transform.Parent);
        Assert.Equal(0, arrow.Widget.Transform.GetSiblingIndex());

        var animator = arrow.Widget.GetComponent<Animator>()!;
        arrow.IndicatorState(false);
        Assert.False(animator.GetBool(PositionIndicator.StateParameter));
        arrow.IndicatorState(true);
        Assert.True(animator.GetBool(PositionIndicator.StateParameter));
        // Something else clears the flag; asking for "shown" again must not set it a second time.
        animator.SetBool(PositionIndicator.StateParameter, false);
        // The indicator compares with the state it was last asked for, not with the animator's
        // flag, so this call has no effect and the flag stays cleared.
        arrow.IndicatorState(true);
        Assert.False(animator.GetBool(PositionIndicator.StateParameter));
    }

    /// <summary>
    /// The HUD's arrow template: a widget with an animator, a picture, and the pointer as its last child.
    /// </summary>
    private static SceneObject Template(PresentationFixture level)
    {
        // Takes a canvas the test has already made, so that the copy ends up under that same
        // canvas, and makes one only if there is none.
        var canvas = level.Engine.Find("Canvas") ?? level.Canvas();
        var widget = level.Element("Predator Arrow", canvas.Transform, 120f, 120f);
        widget.SceneObject.AddComponent<Animator>();
        // The picture has to be added before the pointer, because the pointer is looked up as
        // child 1.
        level.Element("Picture", widget.Transform, 100f, 100f);
        level.Element("Pointer", widget.Transform, 40f, 80f);
        return widget.SceneObject;
    }

    private static (SceneObject Origin, SceneObject Target) Pair(PresentationFixture level, float bearing)
    {
        var origin = level.Engine.CreateObject("Swimmer");
        // Away from the world origin, so a bearing worked out from the target's position alone
        // would come out wrong.
        origin.Transform.Position = new Vector3(3f, 0f, 40f);
        var target = level.Engine.CreateObject("Shark");
        Place(origin, target, bearing);
        return (origin, target);
    }

    /// <summary>
    /// Puts the target 25 units from the origin in the direction of <paramref name="bearing"/>.
    /// </summary>
    private static void Place(SceneObject origin, SceneObject target, float bearing)
    {
        var radians = bearing * MathF.PI / 180f;
        // The offset is subtracted, so bearing 0 puts the target behind on the z axis, at (3, 0,
        // 15), bearing 90 at (-22, 0, 40) and bearing 180 ahead at (3, 0, 65).
        target.Transform.Position = origin.Transform.Position - 25f * new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }
}
