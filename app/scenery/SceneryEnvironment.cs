using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Builds the world around a race for one level type: its sky and light, and its waving water.
/// A level scene calls <see cref="Build"/> once while it is built; the scenery pieces come from the level file.
/// </summary>
internal static class SceneryEnvironment
{
    /// <summary>
    /// The height of the still water line: racers swim half a unit above the course floor (y = 0, where the
    /// level files stand the scenery), with the water line running through their own node.
    /// </summary>
    public const float WaterLevel = 0.5f;

    /// <summary>
    /// The height of the land: the tops of banks, quays and walkways, where the pieces that stand on land have their feet.
    /// </summary>
    public const float LandLevel = 1.5f;

    /// <summary>
    /// The depth the scenery that stands in the water reaches down to, so that no wave trough ever shows its bottom.
    /// </summary>
    public const float BedLevel = WaterLevel - 1f;

    /// <summary>
    /// The name of the object that carries the scenery's light.
    /// </summary>
    public const string LightName = "Scenery Light";

    // With one water colour only, the crests are that colour this far toward white.
    private const float SingleColourCrest = 0.35f;

    /// <summary>
    /// Lights the active scene as <paramref name="levelType"/> wants and fills it with its water, tinted
    /// <paramref name="waterColour"/> (the level's water colour; the scenery's own when null). Returns the water.
    /// </summary>
    public static WaterSurface Build(Engine engine, LEVEL_TYPE levelType, Color? waterColour = null)
    {
        var colour = waterColour ?? SceneryLooks.For(levelType).Water;
        return Build(engine, levelType, colour, Color.Lerp(colour, Color.White, SingleColourCrest));
    }

    /// <summary>
    /// Lights the active scene as <paramref name="levelType"/> wants and fills it with its water in the level's
    /// water colours, the ones its ripples and splashes pick from: the first in the troughs, the second toward the
    /// crests. Returns the water.
    /// </summary>
    public static WaterSurface Build(Engine engine, LEVEL_TYPE levelType, ParticleColor waterColours) =>
        waterColours.First == waterColours.Second
            ? Build(engine, levelType, waterColours.First)
            : Build(engine, levelType, waterColours.First, waterColours.Second);

    private static WaterSurface Build(Engine engine, LEVEL_TYPE levelType, Color trough, Color crest)
    {
        var look = SceneryLooks.For(levelType);
        var holder = engine.CreateObject(LightName);
        holder.SetActive(false);
        SceneryLight.Add(holder, look);
        holder.SetActive(true);
        return WaterSurface.Create(engine, look, trough, crest);
    }
}
