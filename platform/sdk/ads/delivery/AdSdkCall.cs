namespace SwimRace.Platform;

/// <summary>
/// One call an ad SDK stand-in received, as the outside SDK would have seen it.
/// </summary>
/// <param name="Method">The SDK operation's name.</param>
/// <param name="Arguments">Its arguments as text, in order.</param>
public sealed record AdSdkCall(string Method, IReadOnlyList<string> Arguments)
{
    /// <summary>
    /// The call as one line: "setMetaData(do_not_sell, true)".
    /// </summary>
    public override string ToString() => Method + "(" + string.Join(", ", Arguments) + ")";
}
