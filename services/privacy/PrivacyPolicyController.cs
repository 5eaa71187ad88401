using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Opens the privacy policy of the app's publisher account in the in-app web view. The address comes from the remote
/// configuration when it names one that is safe to open, else from the account's page on its publisher's site, whose
/// host is a build setting. When the page cannot be loaded and the grown-up closes the view, the privacy-policy popup
/// offers to try again.
/// </summary>
public static class PrivacyPolicyController
{
    /// <summary>
    /// The policy page on the studio's website.
    /// </summary>
    public const string PATH_BRIVEL = "privacy_policy/embeded";

    /// <summary>
    /// The policy page on the second publisher's website.
    /// </summary>
    public const string PATH_QUILLON = "privacy_policy/embedded";

    /// <summary>
    /// The policy page on the fourth publisher's website.
    /// </summary>
    public const string PATH_OSTREL = "privacy.html";

    private static Engine? _engine;
    private static BuildSettings _settings = new();
    private static bool _showing;

    /// <summary>
    /// Hands the controller the engine whose web view it opens and the build settings with the publishers' hosts;
    /// the start-up object calls it once.
    /// </summary>
    public static void Init(Engine _engine, BuildSettings _settings)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        ArgumentNullException.ThrowIfNull(_settings);
        if (PrivacyPolicyController._engine is { } earlier) earlier.WebView.Closed -= OnWebViewClosed;
        PrivacyPolicyController._engine = _engine;
        PrivacyPolicyController._settings = _settings;
        _showing = false;
        _engine.WebView.Closed += OnWebViewClosed;
    }

    /// <summary>
    /// Opens the policy in the web view, afresh from the network, with no insets and without the history buttons;
    /// false (and a line in the log) when the controller has not been started or the address is refused.
    /// </summary>
    public static bool Show()
    {
        if (_engine is null) return false;
        var url = GetPrivacyPolicyURL();
        _showing = true;
        var options = new WebViewOptions { Insets = GetWebViewPadding(), HistoryButtonsShown = false };
        return _engine.WebView.Open(url, options);
    }

    /// <summary>
    /// The address of the policy: the configuration's <c>privacy_policy_link</c> when the settings are loaded and it
    /// is set, else the publisher account's own page. A configured link that is not an absolute https address (or
    /// plain http to this machine) is refused with a line in the log, and the account's page is used instead.
    /// </summary>
    public static string GetPrivacyPolicyURL()
    {
        var link = AppConfig.settings?.privacy_policy_link;
        if (!string.IsNullOrEmpty(link))
        {
            if (WebAddressRules.TryAccept(link, out _)) return link;
            _engine?.Log.Warning("PrivacyPolicyController::GetPrivacyPolicyURL: the configured privacy_policy_link '" + link +
                "' is not a safe address to open (https, or http on this machine); the publisher's own page is used");
        }
        return GetAccountURL(AppConfig.account);
    }

    /// <summary>
    /// The web view's insets: none on any side.
    /// </summary>
    public static WebViewInsets GetWebViewPadding() => new(0, 0, 0, 0);

    /// <summary>
    /// The policy page of publisher account <paramref name="_account"/>; an unknown account gets the studio's page.
    /// </summary>
    public static string GetAccountURL(int _account) => _account switch
    {
        AppConfig.ACCOUNT_QUILLON => Join(_settings.privacy_policy_host_quillon, PATH_QUILLON),
        AppConfig.ACCOUNT_VARDANE => Join(_settings.privacy_policy_host_vardane,
            "a/" + Uri.EscapeDataString(_settings.privacy_policy_vardane_product_id) + "/" +
            "?p=web&s=privacy-policy&f=" + Uri.EscapeDataString(_settings.privacy_policy_vardane_article_id) + "&l=en"),
        AppConfig.ACCOUNT_OSTREL => Join(_settings.privacy_policy_host_ostrel, PATH_OSTREL),
        _ => Join(_settings.privacy_policy_host_brivel, PATH_BRIVEL),
    };

    /// <summary>
    /// Forgets the engine and the settings so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        _engine = null;
        _settings = new BuildSettings();
        _showing = false;
    }

    private static string Join(string host, string path) => host.TrimEnd('/') + "/" + path;

    // A policy that could not be loaded, given up on by the grown-up, leaves the popup behind with its try-again.
    private static void OnWebViewClosed(WebViewState stateAtClose)
    {
        var showing = _showing;
        _showing = false;
        if (!showing || stateAtClose != WebViewState.Failed || _engine is null) return;
        PrivacyPolicyPopupController.Spawn(_engine);
    }
}
