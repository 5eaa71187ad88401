namespace Brivel;

/// <summary>
/// The A/B tests a new install may be put into.
/// </summary>
public sealed class AppConfigABTests
{
    /// <summary>
    /// Country codes separated by ";" that take part, or "ALL"; absent means every country.
    /// </summary>
    public string? enabled_countries;

    /// <summary>
    /// The tests, each with the share of new installs it takes.
    /// </summary>
    public List<AppConfigABTest> tests = [];
}
