namespace Brivel;

public static partial class AdServices
{
    /// <summary>
    /// The random draw of the fill-rate pick takes whole numbers below this bound.
    /// </summary>
    private const int FILL_RATE_DRAW_LIMIT = 65535;

    /// <summary>
    /// Its results are scaled by this divisor, so a draw never quite reaches the sum of the fill rates.
    /// </summary>
    private const double FILL_RATE_DRAW_SCALE = 65536.0;

    /// <summary>
    /// Shows an ad at <paramref name="_location"/>. True when one went on screen: <paramref name="_callback"/>
    /// then comes once, later, on the main thread, with true when the reward is earned. False when nothing
    /// could be shown; the callback then never comes.
    /// </summary>
    public static bool ShowAd(AdLocationKeyword? _location, OnAdFinished? _callback = null)
    {
        if (_location is null || state != STATE_ENABLED || !CanShowAd(_location)) return false;

        foreach (var candidate in SelectLocations(_location.keyword))
        {
            var ad = candidate.ad!;
            ad.UpdateAdLocation(candidate);
            if (TryShow(ad, _location.keyword, _callback)) return true;
        }
        return false;
    }

    /// <summary>
    /// Shows the ad of one loaded slot, as testers ask for it from the debug console, through the same path as
    /// <see cref="ShowAd"/>: the overlay, the muted game, the timers and the callback. False when the manager or the
    /// slot's network cannot show it now; the callback then never comes.
    /// </summary>
    public static bool ShowAdSlot(AdData? _ad, OnAdFinished? _callback = null)
    {
        if (_ad is not { state: AdData.STATE_LOADED, ad_service.state: AdService.STATE_ENABLED } || state != STATE_ENABLED) return false;
        return TryShow(_ad, _ad.ad_location?.keyword.keyword, _callback);
    }

    // Asks the slot's network to show it; on success the manager enters its showing state with the callback stored.
    private static bool TryShow(AdData ad, string? keyword, OnAdFinished? callback)
    {
        var service = ad.ad_service!;
        bool shown;
        try
        {
            shown = service.ShowAd(ad);
        }
        catch (Exception failure)
        {
            SkalderWrapper.LogError(SkalderWrapper.LOG_CATEGORY_ADS, SkalderWrapper.GetAdNetworkObjectByServiceID(service.service_id),
                SkalderWrapper.LOG_TYPE_ADS_FAILED_SHOW, failure.Message);
            engine?.Log.Error("Failed to show ad from ad service ID: " + service.title + " with error: " + failure.Message);
            return false;
        }
        if (!shown) return false;

        start_show_ad = engine?.Clock.UtcNow ?? default;
        engine?.Log.Log("AdServices.ShowAd, service: " + service.service_id + ", no_comp: " + BoolText(age_over_kids_protection_limit)
            + ", data: " + BoolText(consent_to_collect_data));
        active_service = service;
        ResetForcedAdTimeout();
        if (keyword == AdLocation.KEYWORD_BRANCH_END.keyword) ResetForcedLocationBranchEndTimeout();
        m_onAdFinishedCallback = callback;
        state = STATE_SHOWING_AD;

        // At once rather than at the start-up object's next frame, so that no press in between reaches the game.
        Brivel.SetOverlay(true);
        return true;
    }

