namespace SwimRace.Backend;

/// <summary>
/// One request as the backend received it.
/// </summary>
/// <param name="Id">Increasing number of the record in its database; `since=` on `/records` compares against it.</param>
/// <param name="Time">When the request arrived, in UTC.</param>
/// <param name="Endpoint">One of the names in <see cref="Endpoints"/>.</param>
/// <param name="Method">The HTTP method.</param>
/// <param name="Path">The request path as sent, still percent-encoded.</param>
/// <param name="Query">The raw query string without its leading "?", still percent-encoded; empty when there was none.</param>
/// <param name="Body">The request body as UTF-8 text (first 64 KiB), empty for requests without one.</param>
public sealed record Record(long Id, DateTime Time, string Endpoint, string Method, string Path, string Query, string Body);
