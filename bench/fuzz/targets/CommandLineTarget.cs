using System.Text;
using SwimRace.App;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The game's command line. An input's bytes are split into arguments at NUL bytes; the seeds are the command lines
/// the README shows. A line is read into options, refused with its mistake, or answered with the usage.
/// </summary>
internal sealed class CommandLineTarget : FuzzTarget
{
    private static readonly string[][] Examples =
    [
        ["--autoplay", "--scene", "1"],
        ["--headless", "--autoplay", "--seconds", "120"],
        ["--gallery", "gallery", "--size", "540x960", "--seed", "7"],
        ["--headless", "--frames", "600", "--data-dir", "/tmp/swimrace", "--settings", "settings.json", "--log", "run.log"],
        ["--size", "1080x1920", "--screenshot", "shot.png", "--scene", "Menu"],
        ["--help"],
    ];

    public override string Name => "command_line";

    public override IReadOnlyList<byte[]> Seeds { get; } = Examples.Select(line => Encoding.UTF8.GetBytes(string.Join('\0', line))).ToArray();

    public override FuzzOutcome Run(byte[] input)
    {
        var args = Encoding.UTF8.GetString(input).Split('\0');
        var (options, error, helpAsked) = CommandLine.Parse(args);
        if (options is not null || helpAsked) return FuzzOutcome.Read;
        return FuzzOutcome.Refused(error ?? string.Empty);
    }
}
