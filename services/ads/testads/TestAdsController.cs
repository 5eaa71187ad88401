using SwimRace.Platform;

namespace Brivel;

/// Puts the test ad screen on and off the screen for the test ads adapter, and tells the adapter how it was closed.
/// One lives at a time; a second removes itself.
public sealed class TestAdsController : Behaviour
{
    /// The live controller, or null.
    public static TestAdsController? instance { get; private set; }

    /// The test ad screen that each show copies; kept inactive.
    public SceneObject? template;

    /// The labels of the screen on show.
    public TestAdsReferences? testAdsReferences;

    /// Hears whether the shown ad was closed as completed.
    public Action<bool>? close_callback;

    private SceneObject? _shownScreen;

    /// Sets who hears how each test ad was closed.
    public void SetCloseCallback(Action<bool>? _callback) => close_callback = _callback;

    /// Shows a copy of the test ad screen naming <paramref name="_ad_type"/> and <paramref name="_ad_location"/>.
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

    /// Takes the test ad screen away and reports how it was closed.
    public void CloseAd(bool _completed)
    {
        if (_shownScreen is not null) Engine.Destroy(_shownScreen);
        _shownScreen = null;
        testAdsReferences = null;
        close_callback?.Invoke(_completed);
    }

    /// Becomes the live controller unless one exists.
    protected override void OnCreate()
    {
        if (instance is not null && instance != this)
        {
            Engine.Destroy(this);
            return;
        }
        instance = this;
    }

    /// Lets a later controller take over.
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
