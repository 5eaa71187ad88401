namespace Brivel;

/// <summary>
/// The integration-test data file as read: every entry, in file order.
/// </summary>
public sealed class IntegrationTestDataRoot
{
    /// <summary>
    /// The entries.
    /// </summary>
    public List<IntegrationTestData> data { get; set; } = new();

    /// <summary>
    /// Whether <paramref name="_argument"/> is switched on: the first entry with exactly that argument decides.
    /// </summary>
    public bool IsEnabled(string _argument) => data.FirstOrDefault(entry => entry.argument == _argument)?.enabled == true;
}
