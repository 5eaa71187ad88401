using System.Globalization;
using SwimRace.Platform;

namespace Brivel;

/// <summary>
/// Counts every ad shown over the life of the install and reports each one, with its running number, to
/// Singular and Firebase, together with the milestone events and the day since install.
/// </summary>
public static class AnalyticsHelper
{
    /// <summary>
    /// The saved-data key of the number of ads shown on this install.
    /// </summary>
    public const string TOTAL_ADS_FINISHED = "total_ads_finished";

    private const string PanelAdType = "panel";
    private const string ShowEvent = "show";
    private const double SecondsPerDay = 86400;

    private static Engine? _engine;

    /// <summary>
    /// Hands the helper the engine whose wall clock dates the ads.
    /// </summary>
    public static void Init(Engine _engine)
    {
        ArgumentNullException.ThrowIfNull(_engine);
        AnalyticsHelper._engine = _engine;
    }

    /// <summary>
    /// Counts and reports a shown ad. Panels and every event other than "show" are not counted, and the
    /// ad location is not used. Nothing that goes wrong here reaches the ad flow.
    /// </summary>
    public static void TrackAdImpressions(string _ad_network_title, string _ad_event_type, string _ad_location, string _ad_type)
    {
        try
        {
            if (_ad_type == PanelAdType || _ad_event_type != ShowEvent)
            {
                return;
            }

            var count = SavedData.GetInt(TOTAL_ADS_FINISHED, 0) + 1;
            SavedData.SetInt(TOTAL_ADS_FINISHED, count);
            var count_text = count.ToString(CultureInfo.InvariantCulture);
            TrackAdImpressionEvent(_ad_network_title, _ad_type, count_text);
            TrackAdDayImpressionEvents(_ad_network_title, _ad_type, count_text);
        }
        catch (Exception failure)
        {
            _engine?.Log.Warning("AnalyticsHelper.TrackAdImpressions: " + failure.Message);
        }
    }

    /// <summary>
    /// Singular "ad_finished", Singular "ad_finished_monetised" and Firebase "ad_finished", in this order.
    /// </summary>
    public static void TrackAdImpressionEvent(string _ad_network_title, string _ad_type, string _count)
    {
        SingularWrapper.TrackAdImpressionEvent(_ad_network_title, _ad_type, _count);
        SingularWrapper.TrackMonetisedAdImpressionEvent(_ad_network_title, _ad_type);
        FirebaseWrapper.TrackAdImpressionEvent(_ad_network_title, _ad_type, _count);
    }

    /// <summary>
    /// The day since install of a shown ad, and the install-day milestones.
    /// </summary>
    public static void TrackAdDayImpressionEvents(string _ad_network_title, string _ad_type, string _count)
    {
        if (_engine is null || !(SavedData.first_launch_timestamp > 0))
        {
            return;
        }

        var seconds_now = (_engine.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var day = (long)Math.Truncate((seconds_now - SavedData.first_launch_timestamp) / SecondsPerDay);
        if (day < 0)
        {
            return;
        }

        FirebaseWrapper.TrackAdDayImpressionEvents(day, _count);
    }

    /// <summary>
    /// Forgets the engine so the next test starts as a new process would.
    /// </summary>
    internal static void ResetForTests() => _engine = null;
}
