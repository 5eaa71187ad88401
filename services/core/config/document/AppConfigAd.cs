namespace Brivel;

/// One ad that may serve a location: a network, its placement key and the ad type.
public sealed class AppConfigAd
{
    /// The campaign the ad belongs to.
    public int campaign_id;

    /// The studio's id of the ad.
    public int ad_id;

    /// The ad service id of the network that serves it.
    public int ad_network_id;

    /// Weight of this ad in the random choice among loaded ads.
    public int fill_rate;

    /// Lower numbers are tried first.
    public int priority;

    /// Disabled ads are skipped.
    public bool enabled;

    /// The network's placement key.
    public string? key;

    /// The placement key for users over the kids-protection age limit.
    public string? key_no_comp;

    /// The ad type: "interstitial", "interstitial_video", "video", "panel", "banner" and so on.
    public string? type;
}
