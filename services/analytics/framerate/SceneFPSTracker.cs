using System.Collections;
using System.Globalization;
using System.Numerics;
using Brivel.Utils.Debug.Console;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace Brivel;

/// <summary>
/// Measures a scene's frame rate once per install: a few seconds after the scene starts it counts frames for
/// ten seconds and reports the average to analytics, remembering in the saved data that this location is done.
/// While the debug console is open the result is shown on screen instead, and nothing is remembered.
/// </summary>
public sealed class SceneFPSTracker : Behaviour
{
    /// <summary>
    /// Seconds from the start of the scene to the start of measuring.
    /// </summary>
    public const float DEFAULT_DELAY = 5f;

    /// <summary>
    /// Seconds a measurement lasts.
    /// </summary>
    public const float DEFAULT_MEASURE_DURATION = 10f;

    /// <summary>
    /// Seconds the on-screen result stays up.
    /// </summary>
    public const float DEFAULT_TEXT_SHOW_DURATION = 10f;

    /// <summary>
    /// Category of the reported event.
    /// </summary>
    public const string DEFAULT_CATEGORY = "FPS";

    /// <summary>
    /// The location name that stands for the active scene's name.
    /// </summary>
    public const string DEFAULT_LOCATION = "default";

    /// <summary>
    /// The name of the object that holds the on-screen result.
    /// </summary>
    public const string DEBUG_CONTAINER_NAME = "FPS measure container";

    private const string TrackingPlatform = "Android";
    private const string SaveKeyPrefix = "tracked FPS_";
    private const int DebugTextSize = 30;
    private static readonly Vector2 DebugTextOffset = new(-230f, -200f);

    // The words run past their box and are centred on it, so its size never shows.
    private static readonly Vector2 DebugTextBox = new(100f);

    private Routine? _hide_routine;

    /// <summary>
    /// The live tracker, or null.
    /// </summary>
    public static SceneFPSTracker? instance;

    /// <summary>
    /// Whether to start measuring by itself when the scene starts.
    /// </summary>
    public bool autoStart = true;

    /// <summary>
    /// The location reported; "default" stands for the active scene's name.
    /// </summary>
    public string locationName = DEFAULT_LOCATION;

    /// <summary>
    /// Frames in the current measurement.
    /// </summary>
    public int framesElapsed;

    /// <summary>
    /// Seconds in the current measurement.
    /// </summary>
    public float measureTime;

    /// <summary>
    /// Whether a measurement runs.
    /// </summary>
    public bool measuringInProgress;

    /// <summary>
    /// The on-screen result text, made on first use.
    /// </summary>
    public UIText? debugText;

    /// <summary>
    /// Whether this location's result is already stored.
    /// </summary>
    public bool IsAlreadyTracked => SavedData.HasKey(GetFormattedSaveKey());

    /// <summary>
    /// Starts measuring after <see cref="DEFAULT_DELAY"/>.
    /// </summary>
    public void StartMeasuring() => StartMeasuring(DEFAULT_DELAY);

    /// <summary>
    /// Starts measuring after <paramref name="_customDelay"/> seconds.
    /// </summary>
    public void StartMeasuring(float _customDelay) => StartRoutine(BeginMeasuringAfter(_customDelay));

    /// <summary>
    /// Reports as <paramref name="_customLocation"/> and starts measuring after <paramref name="_customDelay"/> seconds.
    /// </summary>
    public void StartMeasuring(float _customDelay, string _customLocation)
    {
        locationName = _customLocation;
        StartMeasuring(_customDelay);
    }

    /// <summary>
    /// Ends a running measurement, reporting it when <paramref name="_shouldTrack"/> is set.
    /// </summary>
    public void StopMeasuring(bool _shouldTrack)
    {
        if (!measuringInProgress)
        {
            return;
        }

        if (_shouldTrack)
        {
            TryTrackEvent();
        }

        EndMeasurement();
    }

    /// <summary>
    /// The location reported: <see cref="locationName"/>, or the active scene's name when that says "default".
    /// </summary>
    public string GetTrackingLocation()
    {
        var location = locationName ?? string.Empty;
        return location.Trim().ToLowerInvariant() == DEFAULT_LOCATION ? Engine.Scenes.Active.Name : location;
    }

