namespace Brivel;

/// <summary>
/// One A/B test.
/// </summary>
public sealed class AppConfigABTest
{
    /// <summary>
    /// The test's id; 0 is never a test.
    /// </summary>
    public int test_id;

    /// <summary>
    /// The fraction of new installs that join this test.
    /// </summary>
    public double percentage;

    /// <summary>
    /// The variants, one of which each joining install gets.
    /// </summary>
    public List<AppConfigABTestVariant> variants = [];
}
