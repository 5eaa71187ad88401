using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Puts the test ad screen on and off the screen for the test ads adapter, and tells the adapter how it was closed.
/// One lives at a time; a second removes itself.
/// </summary>
public sealed class TestAdsController : Behaviour
{
    /// <summary>
    /// The live controller, or null.
    /// </summary>
    public static TestAdsController? instance { get; private set; }

    /// <summary>
    /// Forgets the live controller so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests() => instance = null;

    /// <summary>
    /// The test ad screen that each show copies; kept inactive.
    /// </summary>
    public SceneObject? template;

    /// <summary>
    /// The labels of the screen on show.
    /// </summary>
    public TestAdsReferences? testAdsReferences;

    /// <summary>
    /// Hears whether the shown ad was closed as completed.
    /// </summary>
    public Action<bool>? close_callback;

    private SceneObject? _shownScreen;

    /// <summary>
    /// Sets who hears how each test ad was closed.
    /// </summary>
    public void SetCloseCallback(Action<bool>? _callback) => close_callback = _callback;

    /// <summary>
    /// Shows a copy of the test ad screen naming <paramref name="_ad_type"/> and <paramref name="_ad_location"/>.
    /// </summary>
    public void ShowAd(string _ad_type, string _ad_location)
    {
        if (template is null)
        {
            Engine.Log.Error("TestAdsController.ShowAd: there is no test ad screen template");
            return;
        }
        if (_shownScreen is not null) Engine.DestroyNow(_shownScreen);

        _shownScreen = Engine.Resources.Copy(template, template.Transform.Parent);
        _shownScreen.SetActive(true);
        testAdsReferences = _shownScreen.GetComponent<TestAdsReferences>();
        if (testAdsReferences?.textAdLocationName is { } location) location.Text = _ad_location;
        if (testAdsReferences?.textAdTypeName is { } type) type.Text = _ad_type;
    }

    /// <summary>
    /// Takes the test ad screen away and reports how it was closed.
    /// </summary>
    public void CloseAd(bool _completed)
    {
        if (_shownScreen is not null) Engine.Destroy(_shownScreen);
        _shownScreen = null;
        testAdsReferences = null;
        close_callback?.Invoke(_completed);
    }

    /// <summary>
    /// Becomes the live controller unless one exists.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Engine.Destroy(this);
            return;
        }
        instance = this;
    }

    /// <summary>
    /// Lets a later controller take over.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