    /// <summary>
    /// The event action: the location and the platform.
    /// </summary>
    public string GetTrackingActionName() => GetTrackingLocation() + " (" + GetTrackingPlatform() + ")";

    /// <summary>
    /// The platform named in the event action.
    /// </summary>
    public static string GetTrackingPlatform() => TrackingPlatform;

    /// <summary>
    /// The saved-data key that marks this location as reported.
    /// </summary>
    public string GetFormattedSaveKey() => SaveKeyPrefix + GetTrackingActionName();

    /// <summary>
    /// Forgets the live tracker so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
    }

    /// <summary>
    /// Becomes the one tracker, or removes itself when there is one already.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Engine.Log.Warning("Found another SceneFPSTracker instance, destroying this script...");
            Engine.Destroy(this);
            return;
        }

        instance = this;
    }

    /// <summary>
    /// Starts measuring by itself when asked to.
    /// </summary>
    protected override void OnStart()
    {
        if (autoStart)
        {
            StartMeasuring();
        }
    }

    /// <summary>
    /// Counts the frame and ends the measurement once it has lasted long enough.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!measuringInProgress)
        {
            return;
        }

        if (measureTime >= DEFAULT_MEASURE_DURATION)
        {
            TryTrackEvent();
            EndMeasurement();
        }

        framesElapsed++;

        // Real frame time: slow motion must not make the frame rate look higher than it is.
        measureTime += Engine.Clock.UnscaledDeltaTime;
    }

    /// <summary>
    /// Lets a tracker of a later scene take over.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        // The text's hiding ends with this tracker, so the text goes with it.
        if (debugText is { IsDestroyed: false })
        {
            Engine.Destroy(debugText.Transform.Parent?.SceneObject ?? debugText.SceneObject);
        }
    }

    private IEnumerator BeginMeasuringAfter(float delay)
    {
        yield return new WaitSeconds(delay);
        BeginMeasuring();
    }

    private void BeginMeasuring()
    {
        var location = GetTrackingLocation();
        if (IsAlreadyTracked)
        {
            Engine.Log.Log("FPS already tracked in '" + location + "'");
            return;
        }

        Engine.Log.Log("Started measuring FPS for '" + location + "'");
        measuringInProgress = true;
    }

    private void EndMeasurement()
    {
        measuringInProgress = false;
        framesElapsed = 0;
        measureTime = 0;
    }

    private void TryTrackEvent()
    {
        var average = FPSTracker.RoundedRate(framesElapsed, measureTime);
        if (DebugConsole.instance is { console_active: true })
        {
            TrackConsole(average);
        }
        else if (IsAlreadyTracked)
        {
            Engine.Log.Log("FPS already tracked in '" + GetTrackingLocation() + "'. This should never happen.");
        }
        else
        {
            TrackAnalytics(average);
        }
    }

    private void TrackAnalytics(int average)
    {
        GoogleAnalytics.TrackEvent(DEFAULT_CATEGORY, GetTrackingActionName(), average.ToString(CultureInfo.InvariantCulture), average);
        SavedData.SetInt(GetFormattedSaveKey(), 1);
        Engine.Log.Log("FPS tracked successfully for '" + GetTrackingLocation() + "'");
    }

    private void TrackConsole(int average)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "'{0}' average FPS: {1}. Measure duration: {2}s.",
            GetTrackingLocation(), average, DEFAULT_MEASURE_DURATION);
        if (debugText is { IsDestroyed: false })
        {
            debugText.Text = text;
            debugText.SceneObject.SetActive(true);
        }
        else
        {
            CreateDebugText(text);
        }

        Engine.Log.Log(text);
        StopRoutine(_hide_routine);
        _hide_routine = StartRoutine(HideDebugTextAfter(DEFAULT_TEXT_SHOW_DURATION));
    }

    private void CreateDebugText(string text)
    {
        var container = Engine.CreateObject(DEBUG_CONTAINER_NAME);
        container.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        var label = Element(Engine, "Text", container.Transform, new() { Anchor = UIAnchor.TopRight, Position = DebugTextOffset, Size = DebugTextBox });
        debugText = Words(label, text, DebugTextSize, Color.White);
    }

    private IEnumerator HideDebugTextAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (debugText is { IsDestroyed: false })
        {
            debugText.SceneObject.SetActive(false);
        }
    }
}
