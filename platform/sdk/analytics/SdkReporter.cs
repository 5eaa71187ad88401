using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// What every SDK stand-in does with a call it was asked: one line in the engine log and, when an events
/// address is set, one request to the local backend so that a person can watch the calls arrive.
/// </summary>
internal sealed class SdkReporter
{
    private readonly EngineLog _log;
    private readonly WebClient _web;
    private readonly Func<string> _eventsUrl;

    internal SdkReporter(EngineLog log, WebClient web, Func<string> eventsUrl)
    {
        _log = log;
        _web = web;
        _eventsUrl = eventsUrl;
    }

    /// <summary>
    /// Reports an analytics event: "{service} event {name} (a=1, b=2)" and "{events url}{service}?event={name}&amp;a=1&amp;b=2".
    /// </summary>
    internal void Event(string service, string displayName, string name, IReadOnlyList<SdkParameter> parameters) =>
        Report(service, displayName, "event", name, parameters);

    /// <summary>
    /// Reports a set-up call such as an initialisation or a switch, with the values it was given.
    /// </summary>
    internal void Call(string service, string displayName, string name, IReadOnlyList<SdkParameter> parameters) =>
        Report(service, displayName, "call", name, parameters);

    /// <summary>
    /// Logs a call that the outside service would have refused.
    /// </summary>
    internal void Refused(string displayName, string what, string reason) =>
        _log.Warning($"{displayName}: {what} dropped: {reason}");

    private void Report(string service, string displayName, string kind, string name, IReadOnlyList<SdkParameter> parameters)
    {
        var line = new StringBuilder().Append(displayName).Append(' ').Append(kind).Append(' ').Append(name);
        if (parameters.Count > 0)
        {
            line.Append(" (").Append(string.Join(", ", parameters.Select(parameter => parameter.Name + "=" + parameter.Value))).Append(')');
        }
        _log.Log(line.ToString());
        Send(service, displayName, kind, name, parameters);
    }

    private void Send(string service, string displayName, string kind, string name, IReadOnlyList<SdkParameter> parameters)
    {
        var baseUrl = _eventsUrl();
        if (string.IsNullOrEmpty(baseUrl)) return;

        var address = new StringBuilder(baseUrl);
        if (!baseUrl.EndsWith('/')) address.Append('/');
        address.Append(service).Append('?').Append(kind).Append('=').Append(Uri.EscapeDataString(name));
        foreach (var parameter in parameters)
        {
            address.Append('&').Append(Uri.EscapeDataString(parameter.Name)).Append('=').Append(Uri.EscapeDataString(parameter.Value));
        }

        var request = _web.Send(address.ToString());
        if (request.Result == WebRequestResult.ConnectionError)
        {
            _log.Warning($"{displayName}: cannot show {kind} {name} on the events server: {request.Error}");
        }
    }
}
