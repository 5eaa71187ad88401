namespace Brivel;

/// The A/B tests a new install may be put into.
public sealed class AppConfigABTests
{
    /// Country codes separated by ";" that take part, or "ALL"; absent means every country.
    public string? enabled_countries;

    /// The tests, each with the share of new installs it takes.
    public List<AppConfigABTest> tests = [];
}
