/*
 * Plays a first run in which the test itself answers yes and solves the parental gate.
 * InitializeAsync drives the game and keeps each finding in a field, some of them midway because
 * they change later, and the single test then checks those fields. The autopilot only brings the
 * game to the question; after that FingerTaps presses the buttons.
 */
using Brivel;
using SwimRace.Backend;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests.Menu;

/// <summary>
/// A first run as the app really starts, against the local backend, where a grown-up answers the personalised-ads
/// question with yes: the yes opens the parental gate, the right sum lets it count, and the ad networks start with
/// consent and without the child-directed flags.
/// </summary>
public sealed class GrownUpYesTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-grown-up-yes-").FullName;
    private bool _gateAsked;
    private bool _collectedBeforeTheGate;
    private List<string> _adSdkCalls = [];
    private (int Age, int Consent, int Collected) _savedAnswers;
    private List<string> _errors = [];
    /// <summary>
    /// Read from AdServices itself, so the answers in use are checked as well as the saved ones.
    /// </summary>
    private (bool AgeOver, bool Consent) _inMemory;

    [Fact]
    public void AYesPassesTheGateAndTheAdNetworksStartWithConsentForAGrownUp()
    {
        Assert.True(_gateAsked);
        Assert.False(_collectedBeforeTheGate);
        Assert.Equal((1, 1, 1), _savedAnswers);
        Assert.Equal((true, true), _inMemory);
        Assert.Contains("setConsent(true)", _adSdkCalls);
        Assert.Contains("setMetaData(AdMob_TFCD, false)", _adSdkCalls);
        Assert.Empty(_errors);
    }

    public async Task InitializeAsync()
    {
        var configFolder = Directory.CreateDirectory(Path.Combine(_folder, "config")).FullName;
        await using var backend = await LocalBackend.StartAsync(new BackendOptions { ConfigDirectory = configFolder });
        var document = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "app_config.android.json"));
        // Has to be in place before the game starts, with the fixed address replaced by that of
        // the running backend.
        File.WriteAllText(Path.Combine(configFolder, new BuildSettings().bundle_id + ".android.json"), document.Replace("http://127.0.0.1:8931/", backend.BaseAddress.ToString()));
        using var game = new AutoplayRun(seed: 9, settingsFile: new BackendSettingsFile(_folder).Write(backend.BaseAddress));

        game.Until(() => MainMenuUI._personalizedAdsUI is not null, "the personalised-ads question", 30);
        // Put away before its first look at the question, so that the answer is the grown-up's.
        game.Engine.FindFirst<Autopilot>()!.Enabled = false;
        game.Play(0.6);
        // Relies on yes being the first button found under the question; reordering its children
        // would make this press another answer.
        var yes = MainMenuUI._personalizedAdsUI!.GetComponentsInChildren<UIButton>()[0];
        FingerTaps.Tap(game, yes);
        // Inactive objects are included, so a gate that failed to open is still found and shows up
        // as _gateAsked being false.
        var gate = game.Engine.FindFirst<ParentalGate>(includeInactive: true)!;
        _gateAsked = gate.childrenObj!.ActiveSelf;
        // Read between the yes and the sum, because the yes alone must not count as an answer yet.
        _collectedBeforeTheGate = AdServices.is_privacy_settings_collected;
        game.Play(0.5);
        // The right answer is found by its text, written in the invariant culture so that the
        // machine's locale plays no part. Single throws if no button, or more than one, shows the
        // result.
        FingerTaps.Tap(game, gate.answersObj.Single(button => button.GetComponentInChildren<UIText>()!.Text == gate.result.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        game.Until(() => AdServices.state == AdServices.STATE_ENABLED, "the ad networks", 30);
        // The default of -1 keeps a key that was never saved apart from a stored no, which is 0.
        _savedAnswers = (SavedData.GetInt(AdServices.KEY_AGE_OVER_KIDS_PROTECTION_LIMIT, -1), SavedData.GetInt(AdServices.KEY_GAVE_CONSENT_TO_COLLECT_DATA, -1), SavedData.GetInt(AdServices.KEY_PRIVACY_SETTINGS_COLLECTED, -1));
        _inMemory = (AdServices.age_over_kids_protection_limit, AdServices.consent_to_collect_data);
        _adSdkCalls = [.. game.Engine.AdSdks.IronSource.Calls.Select(call => call.ToString())];
        _errors = [.. game.Errors];
    }

    public Task DisposeAsync()
    {
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }
}
