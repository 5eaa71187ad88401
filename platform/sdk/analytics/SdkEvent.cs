namespace SwimRace.Platform;

/// <summary>
/// One analytics event an SDK stand-in accepted, as the outside service would have received it.
/// </summary>
/// <param name="Name">The event name.</param>
/// <param name="Parameters">Its parameters in the order given.</param>
public sealed record SdkEvent(string Name, IReadOnlyList<SdkParameter> Parameters)
{
    /// <summary>
    /// The value of the parameter called <paramref name="name"/>, or null when the event has none of that name.
    /// </summary>
    public string? this[string name] => Parameters.FirstOrDefault(parameter => parameter.Name == name).Value;
}
