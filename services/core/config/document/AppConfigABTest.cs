namespace Brivel;

/// One A/B test.
public sealed class AppConfigABTest
{
    /// The test's id; 0 is never a test.
    public int test_id;

    /// The fraction of new installs that join this test.
    public double percentage;

    /// The variants, one of which each joining install gets.
    public List<AppConfigABTestVariant> variants = [];
}
