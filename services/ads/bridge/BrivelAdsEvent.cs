namespace Brivel.Ads;

/// <summary>
/// One report of the in-house ad SDK as the bridge raises it.
/// </summary>
public sealed class BrivelAdsEvent
{
    /// <summary>
    /// Makes the report of <paramref name="_id"/> with the SDK's message.
    /// </summary>
    public BrivelAdsEvent(eventId _id, object? _data)
    {
        id = _id;
        data = _data;
    }

    /// <summary>
    /// What happened.
    /// </summary>
    public eventId id;

    /// <summary>
    /// The SDK's text message; for an error, why it failed.
    /// </summary>
    public object? data;
}
