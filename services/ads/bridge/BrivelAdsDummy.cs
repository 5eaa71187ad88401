namespace Brivel;

/// The bridge's variant for platforms without the SDK: every call does nothing.
public sealed class BrivelAdsDummy : BrivelAdsNoOpVariant;
