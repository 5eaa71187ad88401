namespace Brivel;

/// Ad-network attribution for the phone platform that asks for it; Android asks for none, so both calls
/// are kept for the callers and do nothing.
public static class AdNetworksAttribution
{
    /// Registers the app for ad-network attribution.
    public static void Register()
    {
    }

    /// Reports a new conversion value for attribution.
    public static void UpdateConversionValue(int _value)
    {
    }
}
