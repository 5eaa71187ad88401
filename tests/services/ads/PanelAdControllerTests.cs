/*
 * Checks when a PanelAdController shows a panel for its screen and when it takes the panel away
 * again. The scripted adapter records each show and hide. It answers a panel show with false and
 * keeps its own state, so the ad layer stays enabled while a panel is up.
 */
namespace Brivel.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class PanelAdControllerTests(AdsBackend backend)
{
    private const int Brivel = AdService.SERVICE_BRIVEL;

    private static TestConfig Config() => new TestConfig().Ad("start_panel", Brivel, AdData.TYPE_PANEL);

    [Fact]
    public void AScreenOpenedBeforeAnyPanelLoadedShowsThePanelOnTheFrameAfterItLoads()
    {
        // With FillAtOnce off the panel's load hangs, so the screen opens with nothing to show and
        // the controller has to wait.
        using var host = new AdsTestHost(backend, Config(), h => h.Adapter(Brivel).FillAtOnce = false);
        var adapter = host.Adapter(Brivel);
        var controller = host.Engine.CreateObject("StartScreen").AddComponent<PanelAdController>();

        host.Frames(30);
        Assert.Equal(PanelAdController.STATE_WAITING, controller.state);
        Assert.Empty(adapter.Shows);

        adapter.SetAdLoaded(null, AdData.TYPE_PANEL);
        host.Frames(1);
        Assert.Equal(PanelAdController.STATE_SHOWING, controller.state);
        Assert.Single(adapter.Shows);
        Assert.Equal(AdServices.STATE_ENABLED, AdServices.state);

        // Further frames must not show the same panel again.
        host.Frames(10);
        Assert.Single(adapter.Shows);
    }

    /// <summary>
    /// The expected list holds the animation argument of each hide; it is empty when autoClose is
    /// off, whatever animationOnClose says.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { true })]
    [InlineData(true, false, new[] { false })]
    [InlineData(false, true, new bool[0])]
    public void ClosingTheScreenTakesThePanelAwayOnlyWhenAskedTo(bool autoClose, bool animationOnClose, bool[] hides)
    {
        using var host = new AdsTestHost(backend, Config());
        var screen = host.Engine.CreateObject("StartScreen");
        var controller = screen.AddComponent(new PanelAdController { autoClose = autoClose, animationOnClose = animationOnClose });
        host.Frames(2);
        Assert.Equal(PanelAdController.STATE_SHOWING, controller.state);

        host.Engine.Destroy(screen);
        host.Frames(1);
        Assert.Equal(hides, host.Adapter(Brivel).PanelHides);
    }

    [Fact]
    public void AControllerWithoutAutoShowWaitsToBeAsked()
    {
        using var host = new AdsTestHost(backend, Config());
        var controller = host.Engine.CreateObject("MapScreen").AddComponent(new PanelAdController { autoShow = false });

        host.Frames(5);
        Assert.Equal(PanelAdController.STATE_DISABLED, controller.state);
        // Show takes effect within the call, with no frame in between, because the scripted
        // adapter has already filled the panel.
        controller.Show();
        Assert.Equal(PanelAdController.STATE_SHOWING, controller.state);
        controller.Hide();
        Assert.Equal(PanelAdController.STATE_DISABLED, controller.state);
        Assert.Equal([false], host.Adapter(Brivel).PanelHides);
    }
}
