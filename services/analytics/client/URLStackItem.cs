namespace Brivel;

/// <summary>
/// One hit held while the configuration is still loading.
/// </summary>
public sealed class URLStackItem
{
    /// <summary>
    /// The complete hit address as it was built, placeholders included.
    /// </summary>
    public string url = string.Empty;

    /// <summary>
    /// Milliseconds the hit has waited so far.
    /// </summary>
    public double time;
}
