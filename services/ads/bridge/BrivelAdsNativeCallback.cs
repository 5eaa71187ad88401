namespace Brivel;

/// <summary>
/// How a native side without the engine's message delivery (iOS) calls the bridge back: the event's native name,
/// such as "INTERSTITIAL_LOADED", and the SDK's message.
/// </summary>
public delegate void BrivelAdsNativeCallback(string _event, string _message);
