using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The levels the gallery visits, as build indexes: the first race of each scenery in play order, so that every
/// scenery is shown as a child first meets it, the last race level, whose full field shows a race at its busiest,
/// and the first boss arena.
/// </summary>
internal sealed record GalleryLevels(IReadOnlyList<(LEVEL_TYPE Scenery, int BuildIndex)> Sceneries, int Hardest, int FirstBoss)
{
    /// <summary>
    /// Every scenery in the order the gallery shows them.
    /// </summary>
    public static IReadOnlyList<LEVEL_TYPE> SceneryOrder { get; } = [LEVEL_TYPE.OCEAN, LEVEL_TYPE.SEWER, LEVEL_TYPE.JUNGLE, LEVEL_TYPE.CITY, LEVEL_TYPE.AMAZONE];

    /// <summary>
    /// The levels of the build list of <paramref name="buildList"/>, read from the shipped level files.
    /// </summary>
    public static GalleryLevels Find(BuildList buildList)
    {
        var races = new List<(LEVEL_TYPE Scenery, int BuildIndex)>();
        var bosses = new List<int>();
        foreach (var path in GameBuildList.LevelFiles())
        {
            var buildIndex = buildList.IndexOf(Path.GetFileNameWithoutExtension(path));
            switch (Read(path))
            {
                case { SceneType: SCENE_TYPE.Race } race:
                    races.Add((race.LevelType, buildIndex));
                    break;
                case { SceneType: SCENE_TYPE.Boss }:
                    bosses.Add(buildIndex);
                    break;
            }
        }
        if (bosses.Count == 0) throw new GalleryException("no boss level is shipped");

        var sceneries = new List<(LEVEL_TYPE, int)>();
        foreach (var scenery in SceneryOrder)
        {
            var first = races.FindIndex(race => race.Scenery == scenery);
            if (first < 0) throw new GalleryException($"no race level of the {SceneryName(scenery)} scenery is shipped");
            sceneries.Add((scenery, races[first].BuildIndex));
        }
        return new GalleryLevels(sceneries, races[^1].BuildIndex, bosses[0]);
    }

    /// <summary>
    /// The scenery's name in picture names and messages.
    /// </summary>
    public static string SceneryName(LEVEL_TYPE scenery) => scenery == LEVEL_TYPE.AMAZONE ? "amazon" : scenery.ToString().ToLowerInvariant();

    // A file with a fault is no level to show; the game reports the fault when it is played.
    private static LevelData? Read(string path)
    {
        try
        {
            return LevelFile.Parse(Path.GetFileName(path), File.ReadAllText(path));
        }
        catch (LevelFileException)
        {
            return null;
        }
    }
}
