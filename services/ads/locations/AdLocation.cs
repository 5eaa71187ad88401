namespace Brivel;

/// One configured ad at one place in the game, and the fixed table of the places the game asks for ads by.
/// Forced places interrupt play on their own and obey the forced-ad timers; soft places are the only ones
/// a full (paid) build may show ads at.
public sealed class AdLocation
{
    /// The game's first screen.
    public static readonly AdLocationKeyword KEYWORD_START = new("start");

    /// Between two levels; the race session asks for it every third level.
    public static readonly AdLocationKeyword KEYWORD_BETWEEN_SCENES = new("between_scenes");

    /// The movie theater, listed in the debug ads log.
    public static readonly AdLocationKeyword KEYWORD_MOVIE_THEATER = new("movie_theater");

    /// A banner over a scene.
    public static readonly AdLocationKeyword KEYWORD_SCENE_BANNER = new("scene_banner");

    /// The end of a branch; it has its own timer on top of the forced-ad timer.
    public static readonly AdLocationKeyword KEYWORD_BRANCH_END = new("forced");

    /// Buying a branch.
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_BRANCH = new("purchase_branch");

    /// Unlocking everything.
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_UNLOCK_ALL = new("purchase_unlock_all");

    /// Buying a time limit.
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_TIME_LIMIT = new("purchase_time_limit");

    /// A dress-up item.
    public static readonly AdLocationKeyword KEYWORD_DRESS_UP_ITEM = new("dressup_item");

    /// A decoration item.
    public static readonly AdLocationKeyword KEYWORD_DECORATE_ITEM = new("decorate_item");

    /// A drawing colour.
    public static readonly AdLocationKeyword KEYWORD_DRAWING_COLOR = new("drawing_color");

    /// A drawing item.
    public static readonly AdLocationKeyword KEYWORD_DRAWING_ITEM = new("drawing_item");

    /// The panel on the main map.
    public static readonly AdLocationKeyword KEYWORD_MAIN_MAP_PANEL = new("main_map_panel");

    /// The panel on a map.
    public static readonly AdLocationKeyword KEYWORD_MAP_PANEL = new("map_panel");

    /// The panel of a start screen, shown by the panel ad controller.
    public static readonly AdLocationKeyword KEYWORD_START_PANEL = new("start_panel");

    /// Reviving the player's swimmer by watching an ad.
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_LIVE = new("purchase_live");

    /// The booster offered before a race.
    public static readonly AdLocationKeyword KEYWORD_INCREASE_STATUS = new("increase_status");

    /// A drag-and-drop item.
    public static readonly AdLocationKeyword KEYWORD_DRAG_ITEM = new("drag_and_drop_item");

    /// Coins by ad in the menu.
    public static readonly AdLocationKeyword KEYWORD_REWARD_COINS = new("reward_coins");

    /// The coin multiplier after a level.
    public static readonly AdLocationKeyword KEYWORD_DOUBLE_COINS = new("double_coins");

    /// Unlocking a tool.
    public static readonly AdLocationKeyword KEYWORD_TOOL_UNLOCK = new("tool_unlock");

    /// Not enough coins for a purchase.
    public static readonly AdLocationKeyword KEYWORD_NOT_ENOUGH_COINS = new("not_enough_coins");

    /// A timed gift.
    public static readonly AdLocationKeyword KEYWORD_TIMED_GIFT = new("timed_gift");

    /// The studio's own more-apps screen.
    public static readonly AdLocationKeyword KEYWORD_CUSTOM_MORE_APPS = new("custom_more_apps");

    /// A watch-ad button: a skin after a level, a skin in the shop, a building.
    public static readonly AdLocationKeyword KEYWORD_WATCH_AD_BUTTON = new("watch_ad_button");

    /// The start or end of a branch.
    public static readonly AdLocationKeyword KEYWORD_BRANCH_START_END = new("branch_start_end");

    /// The debug console's own test shows.
    public static readonly AdLocationKeyword KEYWORD_DEBUG_CONSOLE = new("debug_console");

    /// The places whose ads interrupt play without the player asking; they wait for the forced-ad timers.
    public static readonly AdLocationKeyword[] forced_locations =
    [
        KEYWORD_START,
        KEYWORD_BETWEEN_SCENES,
        KEYWORD_BRANCH_END,
        KEYWORD_BRANCH_START_END,
    ];

    /// The only places where a full build may show ads.
    public static readonly AdLocationKeyword[] soft_locations =
    [
        KEYWORD_START_PANEL,
        KEYWORD_MAIN_MAP_PANEL,
        KEYWORD_MAP_PANEL,
        KEYWORD_MOVIE_THEATER,
    ];

    /// Every place of the table in table order, without the debug console's own.
    public static readonly AdLocationKeyword[] all_locations =
    [
        KEYWORD_START,
        KEYWORD_BETWEEN_SCENES,
        KEYWORD_MOVIE_THEATER,
        KEYWORD_SCENE_BANNER,
        KEYWORD_BRANCH_END,
        KEYWORD_PURCHASE_BRANCH,
        KEYWORD_PURCHASE_UNLOCK_ALL,
        KEYWORD_PURCHASE_TIME_LIMIT,
        KEYWORD_DRESS_UP_ITEM,
        KEYWORD_DECORATE_ITEM,
        KEYWORD_DRAWING_COLOR,
        KEYWORD_DRAWING_ITEM,
        KEYWORD_MAIN_MAP_PANEL,
        KEYWORD_MAP_PANEL,
        KEYWORD_START_PANEL,
        KEYWORD_PURCHASE_LIVE,
        KEYWORD_INCREASE_STATUS,
        KEYWORD_DRAG_ITEM,
        KEYWORD_REWARD_COINS,
        KEYWORD_DOUBLE_COINS,
        KEYWORD_TOOL_UNLOCK,
        KEYWORD_NOT_ENOUGH_COINS,
        KEYWORD_TIMED_GIFT,
        KEYWORD_CUSTOM_MORE_APPS,
        KEYWORD_WATCH_AD_BUTTON,
        KEYWORD_BRANCH_START_END,
    ];

    /// The place this ad is configured for.
    public AdLocationKeyword keyword;

    /// The configured location id.
    public int location_id;

    /// The campaign this ad belongs to.
    public int campaign_id;

    /// The ad's id.
    public int ad_id;

    /// Weight of this ad in the random choice among loaded candidates.
    public double fill_rate;

    /// Order among candidates; lower numbers are tried first.
    public int priority;

    /// The slot that loads and shows this ad; several locations may share one.
    public AdData? ad;

    /// One configured ad at <paramref name="_keyword"/>; its slot is attached afterwards.
    public AdLocation(AdLocationKeyword _keyword, int _location_id, int _campaign_id, int _ad_id, double _fill_rate, int _priority)
    {
        keyword = _keyword;
        location_id = _location_id;
        campaign_id = _campaign_id;
        ad_id = _ad_id;
        fill_rate = _fill_rate;
        priority = _priority;
    }

    /// Whether ads at <paramref name="_location"/> interrupt play and obey the forced-ad timers.
    public static bool IsLocationForced(string? _location) => Contains(forced_locations, _location);

    /// Whether <paramref name="_location"/> is one of the places a full build may show ads at.
    public static bool IsLocationSoft(string? _location) => Contains(soft_locations, _location);

    private static bool Contains(AdLocationKeyword[] locations, string? location)
    {
        foreach (var entry in locations)
        {
            if (string.Equals(entry.keyword, location, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
