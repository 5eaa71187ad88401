namespace Brivel;

/// One hit held while the configuration is still loading.
public sealed class URLStackItem
{
    /// The complete hit address as it was built, placeholders included.
    public string url = string.Empty;

    /// Milliseconds the hit has waited so far.
    public double time;
}
