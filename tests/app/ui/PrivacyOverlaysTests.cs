/*
 * Runs the whole app headless against a local backend and drives it through pointer input, from
 * the start-up scenes to the privacy policy in the web view. InitializeAsync writes the
 * configuration and the settings override before it creates the engine, because the app reads both
 * while starting. The tests then alternate between waits in real time, for whatever crosses the
 * network, and fixed numbers of frames, for the UI. Static state such as AppConfig outlives an
 * engine, so ProcessState is reset on both sides of each test.
 */
using System.Text.Json;
using Brivel;
using SwimRace.Backend;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.UI;

/// <summary>
/// The privacy policy and the parental gate in the app as it really starts: its build list, its intro, its services,
/// its prefabs, with the local backend standing in for the configuration server and the publisher's site. A grown-up
/// button locked in one line opens the real gate; the right sum opens the policy the configuration names.
/// </summary>
public sealed class PrivacyOverlaysTests : IAsyncLifetime
{
    /// <summary>
    /// Real time allowed for one wait, not for a whole test. Engine time would not do as a limit,
    /// since it stands still while the web view is open.
    /// </summary>
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(15);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share configuration
    /// or saved data.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-privacy-").FullName;
    private LocalBackend _backend = null!;
    private Engine _engine = null!;
    private HeadlessBackend _screen = null!;
    /// <summary>
    /// Collects the log from just before the app starts; it explains a failed wait and lets a test
    /// require a run without errors.
    /// </summary>
    private readonly List<LogMessage> _messages = [];

