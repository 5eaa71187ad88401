namespace Brivel;

/// <summary>
/// The switch, keys and load limits of one ad network.
/// </summary>
public sealed class AppConfigAdNetworkSettings
{
    /// <summary>
    /// A network that is not enabled is not created.
    /// </summary>
    public bool enabled;

    /// <summary>
    /// The network's first key; the mediation network's app key.
    /// </summary>
    public string? key1;

    /// <summary>
    /// The network's second key.
    /// </summary>
    public string? key2;

    /// <summary>
    /// The network's third key.
    /// </summary>
    public string? key3;

    /// <summary>
    /// The first key for users over the kids-protection age limit.
    /// </summary>
    public string? key1_no_comp;

    /// <summary>
    /// The second key for users over the kids-protection age limit.
    /// </summary>
    public string? key2_no_comp;

    /// <summary>
    /// The third key for users over the kids-protection age limit.
    /// </summary>
    public string? key3_no_comp;

    /// <summary>
    /// Above 0 marks the network's ads as test ads.
    /// </summary>
    public int test_mode;

    /// <summary>
    /// The network may run for users over the kids-protection age limit.
    /// </summary>
    public bool allow_no_comp;

    /// <summary>
    /// Interstitial load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_interstitial_attempts = -1;

    /// <summary>
    /// Video interstitial load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_interstitial_video_attempts = -1;

    /// <summary>
    /// Rewarded video load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_rewarded_video_attempts = -1;

    /// <summary>
    /// Panel load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_panel_attempts = -1;

    /// <summary>
    /// Banner load attempts allowed; -1 for no limit.
    /// </summary>
    public int max_banner_attempts = -1;
}
