namespace Brivel;

/// <summary>
/// The bridge's iOS variant. This game ships for Android only, so its calls do nothing; it keeps the callbacks it
/// is given for its native side and names the native event texts.
/// </summary>
public sealed class BrivelAdsIOS : BrivelAdsNoOpVariant
{
    /// <summary>
    /// The native names of the SDK's events, as its iOS side reports them.
    /// </summary>
    public static readonly IReadOnlyList<string> NATIVE_EVENTS =
    [
        "INTERSTITIAL_LOADED", "INTERSTITIAL_OPENED", "INTERSTITIAL_CLICKED", "INTERSTITIAL_CLOSED", "INTERSTITIAL_NOFILL", "INTERSTITIAL_ERROR",
        "INTERSTITIAL_VIDEO_LOADED", "INTERSTITIAL_VIDEO_OPENED", "INTERSTITIAL_VIDEO_CLOSED", "INTERSTITIAL_VIDEO_COMPLETED",
        "INTERSTITIAL_VIDEO_CLICKED", "INTERSTITIAL_VIDEO_NOFILL", "INTERSTITIAL_VIDEO_ERROR",
        "REWARDED_VIDEO_LOADED", "REWARDED_VIDEO_OPENED", "REWARDED_VIDEO_CLOSED", "REWARDED_VIDEO_COMPLETED",
        "REWARDED_VIDEO_CLICKED", "REWARDED_VIDEO_NOFILL", "REWARDED_VIDEO_ERROR",
        "PLAYABLE_LOADED", "PLAYABLE_NOFILL", "PLAYABLE_ERROR",
        "PANEL_LOADED", "PANEL_SHOW", "PANEL_CLICK", "PANEL_NOFILL", "PANEL_ERROR",
    ];

    /// <summary>
    /// The callback for the interstitials' events, kept for the native side.
    /// </summary>
    public BrivelAdsNativeCallback? static_events_callback;

    /// <summary>
    /// The callback for the video interstitials' events.
    /// </summary>
    public BrivelAdsNativeCallback? video_interstitial_events_callback;

    /// <summary>
    /// The callback for the rewarded videos' events.
    /// </summary>
    public BrivelAdsNativeCallback? video_events_callback;

    /// <summary>
    /// The callback for the panels' events.
    /// </summary>
    public BrivelAdsNativeCallback? panel_events_callback;

    /// <summary>
    /// The callback for the request for the production app id.
    /// </summary>
    public BrivelAdsNativeCallback? production_app_id_request_callback;

    /// <inheritdoc />
    public override void SetStaticEventsCallback(BrivelAdsNativeCallback _callback) => static_events_callback = _callback;

    /// <inheritdoc />
    public override void SetVideoInterstitialEventsCallback(BrivelAdsNativeCallback _callback) => video_interstitial_events_callback = _callback;

    /// <inheritdoc />
    public override void SetVideoEventsCallback(BrivelAdsNativeCallback _callback) => video_events_callback = _callback;

    /// <inheritdoc />
    public override void SetPanelEventsCallback(BrivelAdsNativeCallback _callback) => panel_events_callback = _callback;

    /// <inheritdoc />
    public override void SetProductionAppIdRequestCallback(BrivelAdsNativeCallback _callback) => production_app_id_request_callback = _callback;
}
