using System.Text.Json.Nodes;

namespace SwimRace.Game.Tests;

/// <summary>
/// A level file built in code: a short race along +z that every test changes to what it needs.
/// </summary>
public sealed class LevelJson
{
    public JsonObject Root { get; } = new()
    {
        ["sceneType"] = "Race",
        ["levelType"] = "OCEAN",
        ["waterColors"] = new JsonObject
        {
            ["ocean"] = new JsonArray("#1E90FF", "#87CEFA"),
            ["sewer"] = "#556B2F",
            ["jungle"] = "#2E8B57",
            ["city"] = "#4682B4",
            ["amazone"] = "#8B7D3A",
        },
        ["camera"] = new JsonObject { ["prefab"] = RaceContent.CameraPath, ["offset"] = Vector(0, 10, -8) },
        ["checkpoints"] = new JsonArray(Checkpoint(0, 40), Checkpoint(0, 80)),
        ["finish"] = new JsonObject { ["center"] = Vector(0, 0.5, 82), ["size"] = Vector(20, 4, 1) },
        ["bots"] = new JsonArray([.. RaceContent.BotPaths.Select(path => (JsonNode)path)]),
    };

    public static JsonArray Vector(double x, double y, double z) => new(x, y, z);

    /// <summary>
    /// The boss of an arena, at the arena's middle.
    /// </summary>
    public static JsonObject Boss() => new() { ["prefab"] = RaceContent.BossPath, ["position"] = Vector(0, 0.5, 15) };

    /// <summary>
    /// Turns this race into a boss arena with its boss and its rocket event.
    /// </summary>
    public LevelJson BossArena() => Set("sceneType", "Boss").Remove("checkpoints").Remove("finish").Remove("bots")
        .Set("boss", Boss())
        .Set("events", new JsonObject { ["RocketsNeeded"] = new JsonArray("SetRockets") });

    public static JsonObject Checkpoint(double x, double z, params (double X, double Z)[] alternatives)
    {
        var checkpoint = new JsonObject { ["position"] = Vector(x, 0.5, z) };
        if (alternatives.Length > 0) checkpoint["alternatives"] = new JsonArray([.. alternatives.Select(a => (JsonNode)Vector(a.X, 0.5, a.Z))]);
        return checkpoint;
    }

    public LevelJson Set(string field, JsonNode? value)
    {
        Root[field] = value;
        return this;
    }

    public LevelJson Remove(string field)
    {
        Root.Remove(field);
        return this;
    }

    public LevelJson Add(string list, JsonNode item)
    {
        if (Root[list] is not JsonArray items) Root[list] = items = new JsonArray();
        items.Add(item);
        return this;
    }

    public override string ToString() => Root.ToJsonString();
}
