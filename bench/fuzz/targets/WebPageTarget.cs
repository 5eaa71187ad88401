using System.Text;
using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The web view's reading of a page's HTML into blocks. The seeds are the four publishers' privacy pages as the
/// local backend serves them. A page is read, or refused once its reading outlasts a budget (the web view gives up
/// on such a page the same way).
/// </summary>
internal sealed class WebPageTarget : FuzzTarget
{
    private static readonly Uri Address = new("http://127.0.0.1/privacy.html");
    private static readonly TimeSpan ReadingBudget = TimeSpan.FromSeconds(0.5);

    public override string Name => "web_page";

    public override IReadOnlyList<byte[]> Seeds { get; } = PrivacyPages.Fetch().Select(Encoding.UTF8.GetBytes).ToArray();

    public override FuzzOutcome Run(byte[] input)
    {
        using var budget = new CancellationTokenSource(ReadingBudget);
        try
        {
            HtmlPageReader.Read(Encoding.UTF8.GetString(input), Address, budget.Token);
            return FuzzOutcome.Read;
        }
        catch (OperationCanceledException)
        {
            return FuzzOutcome.Refused($"still being read after {ReadingBudget.TotalSeconds:0.#} s");
        }
    }
}
