namespace Brivel;

/// <summary>
/// Ad-network attribution for the phone platform that asks for it; Android asks for none, so both calls
/// are kept for the callers and do nothing.
/// </summary>
public static class AdNetworksAttribution
{
    /// <summary>
    /// Registers the app for ad-network attribution.
    /// </summary>
    public static void Register()
    {
    }

    /// <summary>
    /// Reports a new conversion value for attribution.
    /// </summary>
    public static void UpdateConversionValue(int _value)
    {
    }
}
