using System.Net;
using System.Text;

namespace SwimRace.Backend;

/// <summary>
/// The privacy-policy pages of the four publisher accounts, at the paths the game opens on each publisher's site: a
/// short sample policy written for this stand-in, in valid HTML5, with headings, paragraphs, a list, emphasis and
/// links (one within the site, one leading away from it).
/// </summary>
internal static class PrivacyPages
{
    /// <summary>
    /// The studio's own page.
    /// </summary>
    public const string BrivelPath = "/privacy_policy/embeded";

    /// <summary>
    /// The second publisher's page.
    /// </summary>
    public const string QuillonPath = "/privacy_policy/embedded";

    /// <summary>
    /// The third publisher's support-site articles, "/a/{product id}/" with the article in the query.
    /// </summary>
    public const string VardanePrefix = "/a/";

    /// <summary>
    /// The fourth publisher's page.
    /// </summary>
    public const string OstrelPath = "/privacy.html";

    /// <summary>
    /// The publisher whose page <paramref name="path"/> is, or none for a path that is no policy page.
    /// </summary>
    public static string? PublisherOf(string path) => path switch
    {
        BrivelPath => "Brivel",
        QuillonPath => "Quillon",
        OstrelPath => "Ostrel",
        _ when path.StartsWith(VardanePrefix, StringComparison.Ordinal) && path.Length > VardanePrefix.Length => "Vardane",
        _ => null,
    };

    /// <summary>
    /// The sample policy of <paramref name="publisher"/>, padded with <paramref name="paddingBytes"/> of extra
    /// paragraphs when a test wants a page too large to show.
    /// </summary>
    public static byte[] Render(string publisher, int paddingBytes = 0)
    {
        string name = WebUtility.HtmlEncode(publisher);
        var page = new StringBuilder();
        page.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n")
            .Append("<title>").Append(name).Append(" privacy policy</title>\n")
            .Append("<style>body { font-family: sans-serif; max-width: 40em; margin: auto; }</style>\n")
            .Append("<script>document.title = document.title;</script>\n")
            .Append("</head>\n<body>\n")
            .Append("<h1>Privacy policy</h1>\n")
            .Append("<p>This is the privacy policy of <strong>").Append(name).Append("</strong> for its games for young children. ")
            .Append("It is a <em>sample</em> written for the studio's local test server; it is not a real policy.</p>\n")
            .Append("<h2>What we collect</h2>\n")
            .Append("<ul>\n<li>How far you got in the game and which swimmers you unlocked, kept on your device.</li>\n")
            .Append("<li>Anonymous numbers about how the game runs, such as how fast it draws.</li>\n")
            .Append("<li><strong>Nothing</strong> that tells us who you are: no names, no e-mail addresses, no photos.</li>\n</ul>\n")
            .Append("<h2>Ads</h2>\n")
            .Append("<p>The game shows ads that suit children. A grown-up can choose in the game's settings whether ads may be ")
            .Append("<em>personalised</em>; the choice is behind a small sum so that children cannot change it.</p>\n")
            .Append("<h2>Your choices</h2>\n")
            .Append("<ol>\n<li>Turn off personalised ads in the game's settings.</li>\n")
            .Append("<li>Delete the game to delete everything it kept on your device.</li>\n</ol>\n")
            .Append("<h2>Contact</h2>\n")
            .Append("<p>Read our <a href=\"").Append(BrivelPath).Append("\">studio's policy</a> too, or write to the publisher's ")
            .Append("<a href=\"https://example.com/support\">support team</a>.</p>\n")
            .Append("<form action=\"/subscribe\"><input name=\"mail\"><button>Subscribe</button></form>\n")
            .Append("<img src=\"/logo.png\" alt=\"logo\">\n");
        var filler = "<p>" + new string('x', 1000) + "</p>\n";
        for (int written = 0; written < paddingBytes; written += filler.Length)
        {
            page.Append(filler);
        }
        page.Append("</body>\n</html>\n");
        return Encoding.UTF8.GetBytes(page.ToString());
    }
}
