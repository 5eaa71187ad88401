using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace SwimRace.Platform.Tests;

public sealed class AnalyticsSdksTests : IAsyncLifetime
{
    /// <summary>
    /// A constant, because it is also used in attribute arguments. Tests search messages and
    /// requests for this exact text.
    /// </summary>
    private const string SecretText = "s3cr3t-value";

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The server adds to this queue from its own threads while the test reads it.
    /// </summary>
    private readonly ConcurrentQueue<string> _received = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test method runs.
    /// </summary>
    private LoopbackServer _server = null!;

    private AnalyticsSdks Sdks => _host.Engine.AnalyticsSdks;

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync(app =>
            app.MapGet("/sdk/{service}", (HttpContext context) =>
            {
                // The query is kept in its encoded form, so tests can check the escaping itself.
                _received.Enqueue(context.Request.Path + context.Request.QueryString);
                return Results.Ok();
            }));
    }

    public async Task DisposeAsync()
    {
        // The host goes first, so the side that sends requests ends before the server that answers
        // them.
        _host.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public async Task EventIsLoggedOnceAndShownOnTheEventsServerWithItsParametersEncoded()
    {
        Sdks.EventsUrl = _server.Url("/sdk/");

        Sdks.Firebase.LogEvent("ad_finished", new SdkParameter("ad_network", "Tom & Jerry"), new SdkParameter("ad_type", "vidéo=1"));

        var logged = _host.Messages.Where(m => m.Message.Contains("ad_finished")).ToList();
        Assert.Single(logged);
        Assert.Equal("Firebase Analytics event ad_finished (ad_network=Tom & Jerry, ad_type=vidéo=1)", logged[0].Message);
        var request = await Arrived(1);
        // The log shows the values as written, but the address must escape them. A bare "&" in
        // "Tom & Jerry" would begin a new parameter, so it becomes %26, and "é" becomes its two
        // UTF-8 bytes, %C3%A9.
        Assert.Equal("/sdk/firebase?event=ad_finished&ad_network=Tom%20%26%20Jerry&ad_type=vid%C3%A9o%3D1", request[0]);
        Assert.Equal("Tom & Jerry", Sdks.Firebase.Events.Single()["ad_network"]);
    }

    [Fact]
    public async Task WithoutAnEventsAddressNothingLeavesTheDevice()
    {
        Sdks.Singular.SetCredentials("key", SecretText);
        Sdks.Singular.Initialize();
        Sdks.Singular.Event("app_open");
        Sdks.Facebook.Init();

        // That nothing was sent can only be seen by waiting a while. The InFlight check below adds
        // that no request is still on its way.
        await Task.Delay(200);
        Assert.Empty(_received);
        Assert.Single(Sdks.Singular.Events);
        Assert.Equal(0, _host.Engine.Web.InFlight);
    }

    [Fact]
    public async Task SingularSecretIsNeverLoggedNorSentAndItsKeyOnlyByItsLastFourCharacters()
    {
        Sdks.EventsUrl = _server.Url("/sdk/");

        Sdks.Singular.SetCredentials("the-singular-key", SecretText);
        Sdks.Singular.SetLimitDataSharing(true);
        Sdks.Singular.TrackingUnder13();
        Assert.True(Sdks.Singular.Initialize());
        Sdks.Singular.Event("app_open");

        // Each of the five Singular calls above makes one request, so all of them are in before
        // the search for the secret starts.
        var requests = await Arrived(5);
        Assert.DoesNotContain(_host.Messages, m => m.Message.Contains(SecretText) || m.Message.Contains("the-singular"));
        Assert.DoesNotContain(requests, r => r.Contains(SecretText) || r.Contains("the-singular"));
        // The key is cut to four stars and its last four characters, "-key", and %2A is the
        // encoded star. The stored ApiKey stays whole, as the last check shows.
        Assert.Contains(requests, r => r == "/sdk/singular?call=initialize&api_key=%2A%2A%2A%2A-key&limited_data_sharing=true&under_13=true");
        Assert.Contains(_host.Messages, m => m.Message == "Singular call set_credentials (api_key=****-key, api_secret=(set))");
        Assert.True(Sdks.Singular.HasApiSecret);
        Assert.Equal("the-singular-key", Sdks.Singular.ApiKey);
    }

    /// <summary>
    /// A missing key, a missing secret and two nulls are each enough to refuse the start. An event
    /// sent afterwards is dropped with a warning instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", SecretText)]
    [InlineData("the-key", "")]
    [InlineData(null, null)]
    public void SingularRefusesToStartWithoutKeyAndSecretAndDropsEvents(string? key, string? secret)
    {
        Sdks.Singular.SetCredentials(key, secret);

        Assert.False(Sdks.Singular.Initialize());
        Sdks.Singular.Event("app_open");

        Assert.False(Sdks.Singular.IsInitialized);
        Assert.Empty(Sdks.Singular.Events);
        Assert.Contains(_host.Messages, m => m.Type == LogType.Warning && m.Message.Contains("event app_open dropped"));
    }

    [Fact]
    public void StoppedSingularDropsEventsUntilResumed()
    {
        Sdks.Singular.SetCredentials("key", SecretText);
        Sdks.Singular.Initialize();

        Sdks.Singular.StopAllTracking();
        Sdks.Singular.Event("lost");
        Sdks.Singular.ResumeAllTracking();
        Sdks.Singular.Event("kept", new SdkParameter("count", "1"));

        // The event sent during the stop was discarded, not queued, so resuming does not bring it
        // back.
        Assert.Equal(["kept"], Sdks.Singular.Events.Select(e => e.Name));
        Assert.False(Sdks.Singular.IsAllTrackingStopped);
    }

    [Fact]
    public async Task FirebaseDependencyCheckHandsOutTheDefaultAppOnlyWhenAvailable()
    {
        Sdks.Firebase.DependencyAnswer = FirebaseDependencyStatus.UnavailableMissing;
        Assert.Equal(FirebaseDependencyStatus.UnavailableMissing, await Sdks.Firebase.CheckAndFixDependenciesAsync());
        Assert.Null(Sdks.Firebase.DefaultInstance);

        Sdks.Firebase.DependencyAnswer = FirebaseDependencyStatus.Available;
        Assert.Equal(FirebaseDependencyStatus.Available, await Sdks.Firebase.CheckAndFixDependenciesAsync());
        Assert.Equal(FirebaseApp.DefaultName, Sdks.Firebase.DefaultInstance?.Name);
        // The second call asked again instead of reusing the first answer, which is how the
        // default app could appear once the status changed.
        Assert.Equal(2, Sdks.Firebase.DependencyChecks);
    }

    [Fact]
    public void FirebaseDropsEventsWhileCollectionIsOff()
    {
        Sdks.Firebase.SetAnalyticsCollectionEnabled(false);
        Sdks.Firebase.LogEvent("lost");
        Sdks.Firebase.SetAnalyticsCollectionEnabled(true);
        Sdks.Firebase.LogEvent("kept");

        // The event logged while collection was off does not turn up when it is switched on again.
        Assert.Equal(["kept"], Sdks.Firebase.Events.Select(e => e.Name));
    }

    [Fact]
    public void FacebookRemembersInitialisationAndDataSwitches()
    {
        Sdks.Facebook.AppId = "1234";
        Assert.False(Sdks.Facebook.IsInitialized);

        Sdks.Facebook.Init();
        Sdks.Facebook.SetAdvertiserTrackingEnabled(false);
        Sdks.Facebook.SetDataProcessingOptions([]);

        Assert.True(Sdks.Facebook.IsInitialized);
        Assert.Equal(1, Sdks.Facebook.InitCalls);
        Assert.False(Sdks.Facebook.AdvertiserTrackingEnabled);
        // The empty list is kept as a list. Assert.Empty would fail on null, so this tells "no
        // options" apart from "never set".
        Assert.Empty(Sdks.Facebook.DataProcessingOptions!);
        Assert.Contains(_host.Messages, m => m.Message == "Facebook call init (app_id=1234)");
    }

    [Fact]
    public void UnusableEventsAddressIsAWarningNotAFailure()
    {
        Sdks.EventsUrl = "not an address/";

        Sdks.Firebase.LogEvent("ad_finished");

        // The event is recorded even though it cannot be forwarded, and the calling code sees no
        // exception.
        Assert.Single(Sdks.Firebase.Events);
        Assert.Contains(_host.Messages, m => m.Type == LogType.Warning && m.Message.StartsWith("Firebase Analytics: cannot show event ad_finished"));
    }

    /// <summary>
    /// Polls every 10 milliseconds for up to 10 seconds of real time, then fails with the number
    /// that did arrive. The returned copy is in order of arrival and may hold more than count
    /// requests.
    /// </summary>
    private async Task<List<string>> Arrived(int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (_received.Count < count && DateTime.UtcNow < deadline) await Task.Delay(10);
        Assert.True(_received.Count >= count, $"expected {count} requests, got {_received.Count}");
        return _received.ToList();
    }
}
