/*
 * Checks how PrivacyPolicyController picks the address of the policy page: a usable link in
 * AppConfig.settings wins, otherwise the page is built from the host that belongs to
 * AppConfig.account. xUnit creates a new instance for each row, so the constructor resets the
 * static state and calls Init before a test writes settings and account, and Dispose resets it
 * again. The messages HeadlessHost collects tell an empty link, skipped silently, from a refused
 * one, which leaves a warning.
 */
using SwimRace.Platform;
using SwimRace.Tests;

namespace Brivel.Tests.Privacy;

public sealed class PrivacyPolicyUrlTests : IDisposable
{
    /// <summary>
    /// The Brivel host ends in a slash and the others do not, yet the expected addresses have a
    /// single slash after the host. The product id holds a space, which must come out as
    /// swim%20race.
    /// </summary>
    private static readonly BuildSettings Hosts = new()
    {
        privacy_policy_host_brivel = "https://www.brivel.test/",
        privacy_policy_host_quillon = "https://www.quillon.test",
        privacy_policy_host_vardane = "https://support.vardane.test",
        privacy_policy_host_ostrel = "https://ostrel.test",
        privacy_policy_vardane_product_id = "swim race",
        privacy_policy_vardane_article_id = "4711",
    };

    /// <summary>
    /// The spelling "embeded" belongs to this path while Quillon's has "embedded", so the two must
    /// not be made alike.
    /// </summary>
    private const string Brivel = "https://www.brivel.test/privacy_policy/embeded";
    private const string Quillon = "https://www.quillon.test/privacy_policy/embedded";
    private const string Vardane = "https://support.vardane.test/a/swim%20race/?p=web&s=privacy-policy&f=4711&l=en";
    private const string Ostrel = "https://ostrel.test/privacy.html";

    private readonly HeadlessHost _host;

    public PrivacyPolicyUrlTests()
    {
        ProcessState.Reset();
        _host = new HeadlessHost();
        PrivacyPolicyController.Init(_host.Engine, Hosts);
    }

    public void Dispose()
    {
        _host.Dispose();
        ProcessState.Reset();
    }

    /// <summary>
    /// Accounts 0 to 3 each have their own page; -1, 4 and 99 fall back to Brivel's. Plain http is
    /// accepted here for 127.0.0.1.
    /// </summary>
    public static TheoryData<bool, string?, int, string> Cases => new()
    {
        // A configured link wins whatever the account.
        { true, "https://policies.example.org/kids", 2, "https://policies.example.org/kids" },
        { true, "https://policies.example.org/kids", 7, "https://policies.example.org/kids" },
        { true, "http://127.0.0.1:8931/privacy_policy/embeded", 3, "http://127.0.0.1:8931/privacy_policy/embeded" },
        // An empty link, or settings not loaded yet, leave the account's page.
        { true, "", 0, Brivel },
        { true, null, 1, Quillon },
        { true, "", 2, Vardane },
        { true, "", 3, Ostrel },
        { true, "", -1, Brivel },
        { true, "", 4, Brivel },
        { false, null, 1, Quillon },
        { false, null, 99, Brivel },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLinkOfTheSettingsWinsElseTheAccountsOwnPage(bool settingsLoaded, string? link, int account, string expected)
    {
        AppConfig.settings = settingsLoaded ? new AppConfigSettings { privacy_policy_link = link } : null;
        AppConfig.account = account;

        Assert.Equal(expected, PrivacyPolicyController.GetPrivacyPolicyURL());
        Assert.DoesNotContain(_host.Messages, message => message.Type == LogType.Warning);
    }

    [Theory]
    [InlineData("http://policies.example.org/kids")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("file:///data/data/com.brivel.swimrace/saved_data.json")]
    [InlineData("intent://settings#Intent;end")]
    [InlineData("/privacy_policy/embeded")]
    [InlineData("not an address")]
    [InlineData("https://")]
    public void AnUnsafeLinkIsRefusedWithALogLineAndTheAccountsPageIsUsed(string link)
    {
        AppConfig.settings = new AppConfigSettings { privacy_policy_link = link };
        // Ostrel's page differs from the fallback for unknown accounts, so the result proves that
        // the account still decides after a refusal.
        AppConfig.account = AppConfig.ACCOUNT_OSTREL;

        Assert.Equal(Ostrel, PrivacyPolicyController.GetPrivacyPolicyURL());
        var warning = Assert.Single(_host.Messages, message => message.Type == LogType.Warning);
        Assert.StartsWith("PrivacyPolicyController::GetPrivacyPolicyURL: ", warning.Message);
        Assert.Contains(link, warning.Message);
    }

    [Fact]
    public void TheWebViewHasNoInsets()
    {
        Assert.Equal(new WebViewInsets(0, 0, 0, 0), PrivacyPolicyController.GetWebViewPadding());
    }
}
