/*
 * Checks where a press ends up: with a button, with an element that merely covers something, or
 * with the game. Each test builds a UiScene, whose Watcher counts the presses the game sees and
 * those the interface keeps from it. Elements are placed by their offset from the canvas centre,
 * while presses are given in screen pixels, the centre being (270, 480). Click counts add up over
 * a test, so each later check includes the earlier taps.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

public sealed class PointerRoutingTests
{
    [Fact]
    public void TheTopmostButtonTakesTheClickAndTheGameNeverSeesThePress()
    {
        using var scene = new UiScene();
        var (_, backClicks) = scene.Button("Back", Vector2.Zero, new Vector2(200, 200));
        var (_, frontClicks) = scene.Button("Front", new Vector2(50, 0), new Vector2(200, 200));

        // The point lies 40 right of the centre. Back spans -100 to 100 and Front -50 to 150, so
        // both cover it, and Front, made later, lies on top.
        scene.Host.PointerDown(scene.Screen(new Vector2(40, 0)).X, scene.Screen(Vector2.Zero).Y);
        scene.Host.Frames(3);
        scene.Host.PointerUp();
        scene.Host.Frames(1);

        Assert.Equal(1, frontClicks());
        Assert.Equal(0, backClicks());
        Assert.Equal(0, scene.Watcher.PressesSeen);
        Assert.Equal(1, scene.Watcher.PressesBlocked);
        // The press is blocked once, but holding it is blocked in each of the three frames it
        // lasts.
        Assert.Equal(3, scene.Watcher.HeldFramesBlocked);
    }

    [Fact]
    public void APanelOverAButtonSwallowsThePressUnlessItIgnoresPresses()
    {
        using var scene = new UiScene();
        var (_, clicks) = scene.Button("Play", Vector2.Zero, new Vector2(100, 100));
        // Covers the whole canvas and is made after the button, so it lies above it. It has no
        // button of its own; the image alone is enough to take the press.
        var panel = scene.Box("Panel", Vector2.Zero, new Vector2(540, 960)).SceneObject.AddComponent<UIImage>();
        var centre = scene.Screen(Vector2.Zero);

        scene.Host.Tap(centre.X, centre.Y);
        Assert.Equal(0, clicks());
        Assert.Equal(1, scene.Watcher.PressesBlocked);

        panel.RaycastTarget = false;
        scene.Host.Tap(centre.X, centre.Y);
        Assert.Equal(1, clicks());

        // Switched on again so that the next click can only be due to the panel being inactive.
        panel.RaycastTarget = true;
        panel.SceneObject.SetActive(false);
        scene.Host.Tap(centre.X, centre.Y);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void APressOnEmptyScreenReachesNothingAndIsLeftToTheGame()
    {
        using var scene = new UiScene();
        // Covers pixels 45 to 95 across and 855 to 905 up, far from the tap in the middle.
        var (_, clicks) = scene.Button("Corner", new Vector2(-200, 400), new Vector2(50, 50));

        scene.Host.Tap(270, 480);

        Assert.Equal(0, clicks());
        Assert.Equal(1, scene.Watcher.PressesSeen);
        Assert.Equal(0, scene.Watcher.PressesBlocked);
        Assert.Null(scene.Engine.Canvases.RaycastAt(new Vector2(270, 480)));
    }

    [Fact]
    public void AnUnusableButtonDoesNotClickButStillKeepsThePressFromTheGame()
    {
        using var scene = new UiScene();
        var (button, clicks) = scene.Button("Times five", Vector2.Zero, new Vector2(100, 100));
        button.Interactable = false;

        scene.Host.Tap(270, 480);
        Assert.Equal(0, clicks());
        // The button is still hit although it does not click; otherwise the press would fall
        // through to the game behind it.
        Assert.Equal(1, scene.Watcher.PressesBlocked);
        Assert.Equal(button.DisabledTint, button.CurrentTint);

        button.Interactable = true;
        scene.Host.Tap(270, 480);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void AClickNeedsTheReleaseOverTheSameButton()
    {
        using var scene = new UiScene();
        var (left, leftClicks) = scene.Button("Left", new Vector2(-100, 0), new Vector2(100, 100));
        var (_, rightClicks) = scene.Button("Right", new Vector2(100, 0), new Vector2(100, 100));

        // Left spans 120 to 220 and Right 320 to 420 across, so the press starts in the middle of
        // one and ends in the middle of the other. Neither may click, and the release must clear
        // the pressed state.
        scene.Host.PointerDown(170, 480);
        scene.Host.Frames(1);
        Assert.True(left.IsPressed);
        scene.Host.PointerMove(370, 480);
        scene.Host.Frames(1);
        scene.Host.PointerUp();
        scene.Host.Frames(1);

        Assert.Equal(0, leftClicks());
        Assert.Equal(0, rightClicks());
        Assert.False(left.IsPressed);
    }

    [Fact]
    public void TheCanvasDrawnLastIsOnTopAndADisabledCanvasTakesNothing()
    {
        using var scene = new UiScene();
        var (_, lowerClicks) = scene.Button("Lower", Vector2.Zero, new Vector2(100, 100));
        var overlayObject = scene.Engine.CreateObject("Overlay");
        var overlay = overlayObject.AddComponent<Canvas>();
        overlay.SortingOrder = 5;
        // Larger than the button and over the same centre, so whichever canvas is on top decides
        // who gets the tap.
        var cover = scene.Engine.CreateObject("Cover", overlay.Transform).AddComponent<UIImage>();
        cover.Rect.SizeDelta = new Vector2(300, 300);
        // 10 beats the overlay's 5, so the button is on top; at 0 further down the cover hides it,
        // and disabling the overlay frees it again. The count therefore goes 1, 1, 2.
        scene.Canvas.SortingOrder = 10;

        scene.Host.Tap(270, 480);
        Assert.Equal(1, lowerClicks());

        scene.Canvas.SortingOrder = 0;
        scene.Host.Tap(270, 480);
        Assert.Equal(1, lowerClicks());

        overlay.Enabled = false;
        scene.Host.Tap(270, 480);
        Assert.Equal(2, lowerClicks());
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersStillRun()
    {
        using var scene = new UiScene();
        var (button, clicks) = scene.Button("Home", Vector2.Zero, new Vector2(100, 100));
        // Added before the listener that raises later, so that count shows the remaining listeners
        // run after one has thrown.
        button.AddClickListener(() => throw new InvalidOperationException("broken listener"));
        var later = 0;
        button.AddClickListener(() => later++);

        scene.Host.Tap(270, 480);

        Assert.Equal(1, clicks());
        Assert.Equal(1, later);
        Assert.Contains(scene.Host.Errors, message => message.Message.Contains("broken listener"));
    }

    [Fact]
    public void AWorldSpaceCanvasTakesPressesOnlyWhileItsCameraSeesItsLayer()
    {
        using var scene = new UiScene();
        var cameraObject = scene.Engine.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var panelObject = scene.Engine.CreateObject("Camera canvas", cameraObject.Transform);
        panelObject.Layer = 12;
        // Ten units in front of the camera on its axis, which is why the button at the canvas
        // centre must project to the middle of the screen.
        panelObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        // Made as a screen-space canvas first, which takes the transform over, then turned into a world-space one.
        var panel = panelObject.AddComponent<Canvas>();
        panel.RenderMode = CanvasRenderMode.WorldSpace;
        panel.Rect.SizeDelta = new Vector2(4, 4);
        var continueButton = scene.Engine.CreateObject("Continue", panelObject.Transform).AddComponent<UIImage>();
        continueButton.Rect.SizeDelta = new Vector2(1, 1);
        // Turning the canvas into a world-space one must give back the place set before it
        // existed, or the projection checked below would be off.
        Assert.Equal(new Vector3(0, 0, 10), panelObject.Transform.LocalPosition);
        var clicks = 0;
        continueButton.SceneObject.AddComponent<UIButton>().AddClickListener(() => clicks++);

        var quad = scene.Engine.Canvases.GetScreenQuad(continueButton.Rect).Bounds;
        Assert.Equal(270, quad.X + quad.Width / 2, 2);
        Assert.Equal(480, quad.Y + quad.Height / 2, 2);

        scene.Host.Tap(270, 480);
        Assert.Equal(1, clicks);

        // Clears only bit 12, the panel's layer. The camera no longer sees the canvas, so the
        // second tap goes through to the game: clicks stay at 1 and the Watcher sees its first
        // press.
        camera.CullingMask = ~(1 << 12);
        scene.Host.Tap(270, 480);
        Assert.Equal(1, clicks);
        Assert.Equal(1, scene.Watcher.PressesSeen);
    }
}
