namespace Brivel;

/// <summary>
/// One entry of the integration-test data file.
/// </summary>
public sealed class IntegrationTestData
{
    /// <summary>
    /// A feature switch name read by the compliance and mediation tests, such as "ironsource_mediation_pangle".
    /// </summary>
    public string argument { get; set; } = string.Empty;

    /// <summary>
    /// The full name of a test class to run; may be empty.
    /// </summary>
    public string test_class { get; set; } = string.Empty;

    /// <summary>
    /// The entry counts.
    /// </summary>
    public bool enabled { get; set; }
}
