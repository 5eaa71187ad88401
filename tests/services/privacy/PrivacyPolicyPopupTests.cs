/*
 * Tests the privacy policy popup from spawning to removal, using the parts that PopupFixture
 * builds. The constructor registers the prefab and spawns one popup, which every test then taps at
 * the fixture's fixed points. The background acts at once, while the two buttons play a
 * half-second clip first and act when it ends. The outcome is read from two facts: whether the
 * popup has been destroyed and whether the web view was opened.
 */
using System.Numerics;
using SwimRace.Platform;
using SwimRace.Tests;

namespace Brivel.Tests.Privacy;

public sealed class PrivacyPolicyPopupTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SceneObject _popup;

    public PrivacyPolicyPopupTests()
    {
        // Static state is reset before the host is built and again after it is disposed, so
        // nothing passes from one test to another.
        ProcessState.Reset();
        _host = new HeadlessHost();
        // Nothing listens on port 9; the policy is not loaded, but whether it was opened is what these tests see.
        PrivacyPolicyController.Init(_host.Engine, new BuildSettings { privacy_policy_host_brivel = "http://127.0.0.1:9" });
        // Spawn looks the prefab up by its path, so it must be registered first. The frames after
        // it give the popup time to find its parts.
        _host.Engine.Resources.RegisterPrefab(PrivacyPolicyPopupController.PREFAB_PATH, PopupFixture.Build);
        _popup = PrivacyPolicyPopupController.Spawn(_host.Engine)!;
        _host.Frames(2);
    }

    public void Dispose()
    {
        _host.Dispose();
        ProcessState.Reset();
    }

    private bool PopupGone => _popup.IsDestroyed;

    [Fact]
    public void TheFourPartsAreFoundByNameAndTheyGetTheirCallbacks()
    {
        var controller = _popup.GetComponent<PrivacyPolicyPopupController>()!;

        Assert.Equal(
            [PrivacyPolicyPopupController.BACKGROUND_NAME, PrivacyPolicyPopupController.MAIN_NAME, PrivacyPolicyPopupController.BTN_CLOSE_NAME, PrivacyPolicyPopupController.BTN_TRY_AGAIN_NAME],
            new[] { controller.background, controller.main, controller.btn_close, controller.btn_try_again }.Select(part => part?.Name));
        Assert.All(new[] { controller.background, controller.main, controller.btn_close, controller.btn_try_again },
            part => Assert.NotNull(part!.GetComponent<PrivacyPolicyCallbacks>()));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AClickOnTheBackgroundDismissesAtOnceAndAClickOnThePanelIsTakenByIt()
    {
        // The panel lies over the background, so it must take this tap. The frames after it leave
        // time for a delayed dismissal to show.
        Tap(PopupFixture.Panel);
        _host.Frames(60);
        Assert.False(PopupGone);

        Tap(PopupFixture.Background);
        Assert.True(PopupGone);
        Assert.False(_host.Engine.WebView.IsOpen);
    }

    [Fact]
    public void TryAgainOpensThePolicyOnlyAfterItsAnimationHasEnded()
    {
        var tryAgain = _host.Engine.Find(PrivacyPolicyPopupController.BTN_TRY_AGAIN_NAME)!;
        Tap(PopupFixture.TryAgain);

        Assert.True(tryAgain.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.True(tryAgain.GetComponent<AudioSource>()!.IsPlaying);
        // The checks stand 0.1 seconds before and 0.1 seconds after the end of the half-second
        // clip, so acting early and never acting are both caught.
        _host.Seconds(PopupFixture.ClipSeconds - 0.1);
        Assert.False(_host.Engine.WebView.IsOpen);
        Assert.False(PopupGone);

        _host.Seconds(0.2);
        Assert.True(_host.Engine.WebView.IsOpen);
        // The address is the host set in the constructor followed by the policy's path, spelled as
        // the code builds it.
        Assert.Equal("http://127.0.0.1:9/privacy_policy/embeded", _host.Engine.WebView.Address?.AbsoluteUri);
        Assert.True(PopupGone);
    }

    [Fact]
    public void CloseDismissesAfterItsAnimationWithoutOpeningThePolicy()
    {
        Tap(PopupFixture.Close);
        _host.Seconds(PopupFixture.ClipSeconds - 0.1);
        Assert.False(PopupGone);

        _host.Seconds(0.2);
        Assert.True(PopupGone);
        Assert.False(_host.Engine.WebView.IsOpen);
    }

    [Fact]
    public void AButtonWithoutAnAnimationActsAtOnceRatherThanNever()
    {
        // The button keeps its sound but loses its clip player, so there is no animation end to
        // wait for. A frame is run so that the removal has taken effect before the tap.
        _host.Engine.Destroy(_host.Engine.Find(PrivacyPolicyPopupController.BTN_CLOSE_NAME)!.GetComponent<ClipPlayer>());
        _host.Frames(1);

        Tap(PopupFixture.Close);
        Assert.True(PopupGone);
    }

    private void Tap(Vector2 point) => _host.Tap(point.X, point.Y);
}
