namespace Brivel;

/// The head of a configuration document.
public sealed class AppConfigInfo
{
    /// The app the document is for; logged when it loads.
    public string? bundle_id;

    /// The app's title in the studio's records.
    public string? title;

    /// When the document was last changed, as the server writes it.
    public string? updated;

    /// The same, for people.
    public string? updated_readable;

    /// The studio's production id of the app; replaces the build's own once the document loads.
    public string? production_app_id;

    /// The app version the document was made for.
    public string? app_version;

    /// The platform name handed to the in-house ad network.
    public string? platform;

    /// The country code of the device that asked, matched against the A/B tests' countries.
    public string? country;
}
