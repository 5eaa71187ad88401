/*
 * Checks sliders, grids, scroll views, text fields and frame labels through their effect on
 * rectangles, text and pointer input. Each test builds its widget on its own UiScene, changes a
 * property or feeds input through the headless host, and reads the result. Input is handled when
 * frames run, and layout changes made in code are applied with UpdateLayout where a test reads
 * them without running a frame. The scene's watcher counts the presses that reach the game instead
 * of the UI.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

public sealed class WidgetTests
{
    /// <summary>
    /// Values outside the range are clamped, so 200 becomes 120 and -1 becomes 0. An empty range
    /// such as 10 to 10 gives a fraction of 0 instead of dividing zero by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 120f, 60f, 60f, 0.5f)]
    [InlineData(0f, 120f, 200f, 120f, 1f)]
    [InlineData(0f, 120f, -1f, 0f, 0f)]
    [InlineData(10f, 10f, 10f, 10f, 0f)]
    public void ASlidersFillFollowsItsValueWithinTheRange(float min, float max, float value, float kept, float filled)
    {
        using var scene = new UiScene();
        var bar = scene.Box("Track", Vector2.Zero, new Vector2(401, 20));
        var fillArea = scene.Element("Fill Area", bar, UIPlace.Fill);
        var fill = scene.Element("Fill", fillArea, new() { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.TopLeft });
        var slider = bar.SceneObject.AddComponent<UISlider>();
        // The range is set before the value, because a value is clamped to the range in force when
        // it is written.
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = value;

        Assert.Equal(kept, slider.Value);
        Assert.Equal(filled, slider.NormalizedValue, 4);
        Assert.Equal(401 * filled, fill.Width, 3);
        var corners = fill.GetWorldCorners();
        // The left edge stays at the track's own, 270 - 401 / 2 = 69.5, whatever the value; the
        // fill grows to the right.
        Assert.Equal(270 - 200.5f, corners[0].X, 3);
    }

    [Fact]
    public void LoweringTheMaximumPullsTheValueDownAndAVerticalFillGrowsUpwards()
    {
        using var scene = new UiScene();
        var bar = scene.Box("Reward", Vector2.Zero, new Vector2(20, 200));
        var fill = scene.Element("Fill", bar, new() { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.BottomRight });
        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.Value = 8;

        // The value of 8 no longer fits and drops to 4, which fills the whole bar. A value of 1
        // then fills a quarter of the 200, while the bottom edge stays at 380.
        slider.MaxValue = 4;

        Assert.Equal(4, slider.Value);
        Assert.Equal(200, fill.Height, 3);
        slider.Value = 1;
        Assert.Equal(50, fill.Height, 3);
        Assert.Equal(480 - 100, fill.GetWorldCorners()[0].Y, 3);
    }

    [Fact]
    public void AGridPlacesActiveChildrenRowByRowFromTheTopLeft()
    {
        using var scene = new UiScene();
        var bar = scene.Element("Tabs", null, new() { Anchor = UIAnchor.TopLeft, Pivot = UIAnchor.TopLeft, Size = new(330, 200) });
        var grid = bar.SceneObject.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(100, 40);
        grid.Spacing = new Vector2(10, 8);
        // The expected corners below show the first number as the left padding and the third as
        // the top padding.
        grid.Padding = new LayoutPadding(4, 0, 6, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        // The odd size of 7 x 7 shows that the grid replaces the children's own sizes with its
        // cell size.
        var cells = Enumerable.Range(0, 6).Select(i => scene.Box($"Tab {i}", Vector2.Zero, new Vector2(7, 7), bar)).ToList();
        // An inactive child takes no cell, so the later ones move up by one.
        cells[1].SceneObject.SetActive(false);

        scene.Engine.Canvases.UpdateLayout();

        // Five active cells: (0, 2), (3, 4), (5): column and row from the bar's top-left corner at (0, 960).
        var expected = new[] { (0, 0), (1, 0), (0, 1), (1, 1), (0, 2) };
        var active = cells.Where(cell => cell.SceneObject.ActiveSelf).ToList();
        for (var i = 0; i < active.Count; i++)
        {
            var (column, row) = expected[i];
            var corners = active[i].GetWorldCorners();
            // Corner 1 is the top left. A column step is 100 + 10 = 110 and a row step 40 + 8 =
            // 48, so the cell at column 1, row 1 starts at (114, 906).
            Assert.Equal(4 + column * 110, corners[1].X, 3);
            Assert.Equal(960 - 6 - row * 48, corners[1].Y, 3);
            Assert.Equal(new Vector2(100, 40), active[i].Size);
        }

        // Without a fixed count, as many columns are used as fit: three take 3 * 100 + 2 * 10 =
        // 320 of the 326 left after padding. With two fixed rows, five cells need 5 / 2 rounded
        // up, again 3 columns.
        grid.Constraint = GridConstraint.Flexible;
        Assert.Equal(3, grid.ColumnCount(5));
        grid.Constraint = GridConstraint.FixedRowCount;
        Assert.Equal(3, grid.ColumnCount(5));
    }

    /// <summary>
    /// Builds a masked viewport 200 x 100, spanning y 430 to 530 on the default screen, with a list
    /// of rows inside. The content hangs from the viewport's top by its top pivot, so its anchored
    /// Y is the distance scrolled. Its height comes from the rows, which is why layout is updated
    /// before returning.
    /// </summary>
    private static (UIScrollView Scroll, UIRect Content, UIVerticalLayout List) LogList(UiScene scene, int rows, float rowHeight)
    {
        var viewport = scene.Box("Viewport", Vector2.Zero, new Vector2(200, 100));
        viewport.SceneObject.AddComponent<UIImage>();
        viewport.SceneObject.AddComponent<UIMask>();
        var content = scene.Element("Content", viewport, new() { AnchorMin = UIAnchor.TopLeft, AnchorMax = UIAnchor.TopRight, Pivot = UIAnchor.Top });
        var list = content.SceneObject.AddComponent<UIVerticalLayout>();
        for (var i = 0; i < rows; i++) scene.Box($"Row {i}", Vector2.Zero, new Vector2(0, rowHeight), content);
        var scroll = viewport.SceneObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scene.Engine.Canvases.UpdateLayout();
        return (scroll, content, list);
    }

    [Fact]
    public void TheNormalisedPositionTellsAndSetsHowFarTheContentIsScrolled()
    {
        using var scene = new UiScene();
        var (scroll, content, _) = LogList(scene, rows: 10, rowHeight: 50);
        Assert.Equal(500, content.Height, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        // Position 1 is the top and 0 the bottom. The content can move 500 - 100 = 400, so the
        // offset is (1 - position) * 400, and 0.25 gives 300.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(400, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);

        scroll.NormalizedPosition = new Vector2(0f, 0.25f);
        Assert.Equal(300, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 4);

        // Positions beyond the range are clamped, so 7 acts as 1, the top.
        scroll.VerticalNormalizedPosition = 7f;
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentThatFitsTheViewDoesNotScrollAndShrinkingContentIsPulledBackIntoView()
    {
        using var scene = new UiScene();
        var (scroll, content, _) = LogList(scene, rows: 6, rowHeight: 50);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(200, content.AnchoredPosition.Y, 3);

        // Rows go from last to first, because destroying one takes it out of the child list at
        // once and would shift the indexes of those after it. Row 0 remains.
        for (var i = 5; i >= 1; i--) scene.Engine.DestroyNow(content.Transform.GetChild(i).SceneObject);
        scene.Engine.Canvases.UpdateLayout();

        Assert.Equal(50, content.Height, 3);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        // With 50 of content in a view of 100 there is nothing to scroll: the position reads 0,
        // and setting it does not move the content.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void DraggingARowScrollsTheListInsteadOfClickingTheRow()
    {
        using var scene = new UiScene();
        var (_, content, _) = LogList(scene, rows: 10, rowHeight: 50);
        var row = content.Transform.GetChild(0).SceneObject;
        row.AddComponent<UIImage>();
        var clicks = 0;
        row.AddComponent<UIButton>().AddClickListener(() => clicks++);

        // The press lands on row 0, which spans y 480 to 530. Two moves of 30 pixels, with a frame
        // after each, scroll the content by the full 60 and cancel the click.
        scene.Host.PointerDown(270, 520);
        scene.Host.Frames(1);
        scene.Host.PointerMove(270, 550);
        scene.Host.Frames(1);
        scene.Host.PointerMove(270, 580);
        scene.Host.Frames(1);
        scene.Host.PointerUp();
        scene.Host.Frames(1);

        Assert.Equal(0, clicks);
        Assert.Equal(60, content.AnchoredPosition.Y, 3);
        // The UI holds the pointer during the drag, so the game must not count the press as its
        // own.
        Assert.Equal(0, scene.Watcher.PressesSeen);

        // The row now lies above the viewport, where the mask clips it: a press there reaches nothing.
        Assert.Null(scene.Engine.Canvases.RaycastAt(new Vector2(270, 560)));
    }

    [Fact]
    public void ATextFieldTakesTypingAfterAPressAndReportsItsTextWhenEditingEnds()
    {
        using var scene = new UiScene();
        var box = scene.Box("Input", Vector2.Zero, new Vector2(300, 40));
        box.SceneObject.AddComponent<UIImage>();
        var shown = scene.Engine.CreateObject("Text", box.Transform).AddComponent<UIText>();
        var field = box.SceneObject.AddComponent<UIInputField>();
        field.TextComponent = shown;
        var ended = new List<string>();
        field.AddEndEditListener(ended.Add);

        // Typing while no field has focus is dropped by the next frame and must not turn up after
        // the tap.
        scene.Engine.Canvases.TextEntry.Type("ignored");
        scene.Host.Frames(1);
        scene.Host.Tap(270, 480);
        Assert.True(field.IsFocused);
        // These entries are queued and handled in order within one frame: backspace removes the
        // last e, Enter ends the editing, and what follows Enter is ignored.
        scene.Engine.Canvases.TextEntry.Type("help <b>me");
        scene.Engine.Canvases.TextEntry.PressBackspace();
        scene.Engine.Canvases.TextEntry.PressEnter();
        scene.Engine.Canvases.TextEntry.Type("after enter");
        scene.Host.Frames(1);

        Assert.Equal(new[] { "help <b>m" }, ended);
        Assert.False(field.IsFocused);
        Assert.Equal("help <b>m", shown.Text);
        // Equal plain text shows that a typed tag is displayed as written instead of being read as
        // rich text.
        Assert.Equal("help <b>m", shown.PlainText);

        scene.Host.Tap(270, 480);
        scene.Engine.Canvases.TextEntry.Type("!");
        // A tap outside the field, which spans x 120 to 420, also ends editing and reports the
        // text. The second session continued from the earlier text, hence the added mark.
        scene.Host.Tap(20, 20);
        Assert.Equal(new[] { "help <b>m", "help <b>m!" }, ended);
        // The two taps on the field are kept from the game; the tap beside it is the one press it
        // sees.
        Assert.Equal(1, scene.Watcher.PressesSeen);
    }

    [Fact]
    public void LabelsLastForTheFrameTheyWereAskedIn()
    {
        using var scene = new UiScene();
        scene.Engine.Canvases.DrawLabel(new ScreenRect(0, 940, 540, 20), "60.0 fps", 64, new Color(0, 0, 0.5f));

        Assert.Single(scene.Engine.Canvases.Labels);
        // One frame clears the label, so a caller that wants it to stay must ask for it again
        // every frame.
        scene.Host.Frames(1);
        Assert.Empty(scene.Engine.Canvases.Labels);
    }
}
