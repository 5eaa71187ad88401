namespace Brivel;

/// <summary>
/// One variant of an A/B test.
/// </summary>
public sealed class AppConfigABTestVariant
{
    /// <summary>
    /// The variant's id within its test.
    /// </summary>
    public int variant_id;

    /// <summary>
    /// The variant's parameter text, kept for the app as it came.
    /// </summary>
    public string? parameters;
}
