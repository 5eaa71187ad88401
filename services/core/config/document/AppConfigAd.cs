namespace Brivel;

/// <summary>
/// One ad that may serve a location: a network, its placement key and the ad type.
/// </summary>
public sealed class AppConfigAd
{
    /// <summary>
    /// The campaign the ad belongs to.
    /// </summary>
    public int campaign_id;

    /// <summary>
    /// The studio's id of the ad.
    /// </summary>
    public int ad_id;

    /// <summary>
    /// The ad service id of the network that serves it.
    /// </summary>
    public int ad_network_id;

    /// <summary>
    /// Weight of this ad in the random choice among loaded ads.
    /// </summary>
    public int fill_rate;

    /// <summary>
    /// Lower numbers are tried first.
    /// </summary>
    public int priority;

    /// <summary>
    /// Disabled ads are skipped.
    /// </summary>
    public bool enabled;

    /// <summary>
    /// The network's placement key.
    /// </summary>
    public string? key;

    /// <summary>
    /// The placement key for users over the kids-protection age limit.
    /// </summary>
    public string? key_no_comp;

    /// <summary>
    /// The ad type: "interstitial", "interstitial_video", "video", "panel", "banner" and so on.
    /// </summary>
    public string? type;
}
