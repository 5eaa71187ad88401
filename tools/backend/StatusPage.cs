/*
 * Builds the status page as one string from the records and faults it is given, holding no state
 * of its own. Render writes the fixed head, then the fault list, then the request table; Describe
 * turns a fault into a phrase, and Encode escapes text on its way into the HTML. The caller picks
 * the records: Render neither sorts nor limits them, so the order and maximum named in its heading
 * hold only when the caller passes them that way.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace SwimRace.Backend;

/// <summary>
/// The one HTML page at `/`: the latest records, newest first, and the faults now set.
/// It reloads itself every two seconds; every shown value is HTML-encoded.
/// </summary>
internal static class StatusPage
{
    /// <summary>
    /// How many records the page shows at most.
    /// </summary>
    public const int MaxRows = 200;

    /// <summary>
    /// Counted in characters of the text before encoding, so the HTML of a cell can be longer.
    /// </summary>
    private const int MaxBodyShown = 200;

    public static string Render(IReadOnlyList<Record> newestFirst, IReadOnlyDictionary<string, Fault> faults)
    {
        var html = new StringBuilder();
        html.Append("""
            <!DOCTYPE html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <meta http-equiv="refresh" content="2">
            <title>SwimRace local backend</title>
            <style>
            body { font-family: sans-serif; margin: 1em; }
            table { border-collapse: collapse; width: 100%; }
            th, td { border: 1px solid #ccc; padding: 2px 6px; text-align: left; vertical-align: top; }
            td.query, td.body { font-family: monospace; word-break: break-all; }
            </style>
            </head>
            <body>
            <h1>SwimRace local backend</h1>

            """);

        html.Append("<h2>Faults</h2>\n");
        if (faults.Count == 0)
        {
            html.Append("<p>None: every endpoint answers normally.</p>\n");
        }
        else
        {
            html.Append("<ul>\n");
            foreach ((string endpoint, Fault fault) in faults)
            {
                html.Append("<li>").Append(Encode(endpoint)).Append(": ").Append(Encode(Describe(fault))).Append("</li>\n");
            }
            html.Append("</ul>\n");
        }

        html.Append("<h2>Requests (newest first, at most ")
            .Append(MaxRows.ToString(CultureInfo.InvariantCulture))
            .Append(")</h2>\n");
        html.Append("<table>\n<tr><th>id</th><th>time (UTC)</th><th>endpoint</th><th>method</th><th>path</th><th>query</th><th>body</th></tr>\n");
        foreach (Record record in newestFirst)
        {
            // The cut comes before encoding; cutting encoded text could split an entity such as
            // `&amp;`. A body of 250 characters shows its first 200 and an ellipsis, while one of
            // exactly 200 is shown whole.
            string body = record.Body.Length > MaxBodyShown ? record.Body[..MaxBodyShown] + "…" : record.Body;
            html.Append("<tr><td>").Append(record.Id.ToString(CultureInfo.InvariantCulture))
                .Append("</td><td>").Append(Encode(record.Time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)))
                .Append("</td><td>").Append(Encode(record.Endpoint))
                .Append("</td><td>").Append(Encode(record.Method))
                .Append("</td><td>").Append(Encode(record.Path))
                .Append("</td><td class=\"query\">").Append(Encode(record.Query))
                .Append("</td><td class=\"body\">").Append(Encode(body))
                .Append("</td></tr>\n");
        }
        html.Append("</table>\n</body>\n</html>\n");
        return html.ToString();
    }

    /// <summary>
    /// Lists the settings roughly in the order a request meets them. A delay of 500, status 503 and
    /// 2 times give "delay 500 ms, status 503, for 2 more request(s)".
    /// </summary>
    private static string Describe(Fault fault)
    {
        var parts = new List<string>();
        if (fault.DelayMilliseconds > 0)
        {
            parts.Add($"delay {fault.DelayMilliseconds.ToString(CultureInfo.InvariantCulture)} ms");
        }
        if (fault.Reset)
        {
            parts.Add("connection reset");
        }
        if (fault.Status is int status)
        {
            parts.Add($"status {status.ToString(CultureInfo.InvariantCulture)}");
        }
        if (fault.Body != BodyFault.None)
        {
            parts.Add(fault.Body == BodyFault.Truncated ? "truncated body" : "non-JSON body");
        }
        if (fault.Times is int times)
        {
            parts.Add($"for {times.ToString(CultureInfo.InvariantCulture)} more request(s)");
        }
        // A fault can be set and yet have none of these settings; it is then shown as "no change",
        // not as an empty list item.
        return parts.Count == 0 ? "no change" : string.Join(", ", parts);
    }

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
