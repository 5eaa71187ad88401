/*
 * Drives the policy web view against a LocalBackend started for each test, so addresses, HTTP
 * loading, page parsing and the popup are exercised together. InitializeAsync resets the static
 * state, starts the backend, then points all four publisher hosts at it. A test sets the account,
 * link or fault, calls Show, and pumps frames until the view is showing or failed. It then checks
 * the view's state and screen, and in one case the request the backend recorded.
 */
using System.Diagnostics;
using SwimRace.Backend;
using SwimRace.Platform;
using SwimRace.Tests;

namespace Brivel.Tests.Privacy;

/// <summary>
/// The policy opened in the web view from the real local backend over loopback, for each publisher account, and the
/// pages that cannot be shown.
/// </summary>
public sealed class PrivacyPolicyViewTests : IAsyncLifetime
{
    /// <summary>
    /// Upper limit for a wait, not a delay: waiting ends as soon as the view settles.
    /// </summary>
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(10);

    private LocalBackend _backend = null!;
    private HeadlessHost _host = null!;

    private WebView View => _host.Engine.WebView;

    public async Task InitializeAsync()
    {
        ProcessState.Reset();
        _backend = await LocalBackend.StartAsync(new BackendOptions());
        _host = new HeadlessHost();
        // The port is picked when the backend starts, so the address is known only now and Init
        // has to come after StartAsync.
        var root = _backend.BaseAddress.ToString();
        PrivacyPolicyController.Init(_host.Engine, new BuildSettings
        {
            privacy_policy_host_brivel = root,
            privacy_policy_host_quillon = root,
            privacy_policy_host_vardane = root,
            privacy_policy_host_ostrel = root,
        });
        _host.Engine.Resources.RegisterPrefab(PrivacyPolicyPopupController.PREFAB_PATH, PopupFixture.Build);
    }

    public async Task DisposeAsync()
    {
        _host.Dispose();
        await _backend.DisposeAsync();
        ProcessState.Reset();
    }

    /// <summary>
    /// The set-up leaves the Vardane product and article ids unset, so "swimrace" and 1001 are
    /// defaults from outside this class.
    /// </summary>
    [Theory]
    [InlineData(AppConfig.ACCOUNT_BRIVEL, "Brivel", "/privacy_policy/embeded", "")]
    [InlineData(AppConfig.ACCOUNT_QUILLON, "Quillon", "/privacy_policy/embedded", "")]
    [InlineData(AppConfig.ACCOUNT_VARDANE, "Vardane", "/a/swimrace/", "p=web&s=privacy-policy&f=1001&l=en")]
    [InlineData(AppConfig.ACCOUNT_OSTREL, "Ostrel", "/privacy.html", "")]
    public void EachAccountsPolicyRendersAsHeadingsParagraphsAndListsWithoutTheHistoryButtons(int account, string publisher, string path, string query)
    {
        AppConfig.account = account;

        Assert.True(PrivacyPolicyController.Show());
        _host.Frames(1);
        // Loopback can answer within the first frame, so the spinner is required only while the
        // view is still loading.
        Assert.True(View.Screen.SpinnerShown || View.State != WebViewState.Loading);
        WaitForPage();

        Assert.Equal(WebViewState.Showing, View.State);
        Assert.Equal(publisher + " privacy policy", View.Title);
        Assert.False(View.Options.HistoryButtonsShown);
        Assert.Equal(WebViewInsets.None, View.Options.Insets);
        var blocks = View.Page!.Blocks;
        Assert.Equal((WebBlockKind.Heading, "Privacy policy"), (blocks[0].Kind, blocks[0].Text));
        Assert.Contains(blocks, block => block.Kind == WebBlockKind.Paragraph && block.Text.Contains(publisher));
        Assert.Contains(blocks, block => block.Kind == WebBlockKind.ListItem && block.Marker == "2.");
        Assert.DoesNotContain(blocks, block => block.Text.Contains("Subscribe") || block.Text.Contains("document.title"));
        Assert.Equal("Privacy policy", View.Screen.BlockTexts.First().PlainText);
        Assert.False(View.Screen.SpinnerShown);
        // Single also proves that one Show made exactly one request to the privacy endpoint.
        var record = Assert.Single(_backend.Records(Endpoints.Privacy));
        Assert.Equal((path, query), (record.Path, record.Query));
    }

