using System.Globalization;

namespace SwimRace.Platform;

/// <summary>
/// Reads how the simulated mediation network behaves from the app key the SDK is started with, so that a
/// configuration can give a test build a slow or a stingy network: "demo;fill_rate=0.5;fill_delay=3" is the key
/// "demo" on a network that fills half its loads after three seconds. A key without such parts leaves the network
/// as it is; a part the simulation does not know is a warning and is ignored.
/// </summary>
internal static class IronSourceAppKey
{
    private const string FillRateName = "fill_rate";
    private const string FillDelayName = "fill_delay";

    /// <summary>
    /// Applies the simulation parts of <paramref name="appKey"/> to <paramref name="network"/>.
    /// </summary>
    internal static void Apply(string appKey, SimulatedAdNetwork network, EngineLog log)
    {
        foreach (var part in appKey.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = part.IndexOf('=');
            if (equals < 0) continue;
            var name = part[..equals].Trim();
            var text = part[(equals + 1)..].Trim();
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            {
                log.Warning($"IronSource: the app key's \"{name}\" is not a number: \"{text}\"; ignored");
                continue;
            }
            switch (name)
            {
                case FillRateName:
                    network.FillRate = value;
                    break;
                case FillDelayName:
                    network.FillDelaySeconds = (float)value;
                    break;
                default:
                    log.Warning($"IronSource: the app key sets \"{name}\", which the simulated network does not know; ignored");
                    break;
            }
        }
    }
}
