/*
 * Plays half a second of the app from scene 0 and from scene 1, and checks that either start
 * brings up the same services, tracker components and Facebook SDK.
 */
using Brivel;

namespace SwimRace.App.Tests;

public sealed class SceneStartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryRunGetsTheServicesTheTrackersAndTheFacebookSdkWhicheverSceneItStartsIn(int firstScene)
    {
        using var run = new AutoplayRun(firstScene: firstScene);
        run.Play(0.5);

        Assert.NotNull(Brivel.Brivel.instance);
        Assert.Equal(AdServices.STATE_WAITING_FOR_PRIVACY_SETTINGS, AdServices.state);
        var trackers = run.Engine.Find(EventTrackers.Name);
        // A missing trackers object fails here through the null-conditional call, so the lines
        // below can use it directly.
        Assert.NotNull(trackers?.GetComponent<FirebaseWrapper>());
        Assert.NotNull(trackers.GetComponent<SingularWrapper>());
        Assert.NotNull(trackers.GetComponent<FacebookWrapper>());
        Assert.True(FirebaseWrapper.is_initialized);
        // Exactly one call is expected, so a repeated start fails as well as a missing one.
        Assert.Equal(1, run.Engine.AnalyticsSdks.Facebook.InitCalls);
        Assert.Equal(run.Settings.facebook_app_id, run.Engine.AnalyticsSdks.Facebook.AppId);
        Assert.Empty(run.Errors);
    }
}
