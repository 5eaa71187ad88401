namespace Brivel;

/// <summary>
/// The bridge's variant for platforms without the SDK: every call does nothing.
/// </summary>
public sealed class BrivelAdsDummy : BrivelAdsNoOpVariant;
