using System.Text;

namespace Brivel;

public static partial class AdServices
{
    /// <summary>
    /// For testers: the slots of the between-scenes and movie-theater locations and whether each is loaded,
    /// in the debug console's rich-text markup.
    /// </summary>
    public static string GetAdsLog() =>
        GetAdsLogForLocation(AdLocation.KEYWORD_BETWEEN_SCENES.keyword) + GetAdsLogForLocation(AdLocation.KEYWORD_MOVIE_THEATER.keyword);

    /// <summary>
    /// For testers: one line per configured ad at <paramref name="_keyword"/> that has a network, marked
    /// "?" while loading, a green "+" when loaded and a red "-" otherwise.
    /// </summary>
    public static string GetAdsLogForLocation(string _keyword)
    {
        var text = new StringBuilder();
        foreach (var location in ad_locations)
        {
            var ad = location.ad;
            if (location.keyword.keyword != _keyword || ad?.ad_service is null) continue;
            var mark = ad.state switch
            {
                AdData.STATE_LOADING => "?",
                AdData.STATE_LOADED => "<color=green>+</color>",
                _ => "<color=red>-</color>",
            };
            text.Append(_keyword).Append(": ").Append(ad.ad_service.title).Append(' ').Append(ad.type)
                .Append(" (<b>").Append(mark).Append("</b>)").Append('\n');
        }
        return text.ToString();
    }
}
