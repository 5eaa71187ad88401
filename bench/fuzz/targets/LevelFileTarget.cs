using System.Text;
using SwimRace.App;
using SwimRace.Game;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The level-file reader, fed as the build list feeds it: the file's bytes read as UTF-8 text. A level is read or
/// refused with a <see cref="LevelFileException"/> that names the file and the field.
/// </summary>
internal sealed class LevelFileTarget : FuzzTarget
{
    public override string Name => "level_file";

    public override IReadOnlyList<byte[]> Seeds { get; } = Directory.GetFiles(Path.Combine(GameContent.Folder, "levels"), "*.json")
        .Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();

    public override FuzzOutcome Run(byte[] input)
    {
        try
        {
            LevelFile.Parse("level.json", Encoding.UTF8.GetString(input));
            return FuzzOutcome.Read;
        }
        catch (LevelFileException refused)
        {
            return FuzzOutcome.Refused(refused.Message);
        }
    }
}
