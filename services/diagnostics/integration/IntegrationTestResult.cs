namespace Brivel;

/// <summary>
/// One line of an integration test's result block.
/// </summary>
/// <param name="text">What the line says.</param>
/// <param name="result">Passed (true) or failed.</param>
public sealed record IntegrationTestResult(string text, bool result)
{
    /// <summary>
    /// The line's result; the header line's is set last, to the test's overall result.
    /// </summary>
    public bool result { get; set; } = result;
}
