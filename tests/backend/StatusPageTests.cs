/*
 * Checks the status page at the backend's root address, which lists the recorded requests. One
 * test records a request full of HTML characters and then a harmless one, and reads both from the
 * page.
 */
using System.Net;

namespace SwimRace.Backend.Tests;

public sealed class StatusPageTests
{
    [Fact]
    public async Task PageRefreshesItselfListsNewestFirstAndEncodesWhatItShows()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        (int status, _) = await test.SendRawAsync("/log?msg=<script>alert('x')</script>&a=\"b\"");
        // The request went out raw because HttpClient would have escaped the angle brackets, and
        // the page would have had nothing to encode.
        Assert.Equal(200, status);
        (await test.Http.GetAsync("tracker?action=newest")).Dispose();

        using HttpResponseMessage response = await test.Http.GetAsync("");
        string html = await response.Content.ReadAsStringAsync();

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        Assert.Contains("http-equiv=\"refresh\"", html, StringComparison.Ordinal);
        Assert.DoesNotContain("<script>", html, StringComparison.Ordinal);
        Assert.Contains("msg=&lt;script&gt;alert(&#39;x&#39;)&lt;/script&gt;&amp;a=&quot;b&quot;", html, StringComparison.Ordinal);
        // The tracker request was sent last, so it has to stand above the script one.
        Assert.True(html.IndexOf("action=newest", StringComparison.Ordinal) < html.IndexOf("&lt;script&gt;", StringComparison.Ordinal));
    }
}
