namespace Brivel;

/// <summary>
/// How banners are to be loaded; handed to every load. Without preferences no banner is requested.
/// </summary>
public sealed class AdPreferences
{
    /// <summary>
    /// The banner size to load.
    /// </summary>
    public BannerSize banner_size { get; set; }

    /// <summary>
    /// Where the banner goes.
    /// </summary>
    public BannerPosition banner_position { get; set; }
}
