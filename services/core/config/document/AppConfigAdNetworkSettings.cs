namespace Brivel;

/// The switch, keys and load limits of one ad network.
public sealed class AppConfigAdNetworkSettings
{
    /// A network that is not enabled is not created.
    public bool enabled;

    /// The network's first key; the mediation network's app key.
    public string? key1;

    /// The network's second key.
    public string? key2;

    /// The network's third key.
    public string? key3;

    /// The first key for users over the kids-protection age limit.
    public string? key1_no_comp;

    /// The second key for users over the kids-protection age limit.
    public string? key2_no_comp;

    /// The third key for users over the kids-protection age limit.
    public string? key3_no_comp;

    /// Above 0 marks the network's ads as test ads.
    public int test_mode;

    /// The network may run for users over the kids-protection age limit.
    public bool allow_no_comp;

    /// Interstitial load attempts allowed; -1 for no limit.
    public int max_interstitial_attempts = -1;

    /// Video interstitial load attempts allowed; -1 for no limit.
    public int max_interstitial_video_attempts = -1;

    /// Rewarded video load attempts allowed; -1 for no limit.
    public int max_rewarded_video_attempts = -1;

    /// Panel load attempts allowed; -1 for no limit.
    public int max_panel_attempts = -1;

    /// Banner load attempts allowed; -1 for no limit.
    public int max_banner_attempts = -1;
}
