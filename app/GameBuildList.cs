using System.Globalization;
using Brivel;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The scenes of the game in build-index order: the intro with the services, the levels in the order of the numbers
/// in their file names (level1.json, level2.json ... under content/levels; a boss arena such as level6boss.json
/// follows the race level of its number), and the menu last. A designer adds a level by adding its file.
/// </summary>
internal static class GameBuildList
{
    /// <summary>
    /// The folder of the level files.
    /// </summary>
    public static string LevelFolder => Path.Combine(GameContent.Folder, "levels");

    /// <summary>
    /// Every level file in play order.
    /// </summary>
    public static IReadOnlyList<string> LevelFiles() =>
        [.. Directory.EnumerateFiles(LevelFolder, "*.json").OrderBy(LevelNumber).ThenBy(Path.GetFileName, StringComparer.Ordinal)];

    /// <summary>
    /// The build list of the game, its intro starting the services with <paramref name="settings"/>.
    /// </summary>
    public static BuildList Create(BuildSettings settings)
    {
        var scenes = new List<SceneDefinition> { IntroSceneDefinition.Create(settings) };
        scenes.AddRange(LevelFiles().Select(LevelScene));
        scenes.Add(MenuScene.Definition);
        return new BuildList(scenes);
    }

    /// <summary>
    /// The scene of the level file at <paramref name="path"/>: the water and the light of its level type, then the
    /// level the file describes.
    /// </summary>
    private static SceneDefinition LevelScene(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var file = Path.GetFileName(path);
        return new SceneDefinition(name, engine =>
        {
            var text = File.ReadAllText(path);
            // A file with a fault gets no water either: the loader reports the fault and opens the menu.
            if (WaterOf(file, text) is { } water) SceneryEnvironment.Build(engine, water.LevelType, water.Colours);
            LevelLoader.Scene(name, file, () => text).Build(engine);
        });
    }

    /// <summary>
    /// The level type and the pair of water colours of the level file, the ones its splashes pick from too.
    /// </summary>
    private static (LEVEL_TYPE LevelType, ParticleColor Colours)? WaterOf(string file, string text)
    {
        try
        {
            var level = LevelFile.Parse(file, text);
            return (level.LevelType, level.WaterColors[(int)level.LevelType]);
        }
        catch (LevelFileException)
        {
            return null;
        }
    }

    // The number in the file name, so that level10 follows level9; a name without one goes last.
    private static int LevelNumber(string file)
    {
        var digits = new string([.. Path.GetFileNameWithoutExtension(file).Where(char.IsAsciiDigit)]);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : int.MaxValue;
    }
}
