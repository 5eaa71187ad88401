/*
 * Checks the privacy policy pages that the backend serves for several publishers, each under its
 * own path. The pages are parsed with AngleSharp, so the tests look at title, heading and first
 * paragraph instead of raw text. Further tests cover the oversized body fault and an article
 * address without a product.
 */
using System.Net;
using AngleSharp.Html.Parser;

namespace SwimRace.Backend.Tests;

public sealed class PrivacyPageTests
{
    /// <summary>
    /// The first two paths differ by a single letter and belong to different publishers, so the
    /// spelling "embeded" must stay.
    /// </summary>
    [Theory]
    [InlineData("privacy_policy/embeded", "Brivel")]
    [InlineData("privacy_policy/embedded", "Quillon")]
    [InlineData("a/swimrace/?p=web&s=privacy-policy&f=1001&l=en", "Vardane")]
    [InlineData("privacy.html", "Ostrel")]
    public async Task EachPublishersPageIsAValidHtmlPolicyNamingItsPublisher(string target, string publisher)
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync(target);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        string html = await response.Content.ReadAsStringAsync();
        // Strict mode makes the parser throw on malformed HTML instead of repairing it, which is
        // what checks validity here.
        var parser = new HtmlParser(new HtmlParserOptions { IsStrictMode = true });
        var document = parser.ParseDocument(html);
        Assert.Equal(publisher + " privacy policy", document.Title);
        Assert.Equal("Privacy policy", document.QuerySelector("h1")?.TextContent);
        Assert.Contains(publisher, document.QuerySelector("p")?.TextContent);
        // Whatever the path, the request is recorded under the one privacy endpoint.
        Assert.Equal(Endpoints.Privacy, Assert.Single(test.Backend.Records()).Endpoint);
    }

    [Fact]
    public async Task AnOversizedFaultGrowsThePagePastThreeMegabytesAndKeepsItAPage()
    {
        await using TestBackend test = await TestBackend.StartAsync();
        test.Backend.Faults.Set(Endpoints.Privacy, new Fault { Body = BodyFault.Oversized, Times = 1 });

        using HttpResponseMessage response = await test.Http.GetAsync("privacy.html");
        byte[] body = await response.Content.ReadAsByteArrayAsync();

        Assert.True(body.Length > 3 * 1024 * 1024, $"{body.Length} bytes");
        // The closing tag still comes last, so the extra bytes lie inside the page and not after
        // it.
        Assert.EndsWith("</html>\n", System.Text.Encoding.UTF8.GetString(body));
        using HttpResponseMessage next = await test.Http.GetAsync("privacy.html");
        // With Times = 1 the fault is spent, and the page is back below 16 KiB.
        Assert.True((await next.Content.ReadAsByteArrayAsync()).Length < 16 * 1024);
    }

    [Fact]
    public async Task AnArticleWithoutAProductIsNotFound()
    {
        await using TestBackend test = await TestBackend.StartAsync();

        using HttpResponseMessage response = await test.Http.GetAsync("a/");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
