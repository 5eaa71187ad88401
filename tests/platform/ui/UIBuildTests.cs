/*
 * Checks the UIBuild helpers that create elements, words and pictures from short descriptions. The
 * placement cases run through a real canvas and compare world corners, scaling is checked on the
 * plain UIPlace value, and the last test reads the defaults set on the created components. The
 * default scene has a scale of 1, so canvas units and pixels agree in the expected numbers.
 */
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.Platform.Tests.Ui;

public sealed class UIBuildTests
{
    /// <summary>
    /// The last two values are the expected bottom-left and top-right corners. The parent spans
    /// (70, 380) to (470, 580). In the second row the top-right corner is (470 - 10, 580 - 5) =
    /// (460, 575), and taking off the size gives (420, 555). In the third the height of 0 is added
    /// to the anchors' span, so the element is 200 high, and its centred pivot puts it 15 to either
    /// side of x = 70.
    /// </summary>
    public static TheoryData<string, UIPlace, Vector2, Vector2> Places => new()
    {
        // A 400 × 200 parent whose centre is the canvas's centre, (270, 480) on a 540 × 960 screen.
        { "left out parts: the middle, a centred pivot", new UIPlace { Size = new(40f, 20f) }, new(250f, 470f), new(290f, 490f) },
        { "a point anchor with its pivot on it", new UIPlace { Anchor = UIAnchor.TopRight, Pivot = UIAnchor.TopRight, Position = new(-10f, -5f), Size = new(40f, 20f) }, new(420f, 555f), new(460f, 575f) },
        { "a span between two anchors", new UIPlace { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.TopLeft, Size = new(30f, 0f) }, new(55f, 380f), new(85f, 580f) },
        { "the whole parent", UIPlace.Fill, new(70f, 380f), new(470f, 580f) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void AnElementSitsWhereItsPlaceNamesIt(string place, UIPlace at, Vector2 bottomLeft, Vector2 topRight)
    {
        using var scene = new UiScene();
        var parent = scene.Box("Parent", Vector2.Zero, new Vector2(400f, 200f));

        var corners = Element(scene.Engine, place, parent.Transform, at).GetWorldCorners();

        Assert.Equal(bottomLeft, new Vector2(corners[0].X, corners[0].Y));
        Assert.Equal(topRight, new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void ScalingAPlaceScalesItsOffsetAndSizeButNotWhereItHangs()
    {
        var design = new UIPlace { Anchor = UIAnchor.Top, Pivot = UIAnchor.Bottom, Position = new(10f, -20f), Size = new(100f, 40f) };

        var scaled = design.Scaled(3.5f);

        // Offsets and sizes are multiplied by 3.5, so -20 becomes -70. Comparing whole values also
        // catches a change to the anchor or pivot.
        Assert.Equal(design with { Position = new(35f, -70f), Size = new(350f, 140f) }, scaled);
    }

    [Fact]
    public void WordsAndPicturesLeavePressesToWhatLiesBelowUnlessTold()
    {
        using var scene = new UiScene();
        var rect = scene.Box("Sign", Vector2.Zero, new Vector2(100f, 40f));

        var words = Words(rect, "GO!", 30, Color.White);
        var decoration = Picture(rect);
        var face = Picture(scene.Box("Face", Vector2.Zero, new Vector2(100f, 40f)), colour: Color.Black, takesPresses: true);

        // Words default to bold, centred and overflowing both ways, and do not take part in
        // raycasts, so a label on a button does not swallow its press.
        Assert.Equal((true, TextAlignment.MiddleCenter, HorizontalOverflow.Overflow, VerticalOverflow.Overflow, false),
            (words.Bold, words.Alignment, words.HorizontalOverflow, words.VerticalOverflow, words.RaycastTarget));
        // Turning overflow off makes the words wrap at the width of their rectangle.
        Assert.Equal(HorizontalOverflow.Wrap, Words(scene.Box("Note", Vector2.Zero, new Vector2(100f, 40f)), "wraps", 20, Color.White, overflow: false).HorizontalOverflow);
        Assert.Equal((Color.White, false), (decoration.Color, decoration.RaycastTarget));
        Assert.Equal((Color.Black, true), (face.Color, face.RaycastTarget));
    }
}
