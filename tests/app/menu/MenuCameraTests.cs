/*
 * Checks the menu camera's moves between its views in two ways: by sampling the pose function
 * against the village's solid boxes, and by playing the headless menu while buttons or MainMenuUI
 * calls move the camera. The played tests share Glide, which runs the frames and returns the
 * largest step of any one of them, so the same loop lets a move finish and catches a jump.
 * MainMenuUI keeps its state in static members, so a played test builds its MenuFixture before it
 * touches them.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

public sealed class MenuCameraTests
{
    // The camera keeps at least this far from anything solid, well beyond its near clipping plane.
    private const float Clearance = 1.5f;

    /// <summary>
    /// Pairs are ordered, so A to B and B to A are separate cases; three views would give six. Only
    /// names are passed, and the test finds each view again with Single, so view names must be
    /// unique.
    /// </summary>
    public static TheoryData<string, string> EveryMove()
    {
        var moves = new TheoryData<string, string>();
        foreach (var from in MenuCameraView.All)
        {
            foreach (var to in MenuCameraView.All.Where(view => view != from)) moves.Add(from.Name, to.Name);
        }
        return moves;
    }

    [Theory]
    [MemberData(nameof(EveryMove))]
    public void NoMoveBetweenTwoViewsPassesThroughTheVillage(string from, string to)
    {
        var start = MenuCameraView.All.Single(view => view.Name == from);
        var goal = MenuCameraView.All.Single(view => view.Name == to);
        // Both ends are sampled: step 0 is the start and step 200 the goal. Step 50 is the
        // fraction 0.25, which the message gives as 25%.
        for (var step = 0; step <= 200; step++)
        {
            var (eye, _) = MenuCameraRig.PoseOnTheWay(start.Eye, start.LookAt, goal, step / 200f);
            foreach (var solid in MenuVillage.Solids)
            {
                // Clamping gives the box's point nearest to the eye. An eye inside the box stays
                // where it is, so the distance is 0 and the check fails there too.
                var nearest = Vector3.Clamp(eye, solid.Min, solid.Max);
                Assert.True(Vector3.Distance(nearest, eye) > Clearance, $"at {step / 2f}% of the way the camera at {eye} is inside or next to {solid}");
            }
        }
    }

    [Theory]
    [InlineData(nameof(MainMenuUI.ZoomOut), "Buildings", "PopOff")]
    [InlineData(nameof(MainMenuUI.MiniMapToggle), "Map", "MiniMap")]
    [InlineData("SkinSelectionOn", "Skins", "SkinUIPop")]
    public void EachSceneButtonGlidesTheCameraToItsViewAndTheWayBackReturnsToTheVillage(string move, string view, string panels)
    {
        using var menu = new MenuFixture(runCount: 1);
        var button = move switch
        {
            nameof(MainMenuUI.ZoomOut) => menu.Button(MenuCanvas.BuildButtonName),
            nameof(MainMenuUI.MiniMapToggle) => menu.Button(MenuCanvas.MapButtonName),
            _ => menu.Button(MenuCanvas.SkinsButtonName),
        };
        var camera = menu.Engine.Rendering.MainCamera!.Transform;

        menu.Tap(button);
        Assert.Equal(panels, MainMenuUI._menuButtonsAnimator!.CurrentClip);
        var largestStep = Glide(menu, camera, 1.5);

        var target = MenuCameraView.All.Single(v => v.Name == view);
        Assert.True(Vector3.Distance(target.Eye, camera.Position) < 0.01f);
        // Even steps over 90 frames would each cover a ninetieth of the way, so a twentieth leaves
        // room for easing but not for a cut.
        Assert.True(largestStep < Vector3.Distance(MenuCameraView.Village.Eye, target.Eye) / 20f, $"the camera jumped {largestStep} in one frame");
        Assert.Equal(move == nameof(MainMenuUI.ZoomOut), MainMenuUI._zoomedOut);

        // Single also demands that exactly one way back can be pressed in this view.
        var back = MenuScene.WaysBack(menu.Engine).Single(menu.CanTap);
        menu.Tap(back);
        Glide(menu, camera, 1.5);

        Assert.True(Vector3.Distance(MenuCameraView.Village.Eye, camera.Position) < 0.01f);
        Assert.False(MainMenuUI._zoomedOut);
        Assert.True(menu.CanTap(menu.Button(MenuCanvas.PlayButtonName)));
    }

    [Fact]
    public void AMoveAskedForInTheMiddleOfAnotherGoesOnFromWhereTheCameraIs()
    {
        using var menu = new MenuFixture(runCount: 1);
        var camera = menu.Engine.Rendering.MainCamera!.Transform;
        MainMenuUI.ZoomOut();
        menu.Seconds(0.5);

        MainMenuUI.ZoomIn();
        var largestStep = Glide(menu, camera, 1.5);

        // A move that began at the far view instead of the camera's present place would show here
        // as one long step.
        Assert.True(largestStep < 3f, $"the camera jumped {largestStep} in one frame");
        Assert.True(Vector3.Distance(MenuCameraView.Village.Eye, camera.Position) < 0.01f);
    }

    // Plays on for the seconds given and returns the longest way the camera went in one frame.
    private static float Glide(MenuFixture menu, Transform camera, double seconds)
    {
        var largest = 0f;
        var last = camera.Position;
        // Counts 60 frames to a second, so 1.5 seconds plays 90 frames.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            menu.Host.Frames(1);
            largest = MathF.Max(largest, Vector3.Distance(last, camera.Position));
            last = camera.Position;
        }
        return largest;
    }
}
