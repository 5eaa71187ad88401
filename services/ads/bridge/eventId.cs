namespace Brivel.Ads;

/// <summary>
/// What the in-house ad SDK reports, one id per callback.
/// </summary>
public enum eventId
{
    /// <summary>
    /// An interstitial has loaded.
    /// </summary>
    INTERSTITIAL_LOADED = 0,

    /// <summary>
    /// An interstitial is on screen.
    /// </summary>
    INTERSTITIAL_OPENED = 1,

    /// <summary>
    /// The player pressed an interstitial.
    /// </summary>
    INTERSTITIAL_CLICKED = 2,

    /// <summary>
    /// An interstitial was closed.
    /// </summary>
    INTERSTITIAL_CLOSED = 3,

    /// <summary>
    /// An interstitial load found no ad.
    /// </summary>
    INTERSTITIAL_NOFILL = 4,

    /// <summary>
    /// An interstitial failed; the data says why.
    /// </summary>
    INTERSTITIAL_ERROR = 5,

    /// <summary>
    /// A video interstitial has loaded.
    /// </summary>
    INTERSTITIAL_VIDEO_LOADED = 6,

    /// <summary>
    /// A video interstitial is on screen.
    /// </summary>
    INTERSTITIAL_VIDEO_OPENED = 7,

    /// <summary>
    /// A video interstitial was closed.
    /// </summary>
    INTERSTITIAL_VIDEO_CLOSED = 8,

    /// <summary>
    /// A video interstitial was watched to its end.
    /// </summary>
    INTERSTITIAL_VIDEO_COMPLETED = 9,

    /// <summary>
    /// The player pressed a video interstitial.
    /// </summary>
    INTERSTITIAL_VIDEO_CLICKED = 10,

    /// <summary>
    /// A video interstitial load found no ad.
    /// </summary>
    INTERSTITIAL_VIDEO_NOFILL = 11,

    /// <summary>
    /// A video interstitial failed; the data says why.
    /// </summary>
    INTERSTITIAL_VIDEO_ERROR = 12,

    /// <summary>
    /// A rewarded video has loaded.
    /// </summary>
    REWARDED_VIDEO_LOADED = 13,

    /// <summary>
    /// A rewarded video is on screen.
    /// </summary>
    REWARDED_VIDEO_OPENED = 14,

    /// <summary>
    /// A rewarded video was closed.
    /// </summary>
    REWARDED_VIDEO_CLOSED = 15,

    /// <summary>
    /// A rewarded video was watched to its end: the reward is earned.
    /// </summary>
    REWARDED_VIDEO_COMPLETED = 16,

    /// <summary>
    /// The player pressed a rewarded video.
    /// </summary>
    REWARDED_VIDEO_CLICKED = 17,

    /// <summary>
    /// A rewarded video load found no ad.
    /// </summary>
    REWARDED_VIDEO_NOFILL = 18,

    /// <summary>
    /// A rewarded video failed; the data says why.
    /// </summary>
    REWARDED_VIDEO_ERROR = 19,

    /// <summary>
    /// A panel has loaded.
    /// </summary>
    PANEL_LOADED = 20,

    /// <summary>
    /// A panel is on screen.
    /// </summary>
    PANEL_SHOW = 21,

    /// <summary>
    /// The player pressed a panel.
    /// </summary>
    PANEL_CLICK = 22,

    /// <summary>
    /// A panel load found no ad.
    /// </summary>
    PANEL_NOFILL = 23,

    /// <summary>
    /// A panel failed.
    /// </summary>
    PANEL_ERROR = 24,

    /// <summary>
    /// The SDK asks for the app's production id.
    /// </summary>
    PODUCTION_APP_ID_REQUEST = 25,
}
