/*
 * Drives single ad slots by hand, with no engine or backend running. The slot tests move AdData
 * through started, failed, loaded and empty, and read back the back-off and attempt count those
 * calls leave behind. The others check which attempt limit a slot takes from its service and how
 * location texts are classed.
 */
namespace Brivel.Tests.Ads;

public sealed class AdSlotTests
{
    private static AdData Slot(string type = AdData.TYPE_VIDEO) => new(AdService.SERVICE_BRIVEL, "key", "key_no_comp", type, null);

    [Fact]
    public void FailuresInARowWaitThreeSixTwelveSecondsAndAShownAdReloadsAtOnce()
    {
        var slot = Slot();
        var waits = new List<double>();
        // Failure n in a row gives 3 << (n - 1) seconds: 3, then 6, then 12.
        for (var i = 0; i < 3; i++)
        {
            slot.SetStartedLoading();
            slot.SetFailedToLoad();
            waits.Add(slot.preload_timeout);
        }
        Assert.Equal([3, 6, 12], waits);

        slot.SetStartedLoading();
        slot.SetLoaded();
        // A success puts the counter at -1, not 0, and emptying the slot afterwards leaves no
        // wait.
        Assert.Equal(-1, slot.attempt);
        slot.SetEmpty();
        Assert.Equal(0, slot.preload_timeout);
        Assert.Equal(AdData.STATE_EMPTY, slot.state);
    }

    [Fact]
    public void TheBackOffStopsGrowingAtTheLargestWholeNumberInsteadOfTurningNegative()
    {
        // 3 << 29 is 1,610,612,736 and fits an int; the next step, 3,221,225,472, does not, so 31
        // and above are held at int.MaxValue.
        Assert.Equal(3 << 29, AdData.GetTimeoutLenght(30));
        Assert.Equal(int.MaxValue, AdData.GetTimeoutLenght(31));
        Assert.Equal(int.MaxValue, AdData.GetTimeoutLenght(40));
        Assert.Equal(0, AdData.GetTimeoutLenght(-2));
    }

    [Fact]
    public void AttemptLimitStopsLoadsUntilTheNextSuccess()
    {
        var slot = Slot();
        slot.max_attempts = 2;
        // Failures count even without SetStartedLoading: after one of two a load is still allowed,
        // after the second it is blocked.
        slot.SetFailedToLoad();
        Assert.True(slot.CanLoadAd());
        slot.SetFailedToLoad();
        Assert.False(slot.CanLoadAd());
        slot.SetLoaded();
        Assert.True(slot.CanLoadAd());
    }

    [Theory]
    [InlineData(AdData.TYPE_INTERSTITIAL, 1)]
    [InlineData(AdData.TYPE_INTERSTITIAL_VIDEO, 2)]
    [InlineData(AdData.TYPE_VIDEO, 3)]
    [InlineData(AdData.TYPE_PANEL, 4)]
    [InlineData(AdData.TYPE_BANNER, 5)]
    [InlineData(AdData.TYPE_PLAYABLE, -1)]
    [InlineData("unknown_type", -1)]
    public void EachTypeTakesItsNetworksAttemptLimit(string type, int expected)
    {
        // Five different numbers expose a limit read from the wrong field.
        var service = new ScriptedAdService(AdService.SERVICE_BRIVEL)
        {
            max_interstitial_attempts = 1,
            max_interstitial_video_attempts = 2,
            max_rewarded_video_attempts = 3,
            max_panel_attempts = 4,
            max_banner_attempts = 5,
        };
        var slot = Slot(type);
        slot.SetAdService(service);
        Assert.Equal(expected, slot.max_attempts);
        Assert.Same(service, slot.ad_service);
    }

    /// <summary>
    /// "start" is forced but "start_panel" is soft, so matching by prefix would fail here, and
    /// "Forced" shows that case counts.
    /// </summary>
    [Theory]
    [InlineData("forced", true, false)]
    [InlineData("between_scenes", true, false)]
    [InlineData("start", true, false)]
    [InlineData("branch_start_end", true, false)]
    [InlineData("start_panel", false, true)]
    [InlineData("movie_theater", false, true)]
    [InlineData("purchase_live", false, false)]
    [InlineData("Forced", false, false)]
    [InlineData(null, false, false)]
    public void LocationsAreForcedOrSoftByTheirExactText(string? location, bool forced, bool soft)
    {
        Assert.Equal(forced, AdLocation.IsLocationForced(location));
        Assert.Equal(soft, AdLocation.IsLocationSoft(location));
    }

    [Fact]
    public void TheLocationTableListsEveryPlaceButTheDebugConsolesOwn()
    {
        var all = AdLocation.all_locations.Select(keyword => keyword.getKeyword()).ToList();
        Assert.Equal(26, all.Count);
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.DoesNotContain(AdLocation.KEYWORD_DEBUG_CONSOLE.keyword, all);
        // The constant's name does not reveal its text, which is "forced".
        Assert.Equal("forced", AdLocation.KEYWORD_BRANCH_END.keyword);
    }
}
