namespace Brivel;

/// <summary>
/// The head of a configuration document.
/// </summary>
public sealed class AppConfigInfo
{
    /// <summary>
    /// The app the document is for; logged when it loads.
    /// </summary>
    public string? bundle_id;

    /// <summary>
    /// The app's title in the studio's records.
    /// </summary>
    public string? title;

    /// <summary>
    /// When the document was last changed, as the server writes it.
    /// </summary>
    public string? updated;

    /// <summary>
    /// The same, for people.
    /// </summary>
    public string? updated_readable;

    /// <summary>
    /// The studio's production id of the app; replaces the build's own once the document loads.
    /// </summary>
    public string? production_app_id;

    /// <summary>
    /// The app version the document was made for.
    /// </summary>
    public string? app_version;

    /// <summary>
    /// The platform name handed to the in-house ad network.
    /// </summary>
    public string? platform;

    /// <summary>
    /// The country code of the device that asked, matched against the A/B tests' countries.
    /// </summary>
    public string? country;
}
