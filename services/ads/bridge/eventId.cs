namespace Brivel.Ads;

/// What the in-house ad SDK reports, one id per callback.
public enum eventId
{
    /// An interstitial has loaded.
    INTERSTITIAL_LOADED = 0,

    /// An interstitial is on screen.
    INTERSTITIAL_OPENED = 1,

    /// The player pressed an interstitial.
    INTERSTITIAL_CLICKED = 2,

    /// An interstitial was closed.
    INTERSTITIAL_CLOSED = 3,

    /// An interstitial load found no ad.
    INTERSTITIAL_NOFILL = 4,

    /// An interstitial failed; the data says why.
    INTERSTITIAL_ERROR = 5,

    /// A video interstitial has loaded.
    INTERSTITIAL_VIDEO_LOADED = 6,

    /// A video interstitial is on screen.
    INTERSTITIAL_VIDEO_OPENED = 7,

    /// A video interstitial was closed.
    INTERSTITIAL_VIDEO_CLOSED = 8,

    /// A video interstitial was watched to its end.
    INTERSTITIAL_VIDEO_COMPLETED = 9,

    /// The player pressed a video interstitial.
    INTERSTITIAL_VIDEO_CLICKED = 10,

    /// A video interstitial load found no ad.
    INTERSTITIAL_VIDEO_NOFILL = 11,

    /// A video interstitial failed; the data says why.
    INTERSTITIAL_VIDEO_ERROR = 12,

    /// A rewarded video has loaded.
    REWARDED_VIDEO_LOADED = 13,

    /// A rewarded video is on screen.
    REWARDED_VIDEO_OPENED = 14,

    /// A rewarded video was closed.
    REWARDED_VIDEO_CLOSED = 15,

    /// A rewarded video was watched to its end: the reward is earned.
    REWARDED_VIDEO_COMPLETED = 16,

    /// The player pressed a rewarded video.
    REWARDED_VIDEO_CLICKED = 17,

    /// A rewarded video load found no ad.
    REWARDED_VIDEO_NOFILL = 18,

    /// A rewarded video failed; the data says why.
    REWARDED_VIDEO_ERROR = 19,

    /// A panel has loaded.
    PANEL_LOADED = 20,

    /// A panel is on screen.
    PANEL_SHOW = 21,

    /// The player pressed a panel.
    PANEL_CLICK = 22,

    /// A panel load found no ad.
    PANEL_NOFILL = 23,

    /// A panel failed.
    PANEL_ERROR = 24,

    /// The SDK asks for the app's production id.
    PODUCTION_APP_ID_REQUEST = 25,
}