    [Fact]
    public void AMissingPageShowsTheFailureScreenAndTryAgainLoadsItOnceItIsThere()
    {
        // BaseAddress ends in a slash, so the path is appended without one.
        AppConfig.settings = new AppConfigSettings { privacy_policy_link = _backend.BaseAddress + "privacy_policy/gone" };
        PrivacyPolicyController.Show();
        WaitForPage();

        Assert.Equal(WebViewState.Failed, View.State);
        Assert.Contains("404", View.FailureReason);
        Assert.True(View.Screen.FailureShown);

        AppConfig.settings = null;
        // Times = 1 spends the 503 on the first request, so the retry below gets the usual page.
        // Clearing the settings above sends the view back to the account's own page.
        _backend.Faults.Set(Endpoints.Privacy, new Fault { Status = 503, Times = 1 });
        PrivacyPolicyController.Show();
        WaitForPage();
        Assert.Equal(WebViewState.Failed, View.State);
        Press(View.Screen.TryAgainButton!);
        Assert.True(View.Screen.SpinnerShown);
        WaitForPage();
        Assert.Equal(WebViewState.Showing, View.State);
    }

    [Fact]
    public void ASilentServerTimesOutOnTheFailureScreenWhileEveryFrameGoesOn()
    {
        // The 60 second delay outlasts both the 1 second view timeout and NetworkWait, so only the
        // view's own timeout can end the loading in time.
        _backend.Faults.Set(Endpoints.Privacy, new Fault { DelayMilliseconds = 60_000 });
        View.Timeout = TimeSpan.FromSeconds(1);
        PrivacyPolicyController.Show();

        var frames = 0;
        var slowest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        while (View.State == WebViewState.Loading && clock.Elapsed < NetworkWait)
        {
            // Times the frame alone; the sleep below is left out of the measurement.
            var frame = Stopwatch.StartNew();
            _host.Frames(1);
            slowest = frame.Elapsed > slowest ? frame.Elapsed : slowest;
            frames++;
            // Paces the loop to at most about 100 frames in the one second timeout, well above the
            // 20 required below.
            Thread.Sleep(10);
        }

        Assert.Equal(WebViewState.Failed, View.State);
        Assert.Contains("timed out", View.FailureReason);
        Assert.True(View.Screen.FailureShown);
        // A second of waiting is dozens of frames, none of which waited for the network.
        Assert.True(frames > 20, $"only {frames} frames ran while the page was loading");
        // Half the view's timeout, so a frame that blocked until the request gave up would be
        // caught.
        Assert.True(slowest < TimeSpan.FromMilliseconds(500), $"a frame took {slowest.TotalMilliseconds} ms");
    }

    [Fact]
    public void APageOfThreeMegabytesIsRefused()
    {
        // No status is set, so the answer is still a 200 and the failure comes from the size of
        // the body.
        _backend.Faults.Set(Endpoints.Privacy, new Fault { Body = BodyFault.Oversized });
        PrivacyPolicyController.Show();
        WaitForPage();

        Assert.Equal(WebViewState.Failed, View.State);
        Assert.Contains("larger", View.FailureReason);
        Assert.True(View.Screen.FailureShown);
    }

    [Fact]
    public void GivingUpOnAPageThatFailedLeavesThePopupWithItsTryAgain()
    {
        // Only the first load fails; the second Show below gets a normal page.
        _backend.Faults.Set(Endpoints.Privacy, new Fault { Status = 500, Times = 1 });
        PrivacyPolicyController.Show();
        WaitForPage();
        View.Close();
        _host.Frames(1);

        var popup = _host.Engine.FindFirst<PrivacyPolicyPopupController>();
        Assert.NotNull(popup);

        PrivacyPolicyController.Show();
        WaitForPage();
        View.Close();
        _host.Frames(1);
        // Showing the policy a second time must not leave a second popup on top of the first.
        Assert.Single(_host.Engine.FindAll<PrivacyPolicyPopupController>());
    }

    /// <summary>
    /// Accepts either outcome, so each caller asserts which one it got; only running out of time
    /// fails here.
    /// </summary>
    private void WaitForPage() => Assert.True(_host.UntilPaced(() => View.State is WebViewState.Showing or WebViewState.Failed, NetworkWait), "the page did not come");

    private void Press(UIButton button)
    {
        // Taps the centre of the button's screen bounds, so the press goes through input handling:
        // X 100 with width 40 gives 120.
        var bounds = _host.Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).Bounds;
        _host.Tap(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }
}
