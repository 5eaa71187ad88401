/*
 * Runs each input through BuildSettings.Load as a real file on disk and maps the result to an
 * outcome: a normal return is a read, a BuildSettingsException a refusal, and any other exception
 * leaves Run. Threads share one temporary folder, but each has its own file name and log.
 */
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The build-settings file, as shipped and as a <c>--settings</c> file put over the shipped one. Settings are read,
/// or refused with a <see cref="BuildSettingsException"/> naming the file.
/// </summary>
internal sealed class BuildSettingsTarget : FuzzTarget
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "settings.json");
    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-fuzz-settings-").FullName;
    private readonly ThreadLocal<EngineLog> _log = new(() => new EngineLog { WriteToStandardError = false }, trackAllValues: true);

    public override string Name => "build_settings";

    public override IReadOnlyList<byte[]> Seeds { get; } = [File.ReadAllBytes(Shipped), """{ "bundle_id": "com.ostrel.swimrace", "config_url_1": "http://127.0.0.1:9/config/" }"""u8.ToArray()];

    public override FuzzOutcome Run(byte[] input)
    {
        var file = Path.Combine(_folder, $"settings-{Environment.CurrentManagedThreadId}.json");
        File.WriteAllBytes(file, input);
        // The length's parity picks the role, so the same bytes take the same road on every run:
        // 10 bytes are laid over the shipped file, 11 are loaded in its place.
        var asOverrides = input.Length % 2 == 0;
        try
        {
            BuildSettings.Load(asOverrides ? Shipped : file, asOverrides ? file : null, _log.Value!);
            return FuzzOutcome.Read;
        }
        catch (BuildSettingsException refused)
        {
            return FuzzOutcome.Refused(refused.Message);
        }
    }

    public override void Dispose()
    {
        // Values must be read before the ThreadLocal is disposed, and needs trackAllValues.
        foreach (var log in _log.Values) log.Dispose();
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
