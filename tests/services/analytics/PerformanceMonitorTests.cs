/*
 * Checks the frame-time overlay: its lifetime across scenes, its tap area, its drawing and its
 * label. Both scenes create a monitor of their own, and the tests look up the one that survives on
 * a persistent canvas. They use a bare headless host without backend or services, and xUnit builds
 * the class anew for each test, so no host is shared.
 */
using SwimRace.Platform;

namespace Brivel.Tests.Analytics;

public sealed class PerformanceMonitorTests : IDisposable
{
    private static readonly BuildList Scenes = new([
        new SceneDefinition("Menu", engine => engine.CreateObject("Monitor").AddComponent<PerformanceMonitor>()),
        new SceneDefinition("Race", engine => engine.CreateObject("Monitor").AddComponent<PerformanceMonitor>()),
    ]);

    private readonly HeadlessHost _host = new(buildList: Scenes);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails on none as well as on several, so each lookup also checks that just one monitor
    /// exists, inactive ones included.
    /// </summary>
    private PerformanceMonitor Persistent => Assert.Single(_host.Engine.FindAll<PerformanceMonitor>(includeInactive: true));

    [Fact]
    public void MonitorOfAnySceneLeavesOnePersistentMonitorOnItsOwnCanvas()
    {
        _host.Start("Menu");
        _host.Frames(2);
        var monitor = Persistent;

        _host.Engine.Scenes.Load("Race");
        _host.Frames(3);

        // Race brought its own monitor, but the instance from Menu must be the one that remains.
        Assert.Same(monitor, Persistent);
        Assert.True(monitor.created);
        Assert.Equal(PerformanceMonitor.CANVAS_NAME, monitor.SceneObject.Name);
        Assert.Equal(_host.Engine.Scenes.Persistent, monitor.SceneObject.Scene);
        Assert.NotNull(monitor.GetComponent<Canvas>());
    }

    [Fact]
    public void TapInTheTopLeftCornerHidesTheGraphAndASecondShowsItAgain()
    {
        _host.Start("Menu");
        _host.Frames(2);
        var monitor = Persistent;
        Assert.True(monitor.IsGraphShown);

        // The vertical axis starts at the bottom of the 960-high screen, so 950 is near the top.
        // The next two taps each miss in one direction, and (64, 898) is still inside the area.
        _host.Tap(20, 950);
        Assert.False(monitor.IsGraphShown);
        _host.Tap(300, 950);
        _host.Tap(20, 500);
        Assert.False(monitor.IsGraphShown);
        _host.Tap(64, 898);
        Assert.True(monitor.IsGraphShown);
    }

    [Fact]
    public void EachFrameDrawsOneColumnAsHighAsTheFrameWasLong()
    {
        _host.Start("Menu");
        _host.Frames(1);
        _host.Backend.FrameSeconds = 0.05;
        _host.Frames(1);
        var graph = Persistent.Graph!;
        // msCount is also the index of the next column to draw. One frame has already run at the
        // new length, so the measured column belongs to a steady 50 ms, filling rows 0 to 300.
        var before = graph.msCount;

        _host.Frames(1);

        var texture = graph.second;
        Assert.Equal(before + 1, graph.msCount);
        Assert.Equal(FrameTimeGraph.BarColor, texture.GetPixel(before, 0));
        Assert.Equal(FrameTimeGraph.BarColor, texture.GetPixel(before, 300));
        Assert.Equal(Color.FromBytes(0, 0, 0, 51), texture.GetPixel(before, 301));
        Assert.Equal(Color.FromBytes(0, 0, 0, 51), texture.GetPixel(before + 1, 0));
    }

    [Fact]
    public void FullTextureHandsDrawingToTheOtherOne()
    {
        var graph = new FrameTimeGraph(4, Color.Black);
        Assert.Same(graph.second, graph.currentTexture);

        // Four frames fill the four columns of the second texture; the fifth lands in column 0 of
        // the first, so the count restarts at 1.
        for (var i = 0; i < 5; i++) graph.AddFrame(1f, 0.1f);

        Assert.Same(graph.first, graph.currentTexture);
        Assert.Equal(1, graph.msCount);
        Assert.Equal(FrameTimeGraph.BarColor, graph.first.GetPixel(0, 7));
        Assert.Equal(Color.Black, graph.first.GetPixel(1, 0));
    }

    [Fact]
    public void LabelAlongTheTopShowsTheFrameRateWithOneDecimal()
    {
        _host.Start("Menu");
        _host.Seconds(1.1);

        var label = Assert.Single(_host.Engine.Canvases.Labels);
        Assert.Equal("60.0 fps", label.Text);
        // 940.8 + 19.2 = 960, so the strip touches the top edge and spans the full width.
        Assert.Equal(new ScreenRect(0f, 940.8f, 540f, 19.2f), label.Rect);
        Assert.Equal(64, label.FontSize);
    }
}