    /// <summary>
    /// The order matters: the backend must be listening before its address can be written into the
    /// configuration and the override, and both files must exist before the settings are loaded and
    /// the app starts.
    /// </summary>
    public async Task InitializeAsync()
    {
        ProcessState.Reset();
        var configFolder = Directory.CreateDirectory(Path.Combine(_folder, "config")).FullName;
        _backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
        var root = _backend.BaseAddress.ToString();
        // The shipped document names the policy on the usual local port; this backend takes its place.
        var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
        // The file is named after the default bundle id, and the replaced address makes the policy
        // link point at this test's own backend.
        File.WriteAllText(Path.Combine(configFolder, new BuildSettings().bundle_id + ".android.json"), document.Replace("http://127.0.0.1:8931/", root));
        var overrides = Path.Combine(_folder, "settings.override.json");
        // Both configuration addresses lead to the same backend, so falling back from the first to
        // the second still stays local. The event address is passed without its trailing slash,
        // unlike the others.
        File.WriteAllText(overrides, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["config_url_1"] = root + "config/",
            ["config_url_2"] = root + "config/",
            ["analytics_url"] = root,
            ["event_api_url"] = root.TrimEnd('/'),
            ["sdk_events_url"] = root + "sdk/",
        }));

        var options = new AppOptions { Headless = true, DataDirectory = Path.Combine(_folder, "data"), Seed = 7, SettingsFile = overrides };
        BuildSettings settings;
        // This log serves only the loading of the settings; the engine has its own, which is
        // silenced and observed below.
        using (var log = new EngineLog { WriteToStandardError = false })
        {
            settings = BuildSettings.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), overrides, log);
        }
        _engine = GameApp.CreateEngine(options, settings, Backends.Create(options));
        _engine.Log.WriteToStandardError = false;
        _engine.Log.MessageLogged += _messages.Add;
        // The cast relies on Headless being set in the options. Tap needs this type to set the
        // pointer's position and held state.
        _screen = (HeadlessBackend)_engine.Backend;
        Assert.True(GameApp.Start(_engine, settings, 0));
    }

    /// <summary>
    /// The engine goes first, while the backend it talks to is still up, and the folder last, once
    /// neither of them is running on it.
    /// </summary>
    public async Task DisposeAsync()
    {
        _engine.Dispose();
        ProcessState.Reset();
        await _backend.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ALockedButtonOpensTheGateAndTheRightSumOpensThePolicyOverTheMenuWhichIsFoundAsItWasLeft()
    {
        // Being in the menu is not enough: the embedded configuration could be loaded by then, and
        // it would not name this backend's policy address.
        Until(() => _engine.Scenes.Active.Name == MenuScene.Name && AppConfig.state == AppConfig.STATE_LOADED && !AppConfig.using_embeded_config, "the menu with the served configuration");
        // The menu's own privacy-policy button, in its options pop-up, once the first run's question is closed.
        MainMenuUI.PersonalizedScreenPopOff();
        MainMenuUI.OptionsPop();
        Frames(40);
        var privacy = MainMenuUI._privacyPolicy!;

        Tap(privacy.GetComponent<UIRect>()!);
        Frames(30);
        var question = _engine.FindFirst<ParentalGate>(includeInactive: true)!;
        Assert.True(question.childrenObj!.ActiveSelf);
        // Both terms are single digits, so the sum lies between 0 and 18.
        Assert.Matches(@"^What is \d \+ \d = \?$", question.questionObj!.Text);
        Assert.False(_engine.WebView.IsOpen);

        // Single also checks the gate itself: it throws if no button, or more than one, shows the
        // right sum.
        var right = question.answersObj.Single(button => button.GetComponentInChildren<UIText>()!.Text == question.result.ToString());
        Tap(right.GetComponent<UIRect>()!);
        Assert.False(question.childrenObj.ActiveSelf);
        Assert.True(_engine.WebView.IsOpen);
        // Read with the web view already open. The wait below runs many frames, so finding the
        // same time afterwards proves that the game stands still behind the policy.
        var menuTime = _engine.Clock.Time;
        Assert.True(UntilPaced(() => _engine.WebView.State != WebViewState.Loading), "the policy did not load");

        Assert.Equal(WebViewState.Showing, _engine.WebView.State);
        Assert.Equal(new Uri(_backend.BaseAddress, "privacy_policy/embeded"), _engine.WebView.Address);
        Assert.Contains(_engine.WebView.Screen.BlockTexts, text => text.PlainText == "Privacy policy");
        Assert.Equal(menuTime, _engine.Clock.Time);
        Assert.True(_engine.Audio.Muted);

        Tap(_engine.WebView.Screen.CloseButton!.GetComponent<UIRect>()!);
        Assert.False(_engine.WebView.IsOpen);
        Assert.False(_engine.Audio.Muted);
        Assert.Equal(MenuScene.Name, _engine.Scenes.Active.Name);
        // The clock can only show that it has resumed once further frames have run.
        Frames(2);
        Assert.True(_engine.Clock.Time > menuTime);
        Assert.DoesNotContain(_messages, message => message.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void APolicyThatCannotBeLoadedLeavesThePopupWhoseTryAgainOpensItOnceItsAnimationHasEnded()
    {
        Until(() => _engine.Scenes.Active.Name == MenuScene.Name && AppConfig.state == AppConfig.STATE_LOADED && !AppConfig.using_embeded_config, "the menu with the served configuration");
        // Set before the policy is requested and limited to one answer: the first request gets
        // status 503, and the later one from the try-again button is served normally.
        _backend.Faults.Set(Endpoints.Privacy, new Fault { Status = 503, Times = 1 });
        PrivacyPolicyController.Show();
        Assert.True(UntilPaced(() => _engine.WebView.State != WebViewState.Loading), "the policy did not answer");
        Assert.Equal(WebViewState.Failed, _engine.WebView.State);
        Frames(1);
        Tap(_engine.WebView.Screen.CloseButton!.GetComponent<UIRect>()!);
        Frames(2);

        var popup = _engine.FindFirst<PrivacyPolicyPopupController>()!;
        Assert.NotNull(popup);
        var tryAgain = popup.btn_try_again!;
        Assert.NotNull(tryAgain.GetComponent<AudioSource>()!.Clip);
        // Tap runs two frames, after which the clip must be playing and the web view still closed;
        // this shows that the button does not open the policy at once.
        Tap(tryAgain.GetComponent<UIRect>()!);
        Assert.True(tryAgain.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.False(_engine.WebView.IsOpen);

        Assert.True(UntilPaced(() => _engine.WebView.State == WebViewState.Showing), "try-again did not open the policy");
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// The message is built after the wait has finished, so it holds everything logged up to the
    /// moment of failure.
    /// </summary>
    private void Until(Func<bool> condition, string what)
    {
        Assert.True(UntilPaced(condition), $"{what} did not come; log: {string.Join(" | ", _messages.Select(m => m.Message))}");
    }

    /// <summary>
    /// Runs frames until the condition holds, and returns false after NetworkWait. The condition is
    /// tested before each frame, so one that already holds costs no frame. The short sleep gives
    /// the backend and the network real time to answer; without it the frames would spin far ahead
    /// of them.
    /// </summary>
    private bool UntilPaced(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < NetworkWait)
        {
            if (condition()) return true;
            _engine.RunFrame();
            Thread.Sleep(5);
        }
        // One last look, since the final frame may have met the condition just as the time ran
        // out.
        return condition();
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++) _engine.RunFrame();
    }

    /// <summary>
    /// Presses the middle of the element's screen bounds for one frame and releases it in the next,
    /// so the app sees both edges of the tap. It runs two frames in all and does not check that the
    /// element is uncovered.
    /// </summary>
    private void Tap(UIRect rect)
    {
        var bounds = _engine.Canvases.GetScreenQuad(rect).Bounds;
        _screen.PointerPosition = new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        _screen.PointerHeld = true;
        Frames(1);
        _screen.PointerHeld = false;
        Frames(1);
    }
}
