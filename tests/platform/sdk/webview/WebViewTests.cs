/*
 * Drives the engine's web view in a headless host against an HTTP server on this machine. xUnit
 * makes a new instance for each test, so the host, the server and the request count are not shared
 * between tests. A test usually calls Load, which opens a path and runs frames until the view
 * shows a page or has failed, and then reads the view, its screen and the log. Pointer tests first
 * turn an element's rectangle into screen coordinates, where y grows upwards, and then tap or drag
 * there.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace SwimRace.Platform.Tests;

/// <summary>
/// The web view against a real loopback server: redirects, answers that are no page, links, scrolling, and the game
/// standing still and silent beneath it.
/// </summary>
public sealed class WebViewTests : IAsyncLifetime
{
    /// <summary>
    /// Upper limit for a wait; UntilPaced gets it together with a condition, and the test fails
    /// when that condition has not come true.
    /// </summary>
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _host = new();
    private LoopbackServer _server = null!;
    /// <summary>
    /// Raised by the server while it handles requests, which may happen on several threads at once,
    /// hence the Interlocked call.
    /// </summary>
    private int _requests;

    private WebView View => _host.Engine.WebView;

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync(app =>
        {
            // Counts a request before handing it on to the routes, so each hop of a redirect
            // counts as well.
            app.Use(async (context, next) =>
            {
                Interlocked.Increment(ref _requests);
                await next(context);
            });
            app.MapGet("/page", () => Html("<title>First</title><h1>Hello</h1><p>Go to <a href=\"/second\">the second page</a> or <a href=\"https://elsewhere.example.org/\">away</a>.</p>"));
            app.MapGet("/second", () => Html("<title>Second</title><p>The second page.</p>"));
            app.MapGet("/long", () => Html("<title>Long</title>" + string.Concat(Enumerable.Range(1, 60).Select(n => $"<p>Paragraph number {n} of a long page.</p>"))));
            app.MapGet("/huge", () => Html("<title>Huge</title>" + string.Concat(Enumerable.Range(1, 3000).Select(n => $"<p>Paragraph {n}.</p>"))));
            app.MapGet("/moved", () => Results.Redirect("/second"));
            // The first request goes to the loopback server and is allowed; only the target of the
            // redirect, plain http on another host, breaks the address rules.
            app.MapGet("/away", () => Results.Redirect("http://elsewhere.example.org/privacy"));
            // Redirects to itself, so only a limit on the number of redirects can end the load.
            app.MapGet("/loop", () => Results.Redirect("/loop"));
            app.MapGet("/json", () => Results.Text("{\"policy\":true}", "application/json"));
        });
    }

    public async Task DisposeAsync()
    {
        // The host goes first, so the engine that may still be fetching is disposed before its
        // server stops.
        _host.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void ARedirectOnThisMachineIsFollowedAndTheAddressIsWhereThePageCameFrom()
    {
        Load("/moved");

        Assert.Equal(WebViewState.Showing, View.State);
        // The path opened was /moved, so this holds only if Address takes the target of the
        // redirect and not the address given to Open.
        Assert.Equal(_server.Url("/second"), View.Address!.AbsoluteUri);
        Assert.Equal("Second", View.Title);
    }

    /// <summary>
    /// The rows fail at different points: the redirect's target is refused, the redirects never
    /// end, or a complete answer arrives with the wrong content type. The fragment must turn up
    /// both in FailureReason and in a logged warning.
    /// </summary>
    [Theory]
    [InlineData("/away", "refused")]
    [InlineData("/loop", "redirects")]
    [InlineData("/json", "not an HTML page")]
    public void AnswersThatAreNoPageWithinTheRulesEndOnTheFailureScreen(string path, string reason)
    {
        Load(path);

        Assert.Equal(WebViewState.Failed, View.State);
        Assert.Contains(reason, View.FailureReason);
        Assert.True(View.Screen.FailureShown);
        Assert.Contains(_host.Messages, message => message.Type == LogType.Warning && message.Message.Contains(reason));
    }

    [Fact]
    public void AnAddressTheRulesRefuseIsNeverFetchedAndShowsTheFailureScreen()
    {
        // The refusal is known at once: Open itself returns false, and one frame is enough to
        // check the failure screen without WaitForPage.
        var opened = View.Open("http://elsewhere.example.org/privacy");
        _host.Frames(1);

        Assert.False(opened);
        Assert.Equal(WebViewState.Failed, View.State);
        Assert.True(View.Screen.FailureShown);
        Assert.Equal(0, _requests);
    }

    [Fact]
    public void LinksAreFollowedWithinThePagesHostOnlyAndTheHistoryGoesBackAndForth()
    {
        Load("/page");
        // Spans without a link are dropped and the rest stay in page order, so links[0] is /second
        // and links[1] the foreign host.
        var links = View.Page!.Blocks.SelectMany(block => block.Spans).Select(span => span.Link).OfType<Uri>().ToList();

        // Tried while the first page still shows. The refusal must leave page and history alone,
        // as the steps below go to Second and expect a single step back to land on First.
        Assert.False(View.FollowLink(links[1]));
        Assert.Contains(_host.Messages, message => message.Message.Contains("leads away") && message.Message.Contains("elsewhere.example.org"));
        Assert.True(View.FollowLink(links[0]));
        WaitForPage();
        Assert.Equal("Second", View.Title);
        Assert.True(View.GoBack());
        WaitForPage();
        Assert.Equal("First", View.Title);
        Assert.True(View.CanGoForward);
    }

    [Fact]
    public void ATapOnALinkedWordOpensItsPage()
    {
        Load("/page");
        var text = View.Screen.BlockTexts.Single(block => block.PlainText.StartsWith("Go to"));
        var linkText = text.GetComponent<WebViewLinkText>()!;
        var bounds = _host.Engine.Canvases.GetScreenQuad(text.GetComponent<UIRect>()!).Bounds;
        // "the second page" follows "Go to " on the block's first line.
        var prefix = FontMetrics.Measure("Go to ", text.FontSize, bold: false) + FontMetrics.Measure("the", text.FontSize, bold: true) / 2f;
        // The prefix is in the text's own units: the width of "Go to " plus half of "the",
        // measured bold. The ratio of screen width to rectangle width turns it into pixels.
        var scale = bounds.Width / text.GetComponent<UIRect>()!.Width;
        // Top is the upper edge, so 10 pixels below it falls within the first line.
        var point = new System.Numerics.Vector2(bounds.X + prefix * scale, bounds.Top - 10f);

        // Checked before the tap, so a badly computed point is told apart from a tap that fails to
        // open the link.
        Assert.Equal(_server.Url("/second"), linkText.LinkAt(point)!.AbsoluteUri);
        _host.Tap(point.X, point.Y);
        WaitForPage();
        Assert.Equal("Second", View.Title);
    }

    [Fact]
    public void ALongPageScrollsByWheelByDragAndByItsScrollBar()
    {
        Load("/long");
        var scroll = View.Screen.ScrollView!;
        // The position runs from 1 at the top of the page to 0 at its end.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // A negative wheel value moves towards the end. The range below demands some movement, but
        // less than half the page.
        _host.Backend.PointerScroll = -2f;
        _host.Frames(1);
        var afterWheel = scroll.VerticalNormalizedPosition;
        Assert.InRange(afterWheel, 0.5f, 0.999f);

        // Upwards on the screen, from y 300 to 600: the page follows the pointer, so the position
        // falls.
        Drag(270f, 300f, 270f, 600f);
        var afterDrag = scroll.VerticalNormalizedPosition;
        Assert.True(afterDrag < afterWheel, $"a drag up the page scrolls it down ({afterWheel} -> {afterDrag})");

        var bar = _host.Engine.Canvases.GetScreenQuad(_host.Engine.Find("ScrollBar")!.GetComponent<UIRect>()!).Bounds;
        // The bar works the other way round from the page: dragging it upwards raises the
        // position.
        Drag(bar.X + bar.Width / 2f, bar.Y + 20f, bar.X + bar.Width / 2f, bar.Top - 5f);
        Assert.True(scroll.VerticalNormalizedPosition > afterDrag, "a drag up the scroll bar goes back towards the top");
    }

    [Fact]
    public void APageOfThousandsOfParagraphsIsMeasuredWhileTheSpinnerTurnsAndMakesOnlyWhatIsNearTheView()
    {
        Load("/huge");
        // Showing comes before the layout is finished, so Load alone is not enough here; the texts
        // are complete enough to check only once the spinner has gone.
        Assert.True(_host.UntilPaced(() => !View.Screen.SpinnerShown, NetworkWait), "the page was never laid out");

        Assert.Equal(3000, View.Page!.Blocks.Count);
        var made = View.Screen.BlockTexts.ToList();
        Assert.Equal("Paragraph 1.", made[0].PlainText);
        // All 3000 blocks are parsed, yet at most 300 may have a text object.
        Assert.InRange(made.Count, 20, 300);

        // Jumps to the end. The last paragraph must now have an active text, while the first entry
        // of BlockTexts is switched off.
        View.Screen.ScrollView!.VerticalNormalizedPosition = 0f;
        _host.Frames(2);
        Assert.Contains(View.Screen.BlockTexts, text => text.PlainText == "Paragraph 3000." && text.SceneObject.ActiveInHierarchy);
        Assert.False(View.Screen.BlockTexts.First().SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheViewKeepsTheInsetsItIsGivenFreeAndHidesTheHistoryButtonsWhenAsked()
    {
        View.Open(_server.Url("/page"), new WebViewOptions { Insets = new WebViewInsets(Top: 100, Left: 20, Right: 40, Bottom: 60), HistoryButtonsShown = false });
        WaitForPage();

        var frame = _host.Engine.Canvases.GetScreenQuad(_host.Engine.Find("Frame")!.GetComponent<UIRect>()!).Bounds;
        // Insets are distances from the screen's edges. On a screen of 540 by 960 the frame would
        // run from x 20 to 500 and from y 60 to 860.
        Assert.Equal(20f, frame.X, 1);
        Assert.Equal(60f, frame.Y, 1);
        Assert.Equal(_host.Engine.Pointer.ScreenWidth - 40f, frame.Right, 1);
        Assert.Equal(_host.Engine.Pointer.ScreenHeight - 100f, frame.Top, 1);
        // Inactive objects have to be included, or the hidden buttons would not be found. The
        // count matters too, since Assert.All passes on an empty list.
        var history = _host.Engine.FindAll<UIButton>(includeInactive: true).Where(button => button.SceneObject.Name is "Back" or "Forward").ToList();
        Assert.Equal(2, history.Count);
        Assert.All(history, button => Assert.False(button.SceneObject.ActiveSelf));
        Assert.True(View.Screen.CloseButton!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void WhileOpenTheGameStandsStillAndIsSilentAndClosingGivesBothBack()
    {
        // Cap and volume are noted or set before opening, so the end of the test can compare with
        // them; 0.8 tells a volume given back from one reset to full.
        var cap = _host.Engine.Clock.MaximumDeltaTime;
        _host.Engine.Audio.ListenerVolume = 0.8f;
        var closedIn = new List<WebViewState>();
        View.Closed += closedIn.Add;

        Load("/page");
        // Read once the page shows; 30 more frames must not move the clock at all.
        var before = _host.Engine.Clock.Time;
        _host.Frames(30);
        Assert.Equal(before, _host.Engine.Clock.Time);
        Assert.True(_host.Engine.Audio.Muted);

        var close = _host.Engine.Canvases.GetScreenQuad(View.Screen.CloseButton!.GetComponent<UIRect>()!).Bounds;
        _host.Tap(close.X + close.Width / 2f, close.Y + close.Height / 2f);

        Assert.False(View.IsOpen);
        // Closed fires once and passes on the state the view was in when it was closed, not a
        // state of being closed.
        Assert.Equal([WebViewState.Showing], closedIn);
        Assert.Equal(cap, _host.Engine.Clock.MaximumDeltaTime);
        Assert.False(_host.Engine.Audio.Muted);
        Assert.Equal(0.8f, _host.Engine.Audio.ListenerVolume);
        _host.Frames(2);
        Assert.True(_host.Engine.Clock.Time > before);
    }

    private void Load(string path)
    {
        View.Open(_server.Url(path));
        WaitForPage();
    }

    /// <summary>
    /// Failed ends the wait as well, so callers must check which state they got. A page already
    /// showing would satisfy the condition at once; tests that follow a link or go back therefore
    /// rely on the view having left Showing before the condition is looked at.
    /// </summary>
    private void WaitForPage() => Assert.True(_host.UntilPaced(() => View.State is WebViewState.Showing or WebViewState.Failed, NetworkWait), "the page did not come");

    /// <summary>
    /// Presses, moves in ten equal steps with a frame after each, then releases. From y 300 to 600
    /// the pointer passes 330, 360 and so on. The frame after the press lets the engine see it at
    /// the starting point before any movement.
    /// </summary>
    private void Drag(float fromX, float fromY, float toX, float toY)
    {
        _host.PointerDown(fromX, fromY);
        _host.Frames(1);
        for (var step = 1; step <= 10; step++)
        {
            _host.PointerMove(fromX + (toX - fromX) * step / 10f, fromY + (toY - fromY) * step / 10f);
            _host.Frames(1);
        }
        _host.PointerUp();
        _host.Frames(1);
    }

    /// <summary>
    /// Writes no head, so a title element passed in lands inside the body and the title checks rest
    /// on the view finding it there. The content type is what sets these answers apart from /json.
    /// </summary>
    private static IResult Html(string body) => Results.Text("<!DOCTYPE html><html><body>" + body + "</body></html>", "text/html", Encoding.UTF8);
}
