/*
 * Checks how anchors, pivots, offsets and the canvas scaler turn into rectangles on the screen.
 * Tests place elements on a UiScene, then resize the screen, move a transform or spawn a prefab,
 * and compare world corners. World corners and transform positions are in pixels with Y growing
 * upwards, while anchored positions, offsets and sizes are in canvas units of the 540 x 960
 * layout. The scene matches the width by default, so its scale is the screen width divided by 540.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

public sealed class UIRectLayoutTests
{
    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, which together fix an unrotated
    /// rectangle. Three decimals leave room for rounding in the scaling.
    /// </summary>
    private static void AssertCorners(UIRect rect, Vector2 bottomLeft, Vector2 topRight)
    {
        var corners = rect.GetWorldCorners();
        Assert.Equal(bottomLeft.X, corners[0].X, 3);
        Assert.Equal(bottomLeft.Y, corners[0].Y, 3);
        Assert.Equal(topRight.X, corners[2].X, 3);
        Assert.Equal(topRight.Y, corners[2].Y, 3);
    }

    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 1920, 2f)]
    [InlineData(270, 480, 0.5f)]
    public void AnchoredAndNestedRectanglesFollowTheScreenThroughTheScaler(int width, int height, float scale)
    {
        using var scene = new UiScene();
        // A panel pinned to the top-right corner, a stretched child inset by 5 and a child sitting on its bottom edge.
        var panel = scene.Element("Panel", null, new() { Anchor = UIAnchor.TopRight, Pivot = UIAnchor.TopRight, Position = new(-10, -20), Size = new(100, 50) });
        var inset = scene.Element("Inset", panel, UIPlace.Fill);
        inset.OffsetMin = new Vector2(5, 5);
        inset.OffsetMax = new Vector2(-5, -5);
        var badge = scene.Element("Badge", panel, new() { Anchor = UIAnchor.Bottom, Pivot = UIAnchor.Bottom, Position = new(0, 10), Size = new(20, 20) });

        // Resizing comes after the elements are built and runs a frame, so the existing rectangles
        // must follow the new scale.
        scene.Resize(width, height);

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 4);
        // At scale 2 the panel's top right is (1080 - 20, 1920 - 40) = (1060, 1880) and its bottom
        // left (860, 1780).
        var topRight = new Vector2(width, height) - new Vector2(10, 20) * scale;
        AssertCorners(panel, topRight - new Vector2(100, 50) * scale, topRight);
        AssertCorners(inset, topRight - new Vector2(95, 45) * scale, topRight - new Vector2(5, 5) * scale);
        var panelBottomCentre = topRight - new Vector2(50, 50) * scale;
        AssertCorners(badge, panelBottomCentre + new Vector2(-10, 10) * scale, panelBottomCentre + new Vector2(10, 30) * scale);
        // These stay in canvas units at every scale: the inset is 100 - 10 by 50 - 10.
        Assert.Equal(new Vector2(-10, -20), panel.AnchoredPosition);
        Assert.Equal(new Vector2(90, 40), inset.Size);
    }

    /// <summary>
    /// Match 0 takes the width ratio, 1080 / 540 = 2, and match 1 the height ratio, 1080 / 960 =
    /// 1.125. In the last row both ratios are 2, so their blend is 2 as well.
    /// </summary>
    [Theory]
    [InlineData(0f, 1080, 1080, 2f)]
    [InlineData(1f, 1080, 1080, 1.125f)]
    [InlineData(0.5f, 1080, 1920, 2f)]
    public void MatchingBlendsWidthAndHeightScales(float match, int width, int height, float expected)
    {
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(540, 960), MatchWidthOrHeight = match };

        Assert.Equal(expected, scaler.ScaleFactorFor(width, height), 4);
    }

    [Fact]
    public void StretchedAnchorsSpanTheParentAndOffsetsKeepTheirMargins()
    {
        using var scene = new UiScene();
        // On a stretched axis the size is added to the anchors' span: 540 - 40 = 500 wide,
        // centred, which leaves 20 at either side. The top lies 30 below the screen's top and the
        // bottom 60 lower.
        var bar = scene.Element("Bar", null, new() { AnchorMin = UIAnchor.TopLeft, AnchorMax = UIAnchor.TopRight, Pivot = UIAnchor.Top, Position = new(0, -30), Size = new(-40, 60) });

        AssertCorners(bar, new Vector2(20, 960 - 90), new Vector2(520, 930));
        // Offsets run from the anchors to the matching corners, so both are measured from the top
        // edge here, and the lower one is -30 - 60 = -90.
        Assert.Equal(new Vector2(20, -90), bar.OffsetMin);
        Assert.Equal(new Vector2(-20, -30), bar.OffsetMax);

        scene.Resize(1080, 1920);
        AssertCorners(bar, new Vector2(40, 1920 - 180), new Vector2(1040, 1860));
    }

    [Fact]
    public void TransformPositionsOfScreenSpaceElementsArePixelsAndAWrittenPositionBecomesTheAnchoredOne()
    {
        using var scene = new UiScene(1080, 1920);
        var marker = scene.Element("Marker", null, new() { Anchor = UIAnchor.BottomLeft, Position = new(100, 100), Size = new(10, 10) });
        Assert.Equal(new Vector3(200, 200, 0), marker.Transform.Position);

        // Game code moves UI to touch positions through the transform, as the joystick does.
        marker.Transform.Position = new Vector3(540, 300, 0);
        // The frame lets layout run, which must keep the written position instead of restoring the
        // old anchored one. At scale 2, pixel (540, 300) becomes (270, 150).
        scene.Host.Frames(1);

        Assert.Equal(new Vector3(540, 300, 0), marker.Transform.Position);
        Assert.Equal(new Vector2(270, 150), marker.AnchoredPosition);
    }

    [Fact]
    public void ASpawnedElementKeepsItsAnchoredPlaceUnderItsNewParent()
    {
        using var scene = new UiScene();
        // The prefab sets its anchors and position before it has a parent, so these values must
        // survive being put under the canvas.
        scene.Engine.Resources.RegisterPrefab("Hint", engine =>
        {
            var rect = engine.CreateObject("Hint").AddComponent<UIRect>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = new Vector2(80, 40);
            rect.AnchoredPosition = new Vector2(15, -25);
            return rect.SceneObject;
        });

        var spawned = scene.Engine.Resources.Spawn("Hint", scene.Canvas.Transform)!;
        scene.Host.Frames(1);

        // From the canvas's top left (0, 960), the offset (15, -25) puts the top at 935, and the
        // height of 40 puts the bottom at 895.
        AssertCorners(spawned.GetComponent<UIRect>()!, new Vector2(15, 960 - 65), new Vector2(95, 935));
    }
}
