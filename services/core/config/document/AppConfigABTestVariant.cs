namespace Brivel;

/// One variant of an A/B test.
public sealed class AppConfigABTestVariant
{
    /// The variant's id within its test.
    public int variant_id;

    /// The variant's parameter text, kept for the app as it came.
    public string? parameters;
}
