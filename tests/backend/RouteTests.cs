/*
 * Checks that the service routes answer and that what they receive is recorded faithfully. The
 * tests send requests through a TestBackend and then read Backend.Records to compare endpoint,
 * path, query, body and order. A path that belongs to no route must leave no record.
 */
using System.Net;

namespace SwimRace.Backend.Tests;

public sealed class RouteTests
{
    [Fact]
    public async Task EveryServiceRouteAnswersAnEmptyOkAndIsRecordedInOrder()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        // The addresses the game builds from its build settings.
        string[] targets =
        [
            "collect?v=1&ds=app&tid=UA-1-1&cid=p1&t=event&ec=Config%20Loaded&ea=cached",
            "log?category=app_config&object=none&type=config_loaded&value=0.5&msg=source%20cached&plaform=android",
            "tracker?action=show&ad_network=IronSource&ad_type=video&ad_count=1",
            "v3/insert/temp_event?title=test&bundle_id=com.brivel.swimrace&param1=saved_data_error_v2",
            "sdk/firebase?event=ad_finished",
        ];

        // Each answer is awaited before the next request goes out, so the order of the records is
        // determined.
        foreach (string target in targets)
        {
            using HttpResponseMessage response = await test.Http.GetAsync(target);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Empty(await response.Content.ReadAsByteArrayAsync());
        }

        IReadOnlyList<Record> records = test.Backend.Records();
        // Endpoint names are not path segments: /v3/insert/temp_event counts as "event" and
        // /sdk/firebase as "sdk".
        Assert.Equal(["collect", "log", "tracker", "event", "sdk"], records.Select(r => r.Endpoint));
        Assert.Equal(["/collect", "/log", "/tracker", "/v3/insert/temp_event", "/sdk/firebase"], records.Select(r => r.Path));
        // The query is kept as it was sent, without the question mark and still escaped, so
        // "Config%20Loaded" is not turned into "Config Loaded".
        Assert.Equal(targets.Select(t => t[(t.IndexOf('?') + 1)..]), records.Select(r => r.Query));
        // Zipping the list with itself shifted by one compares each record with its successor. Ids
        // must rise strictly, while two times may be equal.
        Assert.True(records.Zip(records.Skip(1)).All(pair => pair.First.Id < pair.Second.Id && pair.First.Time <= pair.Second.Time));
        Assert.All(records, r => Assert.Equal(DateTimeKind.Utc, r.Time.Kind));
    }

    [Fact]
    public async Task SdkEventPostedWithABodyKeepsTheBody()
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.PostAsync("sdk/singular", new StringContent("""{"event":"app_open"}"""));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Record record = Assert.Single(test.Backend.Records(Endpoints.Sdk));
        // A request without a query is recorded with an empty string, and the body is stored
        // unchanged.
        Assert.Equal(("POST", "/sdk/singular", "", """{"event":"app_open"}"""), (record.Method, record.Path, record.Query, record.Body));
    }

    [Fact]
    public async Task UnknownPathIsNotFoundAndNotRecorded()
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync("somewhere/else?x=1");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(test.Backend.Records());
    }
}
