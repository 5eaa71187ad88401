namespace SwimRace.Platform;

/// One analytics event an SDK stand-in accepted, as the outside service would have received it.
/// <param name="Name">The event name.</param>
/// <param name="Parameters">Its parameters in the order given.</param>
public sealed record SdkEvent(string Name, IReadOnlyList<SdkParameter> Parameters)
{
    /// The value of the parameter called <paramref name="name"/>, or null when the event has none of that name.
    public string? this[string name] => Parameters.FirstOrDefault(parameter => parameter.Name == name).Value;
}
