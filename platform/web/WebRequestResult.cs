namespace SwimRace.Platform;

/// <summary>
/// How a web request ended, or that it has not ended yet.
/// </summary>
public enum WebRequestResult
{
    /// <summary>
    /// The request is still on its way.
    /// </summary>
    InProgress,

    /// <summary>
    /// The server answered with a status below 400.
    /// </summary>
    Success,

    /// <summary>
    /// No usable answer: the host could not be reached, the connection broke, the time ran out,
    /// the address was not valid, the body was too large, or the request was aborted.
    /// </summary>
    ConnectionError,

    /// <summary>
    /// The server answered with a status of 400 or more; its body is still readable.
    /// </summary>
    ProtocolError,
}
