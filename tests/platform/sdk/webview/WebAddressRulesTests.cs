/*
 * Checks which addresses WebAddressRules.TryAccept lets through; only its verdict is compared, and
 * the address it hands out is dropped.
 */
namespace SwimRace.Platform.Tests;

public sealed class WebAddressRulesTests
{
    /// <summary>
    /// The near misses guard against judging by the text's beginning: in the row with an @, the
    /// loopback address is user info and the host is example.org, and localhost.example.org merely
    /// starts like localhost.
    /// </summary>
    [Theory]
    [InlineData("https://policies.example.org/privacy", true)]
    [InlineData("HTTPS://Policies.Example.org/a?b=c", true)]
    [InlineData("http://127.0.0.1:8931/privacy_policy/embeded", true)]
    [InlineData("http://localhost:8931/privacy.html", true)]
    [InlineData("http://[::1]:8931/privacy.html", true)]
    [InlineData("http://policies.example.org/privacy", false)]
    [InlineData("http://localhost.example.org/privacy", false)]
    [InlineData("http://127.0.0.1@example.org/privacy", false)]
    [InlineData("ftp://example.org/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<h1>hi</h1>", false)]
    [InlineData("/privacy_policy/embeded", false)]
    [InlineData("privacy.html", false)]
    [InlineData("https://", false)]
    [InlineData("https://exa mple.org/", false)]
    [InlineData("https://example.org/\npath", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyHttpsAndLoopbackHttpAreOpened(string? address, bool opened)
    {
        Assert.Equal(opened, WebAddressRules.TryAccept(address, out _));
    }
}
