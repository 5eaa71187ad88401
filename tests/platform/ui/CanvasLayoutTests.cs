using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

/// <summary>
/// The frame's layout places again only the elements that something moved; these cases change a button's place in
/// every way game code can and check that a read right after the change and the next frame's press both find the
/// button where it now is, and no press finds it where it was.
/// </summary>
public sealed class CanvasLayoutTests
{
    private static readonly Vector2 ButtonSize = new(40, 40);

    public static TheoryData<string> Changes =>
    [
        "anchored position set",
        "transform position written",
        "parent resized",
        "screen resized",
        "activated after a screen resize",
        "moved under another parent",
        "parent moved under a larger parent",
        "parent's rectangle removed",
    ];

    /// <summary>
    /// A button, the change that moves it, and its corners on the screen afterwards.
    /// </summary>
    private sealed record Case(UIRect Button, Action Change, Vector2 BottomLeft, Vector2 TopRight);

    // A canvas of 540x960 at scale 1: canvas units are pixels and its centre is at (270, 480). A screen of 1080x960
    // scales it by 2 to 540x480 units, so what hangs from its top right moves.
    private static Case Arrange(UiScene scene, string change)
    {
        switch (change)
        {
            case "anchored position set":
            {
                var button = Button(scene, null, new Vector2(0.5f), new Vector2(0.5f));
                return new Case(button, () => button.AnchoredPosition = new Vector2(150, 300), new Vector2(400, 760), new Vector2(440, 800));
            }
            case "transform position written":
            {
                var button = Button(scene, null, new Vector2(0.5f), new Vector2(0.5f));
                return new Case(button, () => button.Transform.Position = new Vector3(100, 200, 0), new Vector2(80, 180), new Vector2(120, 220));
            }
            case "parent resized":
            {
                var panel = scene.Box("Panel", Vector2.Zero, new Vector2(100, 100));
                var button = Button(scene, panel, Vector2.One, Vector2.One);
                return new Case(button, () => panel.SizeDelta = new Vector2(300, 300), new Vector2(380, 590), new Vector2(420, 630));
            }
            case "screen resized":
            {
                var button = Button(scene, null, Vector2.One, Vector2.One);
                return new Case(button, () => scene.Resize(1080, 960), new Vector2(1000, 880), new Vector2(1080, 960));
            }
            case "activated after a screen resize":
            {
                var button = Button(scene, null, Vector2.One, Vector2.One);
                return new Case(button, () =>
                {
                    button.SceneObject.SetActive(false);
                    scene.Resize(1080, 960);
                    button.SceneObject.SetActive(true);
                }, new Vector2(1000, 880), new Vector2(1080, 960));
            }
            case "moved under another parent":
            {
                var left = scene.Box("Left", new Vector2(-150, 0), new Vector2(100, 100));
                var right = scene.Box("Right", new Vector2(150, 0), new Vector2(200, 200));
                var button = Button(scene, left, Vector2.Zero, Vector2.Zero);
                return new Case(button, () => button.Transform.SetParent(right.Transform, keepWorldPlacement: false), new Vector2(320, 380), new Vector2(360, 420));
            }
            case "parent moved under a larger parent":
            {
                var small = scene.Box("Small", new Vector2(-150, 0), new Vector2(100, 100));
                var large = scene.Box("Large", new Vector2(100, 0), new Vector2(300, 300));
                var stretched = scene.Element("Stretched", small, UIPlace.Fill);
                var button = Button(scene, stretched, Vector2.One, Vector2.One);
                return new Case(button, () => stretched.Transform.SetParent(large.Transform, keepWorldPlacement: false), new Vector2(480, 590), new Vector2(520, 630));
            }
            case "parent's rectangle removed":
            {
                // Without its parent's rectangle the button counts from the parent's origin, not its lower-left corner.
                var holder = scene.Box("Holder", new Vector2(100, 100), new Vector2(100, 100));
                var button = Button(scene, holder, Vector2.Zero, Vector2.Zero);
                return new Case(button, () =>
                {
                    scene.Engine.Destroy(holder);
                    scene.Host.Frames(1);
                }, new Vector2(370, 580), new Vector2(410, 620));
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeIsSeenByARectReadRightAfterIt(string change)
    {
        using var scene = new UiScene();
        var moved = Arrange(scene, change);
        scene.Host.Frames(1);

        moved.Change();

        AssertCorners(moved.Button, moved.BottomLeft, moved.TopRight);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeIsSeenByTheNextPressAndNoPressFindsTheOldPlace(string change)
    {
        using var scene = new UiScene();
        var moved = Arrange(scene, change);
        var clicks = 0;
        moved.Button.SceneObject.GetComponent<UIButton>()!.AddClickListener(() => clicks++);
        scene.Host.Frames(1);
        var oldCentre = scene.Engine.Canvases.GetScreenQuad(moved.Button).PointAt(0.5f, 0.5f);

        moved.Change();
        var centre = (moved.BottomLeft + moved.TopRight) / 2;
        scene.Host.Tap(centre.X, centre.Y);

        Assert.Equal(1, clicks);
        Assert.NotEqual(moved.Button.SceneObject, scene.Engine.Canvases.RaycastAt(oldCentre)?.SceneObject);
        AssertCorners(moved.Button, moved.BottomLeft, moved.TopRight);
    }

    [Theory]
    [InlineData(true, 350f)]
    [InlineData(false, 300f)]
    public void AWrittenPositionIsTakenOverByTheNextLayoutSoALaterResizeOfTheParentCarriesIt(bool layoutBetween, float expectedCentreX)
    {
        using var scene = new UiScene();
        var panel = scene.Box("Panel", Vector2.Zero, new Vector2(100, 100));
        var badge = Button(scene, panel, Vector2.One, new Vector2(0.5f));
        scene.Host.Frames(1);

        badge.Transform.Position = new Vector3(300, 500, 0);
        if (layoutBetween) scene.Host.Frames(1);
        // The panel's right edge moves 50 to the right; the badge keeps its anchored offset from it once taken over.
        panel.SizeDelta = new Vector2(200, 100);

        var centre = new Vector2(expectedCentreX, 500);
        AssertCorners(badge, centre - ButtonSize / 2, centre + ButtonSize / 2);
        Assert.Equal(badge.SceneObject, scene.Engine.Canvases.RaycastAt(centre)?.SceneObject);
    }

    [Fact]
    public void AStackAddedLaterArrangesAtTheNextLayoutAndOneSwappedForAnotherComponentMidFrameNoLongerDoes()
    {
        using var scene = new UiScene();
        var list = scene.Element("List", null, new() { Anchor = UIAnchor.TopLeft, Pivot = UIAnchor.TopLeft, Size = new(200, 300) });
        var first = scene.Box("First", Vector2.Zero, new Vector2(0, 40), list);
        var second = scene.Box("Second", Vector2.Zero, new Vector2(0, 40), list);
        var game = scene.Engine.CreateObject("Game").AddComponent<MidFrame>();
        scene.Host.Frames(1);

        var stack = list.SceneObject.AddComponent<UIVerticalLayout>();
        stack.FitHeightToChildren = false;
        scene.Host.Frames(1);
        Assert.Equal(960 - 40, first.GetWorldCorners()[0].Y, 3);
        Assert.Equal(960 - 80, second.GetWorldCorners()[0].Y, 3);

        // After the frame's layout the stack goes and an image comes: the object ends the frame with as many components.
        game.Act = () =>
        {
            scene.Engine.Destroy(stack);
            list.SceneObject.AddComponent<UIImage>();
        };
        scene.Host.Frames(1);
        second.AnchoredPosition = new Vector2(100, -200);
        scene.Host.Frames(1);

        Assert.Equal(960 - 200 - 20, second.GetWorldCorners()[0].Y, 3);
    }

    [Fact]
    public void ARectangleGivenToAParentWhileATreeIsBuiltCountsForTheElementsBelowAtOnce()
    {
        using var scene = new UiScene();
        var widths = new List<float>();
        scene.Engine.Resources.RegisterPrefab("Panel", engine =>
        {
            var panel = engine.CreateObject("Panel");
            var stretched = engine.CreateObject("Fill", panel.Transform).AddComponent<UIRect>();
            stretched.AnchorMin = Vector2.Zero;
            stretched.AnchorMax = Vector2.One;
            stretched.SizeDelta = Vector2.Zero;
            widths.Add(stretched.Width);
            panel.AddComponent<UIRect>().SizeDelta = new Vector2(120, 80);
            widths.Add(stretched.Width);
            return panel;
        });

        var fill = scene.Engine.Resources.Spawn("Panel", scene.Canvas.Transform)!.Transform.GetChild(0).SceneObject.GetComponent<UIRect>()!;

        Assert.Equal([0f, 120f], widths);
        AssertCorners(fill, new Vector2(210, 440), new Vector2(330, 520));
    }

    [Fact]
    public void ARectangleGivenToAParentAfterAnotherComponentWentCountsForTheElementsBelowAtOnce()
    {
        using var scene = new UiScene();
        var panel = scene.Engine.CreateObject("Panel", scene.Canvas.Transform);
        var helper = panel.AddComponent<MidFrame>();
        var fill = scene.Element("Fill", null, UIPlace.Fill);
        fill.Transform.SetParent(panel.Transform, keepWorldPlacement: false);
        Assert.Equal(0f, fill.Width);

        // The panel ends up with as many components as when the fill last looked, one of them now a rectangle.
        scene.Engine.Destroy(helper);
        scene.Host.Frames(1);
        panel.AddComponent<UIRect>().SizeDelta = new Vector2(120, 80);

        Assert.Equal(120f, fill.Width);
    }

    /// <summary>
    /// Runs what game code does during one frame's update, after that frame's layout.
    /// </summary>
    private sealed class MidFrame : Behaviour
    {
        public Action? Act { get; set; }

        protected override void OnUpdate()
        {
            Act?.Invoke();
            Act = null;
        }
    }

    /// <summary>
    /// A button with an image, anchored at <paramref name="anchor"/> of its parent with its <paramref name="pivot"/> on that point.
    /// </summary>
    private static UIRect Button(UiScene scene, UIRect? parent, Vector2 anchor, Vector2 pivot)
    {
        var rect = scene.Element("Button", parent, new() { Anchor = anchor, Pivot = pivot, Size = ButtonSize });
        rect.SceneObject.AddComponent<UIImage>();
        rect.SceneObject.AddComponent<UIButton>();
        return rect;
    }

    private static void AssertCorners(UIRect rect, Vector2 bottomLeft, Vector2 topRight)
    {
        var corners = rect.GetWorldCorners();
        Assert.Equal(bottomLeft.X, corners[0].X, 3);
        Assert.Equal(bottomLeft.Y, corners[0].Y, 3);
        Assert.Equal(topRight.X, corners[2].X, 3);
        Assert.Equal(topRight.Y, corners[2].Y, 3);
    }
}
