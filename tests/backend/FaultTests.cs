/*
 * Checks the faults that can be set on an endpoint to make its answers fail: a status, a delay, a
 * spoiled body or a dropped connection. Most tests set a fault in process through Backend.Faults,
 * send a request over HTTP and compare the answer with a normal one. The last three tests use the
 * HTTP side, where faults are posted, listed and deleted under "faults". Each test starts its own
 * backend, so a fault left set does not reach another test.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace SwimRace.Backend.Tests;

public sealed class FaultTests
{
    private const string ConfigTarget = "config/" + TestBackend.BundleDocument + "?lang=en";

    [Fact]
    public async Task StatusFaultAnswersWithThatStatusAndAnEmptyBody()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Config, new Fault { Status = 503 });

        using HttpResponseMessage response = await test.Http.GetAsync(ConfigTarget);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
        // The fault changes the answer, not the bookkeeping: the request is recorded as usual.
        Assert.Single(test.Backend.Records(Endpoints.Config));
    }

    [Fact]
    public async Task DelayFaultHoldsTheAnswerBack()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Collect, new Fault { DelayMilliseconds = 300 });
        // The clock starts before the request is sent, so the measured time contains the whole
        // delay.
        var clock = Stopwatch.StartNew();

        using HttpResponseMessage response = await test.Http.GetAsync("collect?v=1&ds=app&tid=UA-1");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The limit lies 10 ms below the 300 ms delay, to leave room for timer granularity.
        Assert.True(clock.ElapsedMilliseconds >= 290, $"answered after {clock.ElapsedMilliseconds} ms");
    }

    [Fact]
    public async Task TruncatedFaultSendsTheFirstHalfOfTheDocument()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Config, new Fault { Body = BodyFault.Truncated });

        using HttpResponseMessage response = await test.Http.GetAsync(ConfigTarget);
        string body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.StartsWith("{", body, StringComparison.Ordinal);
        // The cut is at half the length, rounded down. The document has 78 characters, all ASCII,
        // so the first 39 arrive and the text breaks off inside the bundle id string.
        Assert.Equal(TestBackend.DocumentText[..(TestBackend.DocumentText.Length / 2)], body);
        // ThrowsAny is needed because the parser throws a type derived from JsonException, which
        // Throws would reject.
        Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(body));
    }

    [Fact]
    public async Task NonJsonFaultSendsAnErrorPage()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Config, new Fault { Body = BodyFault.NonJson });

        using HttpResponseMessage response = await test.Http.GetAsync(ConfigTarget);
        string body = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        // A page that began with a brace could pass for the start of a JSON object.
        Assert.False(body.StartsWith('{'));
    }

    [Fact]
    public async Task ResetFaultDropsTheConnectionButStillRecords()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Log, new Fault { Reset = true });

        // The client gets no status at all; HttpClient reports the lost connection as an
        // exception.
        await Assert.ThrowsAsync<HttpRequestException>(() => test.Http.GetAsync("log?category=ads"));

        // The record is read straight after the exception, so it has to be written before the
        // connection is dropped.
        Assert.Equal("category=ads", Assert.Single(test.Backend.Records(Endpoints.Log)).Query);
    }

    [Fact]
    public async Task FaultWithTimesClearsItselfAndTouchesOnlyItsEndpoint()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        // Times = 1 lets the fault act once. The request to log comes first to show that another
        // endpoint does not use it up; then tracker answers 500 once and 200 after that.
        test.Backend.Faults.Set(Endpoints.Tracker, new Fault { Status = 500, Times = 1 });

        using HttpResponseMessage otherEndpoint = await test.Http.GetAsync("log");
        using HttpResponseMessage faulted = await test.Http.GetAsync("tracker?action=show");
        using HttpResponseMessage afterwards = await test.Http.GetAsync("tracker?action=show");

        Assert.Equal(
            [HttpStatusCode.OK, HttpStatusCode.InternalServerError, HttpStatusCode.OK],
            [otherEndpoint.StatusCode, faulted.StatusCode, afterwards.StatusCode]);
        // A used-up fault is removed, not kept with a count of zero.
        Assert.Null(test.Backend.Faults.Get(Endpoints.Tracker));
    }

    [Fact]
    public async Task FaultsAreSetAndClearedOverHttp()
    {
        // The fault is addressed by the endpoint's name, "event", although the requests it affects
        // go to v3/insert/temp_event.
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage set = await test.Http.PostAsync("faults/event",
            new StringContent("""{"status":502,"delay_ms":10,"body":"non_json"}"""));
        using HttpResponseMessage faulted = await test.Http.GetAsync("v3/insert/temp_event?title=test");
        using HttpResponseMessage cleared = await test.Http.DeleteAsync("faults");
        using HttpResponseMessage normal = await test.Http.GetAsync("v3/insert/temp_event?title=test");

        Assert.Equal(HttpStatusCode.OK, set.StatusCode);
        Assert.Equal(HttpStatusCode.BadGateway, faulted.StatusCode);
        // Status and body faults combine: the answer is a 502 and carries the HTML page as well.
        Assert.StartsWith("<", await faulted.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.NoContent, cleared.StatusCode);
        Assert.Equal(HttpStatusCode.OK, normal.StatusCode);
        Assert.Empty(test.Backend.Faults.Snapshot());
    }

    /// <summary>
    /// A status out of range, a misspelled key, an unknown body kind and text that is no JSON are
    /// bad requests. The last case has a valid setting but names no known endpoint, so it is not
    /// found.
    /// </summary>
    [Theory]
    [InlineData("faults/log", """{"status":42}""", HttpStatusCode.BadRequest)]
    [InlineData("faults/log", """{"stauts":500}""", HttpStatusCode.BadRequest)]
    [InlineData("faults/log", """{"body":"garbage"}""", HttpStatusCode.BadRequest)]
    [InlineData("faults/log", "not json", HttpStatusCode.BadRequest)]
    [InlineData("faults/nowhere", """{"status":500}""", HttpStatusCode.NotFound)]
    public async Task BadFaultSettingIsRefused(string target, string json, HttpStatusCode expected)
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.PostAsync(target, new StringContent(json));

        Assert.Equal(expected, response.StatusCode);
        // A refused setting leaves no fault behind, not even in part.
        Assert.Empty(test.Backend.Faults.Snapshot());
    }

    [Fact]
    public async Task FaultListShowsWhatIsSet()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Sdk, new Fault { Reset = true, Times = 2 });

        JsonElement faults = await test.Http.GetFromJsonAsync<JsonElement>("faults");

        // The list is an object keyed by endpoint name, with each fault's settings in lower case.
        JsonElement sdk = faults.GetProperty("sdk");
        Assert.True(sdk.GetProperty("reset").GetBoolean());
        Assert.Equal(2, sdk.GetProperty("times").GetInt32());
    }
}
