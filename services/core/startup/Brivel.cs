using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// The service layer's start-up object: the one component, placed in the app's first scene, that starts
/// every service module in a fixed order, drives them each frame in the same order, saves the saved data
/// when the app quits, and shows a blocking overlay while an ad is on screen. It survives every scene load;
/// a later copy in another scene removes itself.
/// </summary>
public sealed class Brivel : Behaviour
{
    /// <summary>
    /// The name of the child object shown while an ad is on screen.
    /// </summary>
    public const string AD_OVERLAY_NAME = "AdOverlay";

    private readonly BuildSettings _settings;

    /// <summary>
    /// Makes the start-up object with the app's build settings; add it with
    /// <c>SceneObject.AddComponent(new Brivel(settings))</c>.
    /// </summary>
    public Brivel(BuildSettings _settings)
    {
        ArgumentNullException.ThrowIfNull(_settings);
        this._settings = _settings;
    }

    /// <summary>
    /// The one live start-up object; none until the first one is created.
    /// </summary>
    public static Brivel? instance { get; private set; }

    /// <summary>
    /// The live start-up object's "AdOverlay" child; none when it has no such child.
    /// </summary>
    public static SceneObject? adOverlay { get; private set; }

    /// <summary>
    /// The frame-rate tracker of the run, made and driven by the live instance.
    /// </summary>
    internal FPSTracker? fps_tracker;

    /// <summary>
    /// The integration tests of the run, made and driven by the live instance.
    /// </summary>
    internal IntegrationTestController? integration_test_controller;

    /// <summary>
    /// Shows or hides the ad overlay when it exists and is not in that state already.
    /// </summary>
    public static void SetOverlay(bool _active)
    {
        if (adOverlay is not null && !adOverlay.IsDestroyed && adOverlay.ActiveSelf != _active)
        {
            adOverlay.SetActive(_active);
        }
    }

    /// <summary>
    /// Forgets the live instance so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        adOverlay = null;
    }

    /// <summary>
    /// Keeps the first instance, removes later copies, and starts the modules.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Engine.DestroyNow(SceneObject);
            return;
        }

        adOverlay = Transform.Find(AD_OVERLAY_NAME)?.SceneObject;
        SetOverlay(false);
        instance = this;
        Engine.KeepAcrossSceneLoads(SceneObject);
        Init();
    }

    /// <summary>
    /// Drives the modules in their start-up order.
    /// </summary>
    protected override void OnUpdate()
    {
        if (instance != this)
        {
            return;
        }

        SavedData.Update();
        AppConfig.Update();
        ABTesting.Update();

        AdServices.Update();
        GoogleAnalytics.Update();
        fps_tracker?.Update();
        integration_test_controller?.Update();
        SetOverlay(AdServices.state == AdServices.STATE_SHOWING_AD);
    }

    /// <summary>
    /// Saves the store, whether or not an autosave is waiting.
    /// </summary>
    protected override void OnAppQuit()
    {
        if (instance == this)
        {
            SavedData.Save();
        }
    }

    /// <summary>
    /// Tells the ad manager that the app went to the background or came back; nothing is saved here.
    /// </summary>
    protected override void OnAppPause(bool _paused)
    {
        if (instance == this)
        {
            AdServices.OnApllicationPause(_paused);
        }
    }

    /// <summary>
    /// Lets a later run of the same process start a new instance once this one is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
            adOverlay = null;
        }
    }

    private void Init()
    {
        SystemUtils.Init(Engine);
        MathUtils.Init(Engine);
        AssetBundlesWrapper.Init(Engine);
        Engine.AnalyticsSdks.EventsUrl = _settings.sdk_events_url;
        Engine.Log.Log("Bundle ID: " + SystemUtils.GetBundleID() + ", platform: " + Engine.App.Platform + ", package version: " + AppConfig.PACKAGE_VERSION);
        SavedData.Init(Engine, _settings);
        AppConfig.Init(Engine, _settings);
        ABTesting.Init(Engine);

        AdServices.Init(Engine, _settings);
        GoogleAnalytics.Init(Engine, _settings);
        AnalyticsHelper.Init(Engine);
        fps_tracker = new FPSTracker();
        fps_tracker.Init(Engine);
        PrivacyPolicyController.Init(Engine, _settings);

        integration_test_controller = new IntegrationTestController();
        integration_test_controller.Init(Engine);
        GoogleAnalytics.TrackPageview("Loader");
        StatsTracker.Init(Engine);
        SDKDebug.InitDebugService(ServiceName.StatsTracker);
    }
}
