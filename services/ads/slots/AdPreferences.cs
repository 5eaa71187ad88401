namespace Brivel;

/// How banners are to be loaded; handed to every load. Without preferences no banner is requested.
public sealed class AdPreferences
{
    /// The banner size to load.
    public BannerSize banner_size { get; set; }

    /// Where the banner goes.
    public BannerPosition banner_position { get; set; }
}
