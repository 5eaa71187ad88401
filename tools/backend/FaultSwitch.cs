using System.Text.Json.Serialization;

namespace SwimRace.Backend;

/// <summary>
/// What a faulted endpoint sends instead of its usual body.
/// </summary>
public enum BodyFault
{
    /// <summary>
    /// The usual body.
    /// </summary>
    None,

    /// <summary>
    /// The first half of the usual body (a config document then starts with "{" but does not parse);
    /// endpoints whose usual body is empty send "{".
    /// </summary>
    Truncated,

    /// <summary>
    /// An HTML error page, which does not begin with "{".
    /// </summary>
    NonJson,

    /// <summary>
    /// The usual body grown past 3 MiB (a page padded with paragraphs; any other body with spaces), for clients
    /// that must refuse an answer too large to take.
    /// </summary>
    Oversized,
}

/// <summary>
/// How one endpoint misbehaves. The parts combine, applied in this order:
/// wait <see cref="DelayMilliseconds"/>, then either drop the connection (<see cref="Reset"/>)
/// or answer with <see cref="Status"/> and the <see cref="Body"/>.
/// </summary>
public sealed record Fault
{
    /// <summary>
    /// Longest delay accepted, so a typo cannot hang a test run.
    /// </summary>
    public const int MaxDelayMilliseconds = 600_000;

    /// <summary>
    /// Status code to answer with; none keeps 200. Without a body fault, a status of 400 or more
    /// comes with an empty body, a lower one with the usual body.
    /// </summary>
    public int? Status { get; init; }

    /// <summary>
    /// Time to wait before answering (or resetting); `delay_ms` in JSON.
    /// </summary>
    [JsonPropertyName("delay_ms")]
    public int DelayMilliseconds { get; init; }

    /// <summary>
    /// What to send as the body.
    /// </summary>
    public BodyFault Body { get; init; }

    /// <summary>
    /// Drop the connection with a TCP reset instead of answering.
    /// </summary>
    public bool Reset { get; init; }

    /// <summary>
    /// How many requests the fault applies to before it clears itself; none means until cleared.
    /// </summary>
    public int? Times { get; init; }

    /// <summary>
    /// Why this fault cannot be used, or none when it can.
    /// </summary>
    public string? Validate()
    {
        if (Status is < 100 or > 599)
        {
            return "status must be between 100 and 599";
        }
        if (DelayMilliseconds is < 0 or > MaxDelayMilliseconds)
        {
            return $"delay_ms must be between 0 and {MaxDelayMilliseconds}";
        }
        if (Times is < 1)
        {
            return "times must be at least 1 when given";
        }
        if (!Enum.IsDefined(Body))
        {
            return "body must be none, truncated, non_json or oversized";
        }
        return null;
    }
}

/// <summary>
/// The per-endpoint fault settings of a running backend; safe to change from any thread.
/// </summary>
public sealed class FaultSwitch
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Fault> _faults = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes <paramref name="endpoint"/> (one of <see cref="Endpoints"/>) misbehave as described, replacing an earlier fault.
    /// </summary>
    public void Set(string endpoint, Fault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        if (!Endpoints.IsKnown(endpoint))
        {
            throw new ArgumentException($"unknown endpoint '{endpoint}'", nameof(endpoint));
        }
        string? problem = fault.Validate();
        if (problem is not null)
        {
            throw new ArgumentException(problem, nameof(fault));
        }
        lock (_gate)
        {
            _faults[endpoint] = fault;
        }
    }

    /// <summary>
    /// Lets one endpoint answer normally again.
    /// </summary>
    public void Clear(string endpoint)
    {
        lock (_gate)
        {
            _faults.Remove(endpoint);
        }
    }

    /// <summary>
    /// Lets every endpoint answer normally again.
    /// </summary>
    public void ClearAll()
    {
        lock (_gate)
        {
            _faults.Clear();
        }
    }

    /// <summary>
    /// The fault now set for an endpoint (with its remaining <see cref="Fault.Times"/>), or none.
    /// </summary>
    public Fault? Get(string endpoint)
    {
        lock (_gate)
        {
            return _faults.GetValueOrDefault(endpoint);
        }
    }

    /// <summary>
    /// Every fault now set, by endpoint.
    /// </summary>
    public IReadOnlyDictionary<string, Fault> Snapshot()
    {
        lock (_gate)
        {
            return new SortedDictionary<string, Fault>(_faults, StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// The fault to apply to one request of the endpoint, using up one of its times.
    /// </summary>
    internal Fault? Take(string endpoint)
    {
        lock (_gate)
        {
            if (!_faults.TryGetValue(endpoint, out Fault? fault))
            {
                return null;
            }
            if (fault.Times is int times)
            {
                if (times <= 1)
                {
                    _faults.Remove(endpoint);
                }
                else
                {
                    _faults[endpoint] = fault with { Times = times - 1 };
                }
            }
            return fault;
        }
    }
}
