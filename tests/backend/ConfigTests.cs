/*
 * Checks that the config endpoint serves documents out of the configured folder and nothing from
 * outside it. Most tests start a TestBackend, which writes one known document into a temporary
 * folder and a secret.json one level above it. Ordinary requests go through its HttpClient, while
 * the traversal cases are sent as raw request lines.
 */
using System.Net;

namespace SwimRace.Backend.Tests;

public sealed class ConfigTests
{
    [Theory]
    [InlineData("?lang=en")]
    [InlineData("?lang=de&production_app_id=42")]
    public async Task DocumentIsServedWithTheConfigurationQuery(string query)
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync("config/" + TestBackend.BundleDocument + query);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(TestBackend.DocumentText, await response.Content.ReadAsStringAsync());
        Record record = Assert.Single(test.Backend.Records(Endpoints.Config));
        // The recorded path begins with a slash and the recorded query has no question mark, so
        // "?lang=en" is compared as "lang=en".
        Assert.Equal(("/config/" + TestBackend.BundleDocument, query[1..]), (record.Path, record.Query));
    }

    [Fact]
    public async Task UnknownDocumentIsNotFound()
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync("config/com.other.game.android.json?lang=en");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        // A request for a missing document is still recorded.
        Assert.Single(test.Backend.Records(Endpoints.Config));
    }

    /// <summary>
    /// The targets climb out of the folder with plain, percent-encoded, backslash and doubly
    /// encoded forms. HttpClient would resolve some of them before sending, hence SendRawAsync.
    /// </summary>
    [Theory]
    [InlineData("/config/..%2Fsecret.json")]
    [InlineData("/config/%2e%2e%2fsecret.json")]
    [InlineData("/config/..%5Csecret.json")]
    [InlineData("/config/%2E%2E/secret.json")]
    [InlineData("/config/../secret.json")]
    [InlineData("/config/configs/../../secret.json")]
    [InlineData("/config/%252e%252e%252fsecret.json")]
    public async Task PathTraversalNeverServesAFileOutsideTheFolder(string target)
    {
        await using TestBackend test = await TestBackend.StartAsync();

        (int status, string body) = await test.SendRawAsync(target + "?lang=en");

        // Either answer will do: the target may be refused as malformed or simply match no
        // document.
        Assert.True(status is 400 or 404, $"status {status}");
        Assert.DoesNotContain("secret", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task WithoutAConfigFolderEveryDocumentIsNotFound()
    {
        // TestBackend always sets a config folder, so this test starts LocalBackend directly with
        // default options.
        await using LocalBackend backend = await LocalBackend.StartAsync(new BackendOptions());
        using var http = new HttpClient { BaseAddress = backend.BaseAddress };

        using HttpResponseMessage response = await http.GetAsync("config/" + TestBackend.BundleDocument + "?lang=en");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
