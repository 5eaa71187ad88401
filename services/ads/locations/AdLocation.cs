namespace Brivel;

/// <summary>
/// One configured ad at one place in the game, and the fixed table of the places the game asks for ads by.
/// Forced places interrupt play on their own and obey the forced-ad timers; soft places are the only ones
/// a full (paid) build may show ads at.
/// </summary>
public sealed class AdLocation
{
    /// <summary>
    /// The game's first screen.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_START = new("start");

    /// <summary>
    /// Between two levels; the race session asks for it every third level.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_BETWEEN_SCENES = new("between_scenes");

    /// <summary>
    /// The movie theater, listed in the debug ads log.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_MOVIE_THEATER = new("movie_theater");

    /// <summary>
    /// A banner over a scene.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_SCENE_BANNER = new("scene_banner");

    /// <summary>
    /// The end of a branch; it has its own timer on top of the forced-ad timer.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_BRANCH_END = new("forced");

    /// <summary>
    /// Buying a branch.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_BRANCH = new("purchase_branch");

    /// <summary>
    /// Unlocking everything.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_UNLOCK_ALL = new("purchase_unlock_all");

    /// <summary>
    /// Buying a time limit.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_TIME_LIMIT = new("purchase_time_limit");

    /// <summary>
    /// A dress-up item.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRESS_UP_ITEM = new("dressup_item");

    /// <summary>
    /// A decoration item.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DECORATE_ITEM = new("decorate_item");

    /// <summary>
    /// A drawing colour.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRAWING_COLOR = new("drawing_color");

    /// <summary>
    /// A drawing item.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRAWING_ITEM = new("drawing_item");

    /// <summary>
    /// The panel on the main map.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_MAIN_MAP_PANEL = new("main_map_panel");

    /// <summary>
    /// The panel on a map.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_MAP_PANEL = new("map_panel");

    /// <summary>
    /// The panel of a start screen, shown by the panel ad controller.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_START_PANEL = new("start_panel");

    /// <summary>
    /// Reviving the player's swimmer by watching an ad.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_PURCHASE_LIVE = new("purchase_live");

    /// <summary>
    /// The booster offered before a race.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_INCREASE_STATUS = new("increase_status");

    /// <summary>
    /// A drag-and-drop item.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DRAG_ITEM = new("drag_and_drop_item");

    /// <summary>
    /// Coins by ad in the menu.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_REWARD_COINS = new("reward_coins");

    /// <summary>
    /// The coin multiplier after a level.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DOUBLE_COINS = new("double_coins");

    /// <summary>
    /// Unlocking a tool.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_TOOL_UNLOCK = new("tool_unlock");

    /// <summary>
    /// Not enough coins for a purchase.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_NOT_ENOUGH_COINS = new("not_enough_coins");

    /// <summary>
    /// A timed gift.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_TIMED_GIFT = new("timed_gift");

    /// <summary>
    /// The studio's own more-apps screen.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_CUSTOM_MORE_APPS = new("custom_more_apps");

    /// <summary>
    /// A watch-ad button: a skin after a level, a skin in the shop, a building.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_WATCH_AD_BUTTON = new("watch_ad_button");

    /// <summary>
    /// The start or end of a branch.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_BRANCH_START_END = new("branch_start_end");

    /// <summary>
    /// The debug console's own test shows.
    /// </summary>
    public static readonly AdLocationKeyword KEYWORD_DEBUG_CONSOLE = new("debug_console");

    /// <summary>
    /// The places whose ads interrupt play without the player asking; they wait for the forced-ad timers.
    /// </summary>
    public static readonly AdLocationKeyword[] forced_locations =
    [
        KEYWORD_START,
        KEYWORD_BETWEEN_SCENES,
        KEYWORD_BRANCH_END,
        KEYWORD_BRANCH_START_END,
    ];

    /// <summary>
    /// The only places where a full build may show ads.
    /// </summary>
    public static readonly AdLocationKeyword[] soft_locations =
    [
        KEYWORD_START_PANEL,
        KEYWORD_MAIN_MAP_PANEL,
        KEYWORD_MAP_PANEL,
        KEYWORD_MOVIE_THEATER,
    ];

    /// <summary>
    /// Every place of the table in table order, without the debug console's own.
    /// </summary>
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

    /// <summary>
    /// The place this ad is configured for.
    /// </summary>
    public AdLocationKeyword keyword;

    /// <summary>
    /// The configured location id.
    /// </summary>
    public int location_id;

    /// <summary>
    /// The campaign this ad belongs to.
    /// </summary>
    public int campaign_id;

    /// <summary>
    /// The ad's id.
    /// </summary>
    public int ad_id;

    /// <summary>
    /// Weight of this ad in the random choice among loaded candidates.
    /// </summary>
    public double fill_rate;

    /// <summary>
    /// Order among candidates; lower numbers are tried first.
    /// </summary>
    public int priority;

    /// <summary>
    /// The slot that loads and shows this ad; several locations may share one.
    /// </summary>
    public AdData? ad;

    /// <summary>
    /// One configured ad at <paramref name="_keyword"/>; its slot is attached afterwards.
    /// </summary>
    public AdLocation(AdLocationKeyword _keyword, int _location_id, int _campaign_id, int _ad_id, double _fill_rate, int _priority)
    {
        keyword = _keyword;
        location_id = _location_id;
        campaign_id = _campaign_id;
        ad_id = _ad_id;
        fill_rate = _fill_rate;
        priority = _priority;
    }

    /// <summary>
    /// Whether ads at <paramref name="_location"/> interrupt play and obey the forced-ad timers.
    /// </summary>
    public static bool IsLocationForced(string? _location) => Contains(forced_locations, _location);

    /// <summary>
    /// Whether <paramref name="_location"/> is one of the places a full build may show ads at.
    /// </summary>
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
