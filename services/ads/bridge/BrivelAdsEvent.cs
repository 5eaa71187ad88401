namespace Brivel.Ads;

/// One report of the in-house ad SDK as the bridge raises it.
public sealed class BrivelAdsEvent
{
    /// Makes the report of <paramref name="_id"/> with the SDK's message.
    public BrivelAdsEvent(eventId _id, object? _data)
    {
        id = _id;
        data = _data;
    }

    /// What happened.
    public eventId id;

    /// The SDK's text message; for an error, why it failed.
    public object? data;
}
