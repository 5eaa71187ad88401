namespace SwimRace.Platform;

/// How a web request ended, or that it has not ended yet.
public enum WebRequestResult
{
    /// The request is still on its way.
    InProgress,

    /// The server answered with a status below 400.
    Success,

    /// No usable answer: the host could not be reached, the connection broke, the time ran out,
    /// the address was not valid, the body was too large, or the request was aborted.
    ConnectionError,

    /// The server answered with a status of 400 or more; its body is still readable.
    ProtocolError,
}
