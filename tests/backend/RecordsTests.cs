/*
 * Checks how recorded requests are read back, over HTTP from "records" and in process through
 * Backend.Records, and that they outlast the backend when a database file is given. The tests send
 * service requests first and then compare what the list returns. GetJsonAsync fetches and parses a
 * list for the filter test.
 */
using System.Net;
using System.Text.Json;

namespace SwimRace.Backend.Tests;

public sealed class RecordsTests
{
    [Fact]
    public async Task RecordsListFiltersByEndpointAndSinceIdOldestFirst()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        // The collect request sits between the log requests, so the endpoint filter has something
        // to leave out.
        foreach (string target in new[] { "log?n=1", "collect?v=1&ds=app&tid=UA-1", "log?n=2", "log?n=3" })
        {
            (await test.Http.GetAsync(target)).Dispose();
        }
        // Ids are given by the backend, so the bound is read from the first log record, the one
        // with n=1, instead of being assumed.
        long firstLogId = test.Backend.Records(Endpoints.Log)[0].Id;

        JsonElement all = await GetJsonAsync(test, "records");
        JsonElement logsAfterFirst = await GetJsonAsync(test, $"records?endpoint=log&since={firstLogId}");

        Assert.Equal(4, all.GetArrayLength());
        JsonElement first = all[0];
        Assert.Equal("log", first.GetProperty("endpoint").GetString());
        Assert.Equal("/log", first.GetProperty("path").GetString());
        Assert.Equal("n=1", first.GetProperty("query").GetString());
        Assert.True(DateTime.TryParse(first.GetProperty("time").GetString(), out _));
        // The since bound is exclusive: the record with that id is left out, and n=2 and n=3
        // follow, oldest first.
        Assert.Equal(["n=2", "n=3"], logsAfterFirst.EnumerateArray().Select(r => r.GetProperty("query").GetString()));
        Assert.Equal(["n=2", "n=3"], test.Backend.Records(Endpoints.Log, firstLogId).Select(r => r.Query));
    }

    /// <summary>
    /// An unknown endpoint, an id that is no number and a negative id are refused rather than
    /// answered with an empty list.
    /// </summary>
    [Theory]
    [InlineData("records?endpoint=nope")]
    [InlineData("records?since=yesterday")]
    [InlineData("records?since=-1")]
    public async Task BadRecordsQueryIsRefused(string target)
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync(target);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task RecordsAreKeptInTheDatabaseFileAcrossRuns()
    {
        string database = Path.Combine(Path.GetTempPath(), $"swimrace-backend-test-{Guid.NewGuid():N}.sqlite");
        try
        {
            // The block disposes the first backend before the second one opens the same file.
            await using (LocalBackend first = await LocalBackend.StartAsync(new BackendOptions { DatabasePath = database }))
            {
                using var http = new HttpClient { BaseAddress = first.BaseAddress };
                (await http.GetAsync("tracker?action=show")).Dispose();
            }
            await using LocalBackend second = await LocalBackend.StartAsync(new BackendOptions { DatabasePath = database });

            // The second backend receives no request, so its single record can only have come from
            // the file.
            Record record = Assert.Single(second.Records());
            Assert.Equal(("tracker", "action=show"), (record.Endpoint, record.Query));
        }
        finally
        {
            // By now the second backend is disposed too, since it was declared inside the try
            // block.
            File.Delete(database);
        }
    }

    private static async Task<JsonElement> GetJsonAsync(TestBackend test, string target)
    {
        using HttpResponseMessage response = await test.Http.GetAsync(target);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Clone gives an element that does not depend on the lifetime of the parsed document.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}