    /// <summary>
    /// Whether <see cref="ShowAd"/> would find something to show at <paramref name="_location"/> now.
    /// </summary>
    public static bool CanShowAd(AdLocationKeyword? _location)
    {
        if (_location is null || state != STATE_ENABLED) return false;
        var keyword = _location.keyword;
        if (AdLocation.IsLocationForced(keyword) && (!CanShowForcedAd(keyword) || AppConfig.settings?.interstitial_ads_enabled != true)) return false;
        if (AppConfig.bundle_id_postfix == AppConfig.BUNDLE_ID_POSTFIX_FULL && !AdLocation.IsLocationSoft(keyword)) return false;

        foreach (var location in ad_locations)
        {
            if (IsShowable(location, keyword)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the forced-ad timers let an ad show at <paramref name="_location"/>; false for a place that is not forced.
    /// </summary>
    public static bool CanShowForcedAd(string? _location)
    {
        if (!AdLocation.IsLocationForced(_location)) return false;
        if (_location == AdLocation.KEYWORD_BRANCH_END.keyword) return forced_location_branch_end_timeout < 0 && forced_ads_timeout < 0;
        return forced_ads_timeout < 0;
    }

    /// <summary>
    /// The loaded candidates for <paramref name="_keyword"/>, best first: by priority, then one weighted random
    /// pick by fill rate moved to the front, then the type's priority queue, which may move its next network's
    /// candidate to the front and is consumed by doing so.
    /// </summary>
    public static List<AdLocation> SelectLocations(string _keyword)
    {
        var candidates = new List<AdLocation>();
        foreach (var location in ad_locations)
        {
            if (IsShowable(location, _keyword)) candidates.Add(location);
        }
        if (candidates.Count < 2) return candidates;

        SortByPriority(candidates);
        PickByFillRate(candidates);
        ApplyPriorityQueue(candidates);
        return candidates;
    }

    /// <summary>
    /// Puts the next forced ad at least <see cref="next_ad_delay"/> seconds away.
    /// </summary>
    public static void ResetForcedAdTimeout() => forced_ads_timeout = Math.Max(forced_ads_timeout, next_ad_delay);

    /// <summary>
    /// Puts the next ad at the "forced" location at least <see cref="forced_location_delay"/> seconds away.
    /// </summary>
    public static void ResetForcedLocationBranchEndTimeout() =>
        forced_location_branch_end_timeout = Math.Max(forced_location_branch_end_timeout, forced_location_delay);

    private static bool IsShowable(AdLocation location, string keyword) =>
        location.keyword.keyword == keyword
        && location.ad is { state: AdData.STATE_LOADED, ad_service.state: AdService.STATE_ENABLED };

    // Neighbours swap only when the first is strictly later, so equal priorities keep the configuration's order.
    private static void SortByPriority(List<AdLocation> candidates)
    {
        bool swapped;
        do
        {
            swapped = false;
            for (var i = 0; i + 1 < candidates.Count; i++)
            {
                if (candidates[i].priority <= candidates[i + 1].priority) continue;
                (candidates[i], candidates[i + 1]) = (candidates[i + 1], candidates[i]);
                swapped = true;
            }
        }
        while (swapped);
    }

    private static void PickByFillRate(List<AdLocation> candidates)
    {
        var sum = 0.0;
        foreach (var candidate in candidates) sum += candidate.fill_rate;
        var draw = engine?.Random.RangeInclusive(0, FILL_RATE_DRAW_LIMIT - 1) ?? 0;
        var target = sum * draw / FILL_RATE_DRAW_SCALE;

        var running = 0.0;
        for (var k = 0; k < candidates.Count; k++)
        {
            running += candidates[k].fill_rate;
            if (target > running) continue;
            if (k > 0) (candidates[0], candidates[k]) = (candidates[k], candidates[0]);
            return;
        }
    }

    private static void ApplyPriorityQueue(List<AdLocation> candidates)
    {
        var type = candidates[0].ad?.type;
        if (type is null || !ad_priorities.TryGetValue(type, out var queue) || queue is null) return;

        for (var i = 0; i < queue.Count; i++)
        {
            var match = candidates.FindIndex(candidate => candidate.ad?.ad_network_id == queue[i]);
            if (match < 0) continue;
            queue.RemoveAt(i);
            if (match > 0) (candidates[0], candidates[match]) = (candidates[match], candidates[0]);
            return;
        }
    }

    private static string BoolText(bool value) => value ? "True" : "False";
}
