/*
 * Reads one level description in a single pass and either returns a complete LevelData or throws
 * at the first fault it meets. Parse opens the JSON, reads the scene type, and lets that decide
 * which other fields are compulsory; small readers, one per kind of record, then turn each element
 * into its record. A LevelFileReader carries the file name through them, and each reader receives
 * the path of its element so that a fault can name the exact spot. Rules that span several fields,
 * such as predator against scene type or boss against props, run once the record is built. The
 * methods keep no state between calls; the static tables are shared and only read.
 */
using System.Numerics;
using System.Text.Json;
using SwimRace.Platform;

namespace SwimRace.Game;

/// <summary>
/// Turns the text of a level file (JSON, see LEVEL_FORMAT.md) into <see cref="LevelData"/>, checking the form of every field.
/// Whether the prefabs it names exist is checked by <see cref="LevelLoader"/>, which knows the resources.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// The highest render layer.
    /// </summary>
    private const int TopLayer = SceneObject.LayerCount - 1;

    /// <summary>
    /// The scenery layers: merged without collision, and merged as the course's walls.
    /// </summary>
    public static readonly IReadOnlyList<int> SceneryLayers = [7, 12];

    /// <summary>
    /// The kinds of pickup, each spawned from its own effect resource.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> PickupPrefabs = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Coin"] = EffectNames.PathOf(EffectNames.CoinPickup),
        ["Energy"] = EffectNames.PathOf(EffectNames.EnergyPickup),
        ["Rocket"] = EffectNames.PathOf(EffectNames.Rocket),
        ["MineCollectible"] = EffectNames.PathOf(EffectNames.MineCollectible),
    };

    /// <summary>
    /// The predator prefab of each predator type.
    /// </summary>
    public static readonly IReadOnlyDictionary<ENEMY_TYPE, string> PredatorPrefabs = new Dictionary<ENEMY_TYPE, string>
    {
        [ENEMY_TYPE.SHARK] = "Predators/Shark",
        [ENEMY_TYPE.CROCODILE] = "Predators/Crocodile",
        [ENEMY_TYPE.PIRANHAS] = "Predators/Piranhas",
        [ENEMY_TYPE.ANGLER] = "Predators/Angler",
    };

    /// <summary>
    /// The folder of the boss prefabs. A boss is placed under "boss", never among the props, so that the count of
    /// bosses in an arena can be checked.
    /// </summary>
    public const string BossFolder = "Bosses/";

    /// <summary>
    /// The checkpoint trigger size when the file gives none: wide enough to swim through without aiming.
    /// </summary>
    public static readonly Vector3 DefaultCheckpointSize = new(5f, 4f, 2f);

    /// <summary>
    /// The names handed to read.Object for the root element. A new top-level field needs an entry
    /// here as well as a line in Parse that reads it.
    /// </summary>
    private static readonly string[] TopFields =
    [
        "sceneType", "levelType", "waterColors", "saturationMaterial", "camera", "cameraBounds", "checkpoints", "checkpointSize",
        "finish", "walls", "bots", "scenery", "obstacles", "pickups", "predator", "boss", "props", "events",
    ];

    /// <summary>
    /// The order matters: WaterColours builds its list in this order, and LevelData.WaterColors is
    /// read by position. It matches the numbering of LEVEL_TYPE, from OCEAN = 0 to AMAZONE = 4.
    /// </summary>
    private static readonly string[] WaterColourFields = ["ocean", "sewer", "jungle", "city", "amazone"];
    /// <summary>
    /// Shared by props, the boss, scenery and obstacles; the last two add their own names to it.
    /// Pickups and the predator spell out their lists instead, because their kind or type picks the
    /// prefab and they take no "prefab" field.
    /// </summary>
    private static readonly string[] PlacementFields = ["prefab", "position", "rotation", "scale"];

    /// <summary>
    /// Level files are written by hand, so comments and a comma after the last item are accepted,
    /// which strict JSON would refuse.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The level described by <paramref name="text"/>; throws <see cref="LevelFileException"/> naming <paramref name="file"/> and the field.
    /// </summary>
    public static LevelData Parse(string file, string text)
    {
        // Holds the file name for the whole parse, so the readers below pass along only the field
        // path.
        var read = new LevelFileReader(file);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException failure)
        {
            throw read.Fault(string.Empty, $"not valid JSON (line {failure.LineNumber + 1}): {failure.Message}");
        }

        // Elements can't be read once their document is disposed. All values must therefore be
        // copied into records, strings and filled lists before this block ends; a lazy query kept
        // in LevelData would fail when it was enumerated later.
        using (document)
        {
            var root = read.Object(document.RootElement, string.Empty, TopFields);
            // Read ahead of the other fields because it decides whether the camera, checkpoints
            // and finish are compulsory.
            var sceneType = read.Name<SCENE_TYPE>(read.Required(root, string.Empty, "sceneType"), "sceneType");
            var race = sceneType == SCENE_TYPE.Race;
            // The initialisers run from top to bottom and the first fault ends the parse, so a
            // file with several mistakes reports them one run at a time, in this order and not in
            // the file's. A race must give checkpoints and a finish; a race or a boss arena must
            // give a camera. Elsewhere those fields may be left out, but are still checked for
            // form when present.
            var level = new LevelData
            {
                File = file,
                SceneType = sceneType,
                LevelType = read.Name<LEVEL_TYPE>(read.Required(root, string.Empty, "levelType"), "levelType"),
                WaterColors = WaterColours(read, read.Required(root, string.Empty, "waterColors")),
                SaturationMaterial = Maybe(root, "saturationMaterial", (value, field) => read.Text(value, field)),
                Camera = sceneType == SCENE_TYPE.Menu
                    ? Maybe(root, "camera", (value, field) => Camera(read, value, field))
                    : Camera(read, read.Required(root, string.Empty, "camera"), "camera"),
                CameraBounds = Maybe(root, "cameraBounds", (value, field) => Box(read, value, field)),
                Checkpoints = race ? Checkpoints(read, read.Required(root, string.Empty, "checkpoints")) : List(read, root, "checkpoints", Checkpoint),
                CheckpointSize = LevelFileReader.Optional(root, "checkpointSize") is { } size ? read.Size(size, "checkpointSize") : DefaultCheckpointSize,
                Finish = race ? Box(read, read.Required(root, string.Empty, "finish"), "finish") : Maybe(root, "finish", (value, field) => Box(read, value, field)),
                Walls = List(read, root, "walls", Box),
                Bots = List(read, root, "bots", (r, value, field) => r.Text(value, field)),
                Scenery = List(read, root, "scenery", Scenery),
                Obstacles = List(read, root, "obstacles", Obstacle),
                Pickups = List(read, root, "pickups", Pickup),
                Predator = Maybe(root, "predator", (value, field) => Predator(read, value, field)),
                Boss = Maybe(root, "boss", (value, field) => Prop(read, value, field)),
                Props = List(read, root, "props", Prop),
                Events = LevelFileReader.Optional(root, "events") is { } events ? Events(read, events, sceneType) : [],
            };
            // Runs after the predator itself has been read, so a malformed predator in a boss
            // arena is reported for its form before it is reported as out of place.
            if (level.Predator is not null && !race) throw read.Fault("predator", "only a race has a predator; a boss arena holds its boss and no predator");
            CheckBoss(read, level);
            return level;
        }
    }

    // A boss arena holds exactly one boss, under "boss"; no other scene holds one, and no prop may smuggle one in.
    private static void CheckBoss(LevelFileReader read, LevelData level)
    {
        // The two tests below cover both mismatches, so past them a boss is present exactly when
        // the scene is an arena.
        var arena = level.SceneType == SCENE_TYPE.Boss;
        if (arena && level.Boss is null) throw read.Fault("boss", "missing: a boss arena holds exactly one boss");
        if (!arena && level.Boss is not null) throw read.Fault("boss", "only a boss arena has a boss");
        for (var i = 0; i < level.Props.Count; i++)
        {
            // Recognises a boss by its folder alone, so the rule holds only while boss prefabs
            // stay under BossFolder. The comparison is ordinal and therefore case-sensitive.
            if (level.Props[i].Prefab.StartsWith(BossFolder, StringComparison.Ordinal))
            {
                throw read.Fault(LevelFileReader.Item("props", i) + ".prefab", $"'{level.Props[i].Prefab}' is a boss; an arena holds exactly one, under \"boss\"");
            }
        }
    }

    /// <summary>
    /// Flattens the "events" object into one binding per operation. For example, RocketsNeeded with
    /// the list ClearRockets, SetRockets gives two bindings, and LevelEvents.Raise later runs them
    /// in that order.
    /// </summary>
    private static List<LevelEventBinding> Events(LevelFileReader read, JsonElement element, SCENE_TYPE sceneType)
    {
        // The permitted names come from the Raisers table, so an event added there is accepted
        // here without a change.
        var events = read.Object(element, "events", [.. LevelEvents.Raisers.Keys]);
        var bindings = new List<LevelEventBinding>();
        foreach (var member in events.EnumerateObject())
        {
            var field = LevelFileReader.Join("events", member.Name);
            // A binding in the wrong scene type would never run, so it is refused rather than
            // ignored: RocketsNeeded in a race is a fault even when its list is empty.
            if (LevelEvents.Raisers[member.Name] != sceneType) throw read.Fault(field, $"only a {LevelEvents.Raisers[member.Name]} scene raises this event");
            var operations = read.Array(member.Value, field);
            for (var i = 0; i < operations.Count; i++)
            {
                var item = LevelFileReader.Item(field, i);
                var operation = read.Text(operations[i], item);
                // LevelEvents.Raise looks the operation up without checking that it exists, so an
                // unknown name has to be stopped here or it would throw in the middle of play.
                if (!LevelEvents.Operations.ContainsKey(operation)) throw read.Fault(item, $"'{operation}' is not one of {string.Join(", ", LevelEvents.Operations.Keys)}");
                bindings.Add(new LevelEventBinding(member.Name, operation));
            }
        }
        return bindings;
    }

    /// <summary>
    /// Reads an optional field of the root object, giving null when it is absent. The name doubles
    /// as the field path, so this suits top-level fields only; nested ones need their parent's path
    /// in front.
    /// </summary>
    private static T? Maybe<T>(JsonElement parent, string name, Func<JsonElement, string, T> readValue) where T : class? =>
        LevelFileReader.Optional(parent, name) is { } value ? readValue(value, name) : null;

    /// <summary>
    /// Reads an optional top-level array, passing each item to readItem with its indexed path. An
    /// absent array and an empty one both give an empty list, so callers need no null check.
    /// </summary>
    private static List<T> List<T>(LevelFileReader read, JsonElement parent, string name, Func<LevelFileReader, JsonElement, string, T> readItem)
    {
        if (LevelFileReader.Optional(parent, name) is not { } value) return [];
        var items = read.Array(value, name);
        // The spread runs the query at once, while the document is still open.
        return [.. items.Select((item, index) => readItem(read, item, LevelFileReader.Item(name, index)))];
    }

    private static List<ParticleColor> WaterColours(LevelFileReader read, JsonElement element)
    {
        var colours = read.Object(element, "waterColors", WaterColourFields);
        // Walks the fixed names rather than the file's members, so the result has five entries in
        // a known order however the file arranges them, and a missing colour is a fault.
        return [.. WaterColourFields.Select(name => WaterColour(read, read.Required(colours, "waterColors", name), "waterColors." + name))];
    }

    /// <summary>
    /// Accepts a plain string, an array of one colour, which means the same, or an array of two,
    /// which becomes a two-colour value. An empty array or one of three or more is a fault.
    /// </summary>
    private static ParticleColor WaterColour(LevelFileReader read, JsonElement element, string field)
    {
        if (element.ValueKind == JsonValueKind.String) return read.Colour(element, field);
        var items = read.Array(element, field);
        return items.Count switch
        {
            1 => read.Colour(items[0], field + "[0]"),
            2 => ParticleColor.TwoColors(read.Colour(items[0], field + "[0]"), read.Colour(items[1], field + "[1]")),
            _ => throw read.Fault(field, $"expected one colour or two (the particles pick between them), found {items.Count}"),
        };
    }

    private static LevelCamera Camera(LevelFileReader read, JsonElement element, string field)
    {
        var camera = read.Object(element, field, "prefab", "offset");
        return new LevelCamera(
            read.Text(read.Required(camera, field, "prefab"), field + ".prefab"),
            read.Vector(read.Required(camera, field, "offset"), field + ".offset"));
    }

    private static LevelBox Box(LevelFileReader read, JsonElement element, string field)
    {
        var box = read.Object(element, field, "center", "size");
        return new LevelBox(read.Vector(read.Required(box, field, "center"), field + ".center"), read.Size(read.Required(box, field, "size"), field + ".size"));
    }

    /// <summary>
    /// Used for races only. Required catches a missing field but lets an empty array through, so
    /// the count is tested separately; other scene types go through List, where empty is allowed.
    /// </summary>
    private static List<LevelCheckpoint> Checkpoints(LevelFileReader read, JsonElement element)
    {
        var items = read.Array(element, "checkpoints");
        if (items.Count == 0) throw read.Fault("checkpoints", "a race needs at least one checkpoint; the last one is at the finish");
        return [.. items.Select((item, index) => Checkpoint(read, item, LevelFileReader.Item("checkpoints", index)))];
    }

    private static LevelCheckpoint Checkpoint(LevelFileReader read, JsonElement element, string field)
    {
        var checkpoint = read.Object(element, field, "position", "alternatives");
        // The alternatives leave out the checkpoint's own position, which is stored beside them.
        // With none given the list is empty, not null.
        var alternatives = LevelFileReader.Optional(checkpoint, "alternatives") is { } list
            ? read.Array(list, field + ".alternatives").Select((item, index) => read.Vector(item, LevelFileReader.Item(field + ".alternatives", index))).ToList()
            : [];
        return new LevelCheckpoint(read.Vector(read.Required(checkpoint, field, "position"), field + ".position"), alternatives);
    }

    /// <summary>
    /// Reads the placement out of an element that also holds other fields. It checks no field names
    /// itself: each caller first passes the element to read.Object with the list that fits its
    /// kind. Only the position is compulsory; without the others the piece is unrotated and has
    /// scale 1 on each axis.
    /// </summary>
    private static LevelPlacement Placement(LevelFileReader read, JsonElement element, string field)
    {
        var rotation = LevelFileReader.Optional(element, "rotation") is { } turn ? read.Vector(turn, field + ".rotation") : Vector3.Zero;
        var scale = LevelFileReader.Optional(element, "scale") is { } size ? read.Size(size, field + ".scale") : Vector3.One;
        return new LevelPlacement(read.Vector(read.Required(element, field, "position"), field + ".position"), rotation, scale);
    }

    private static LevelPiece Prop(LevelFileReader read, JsonElement element, string field)
    {
        var prop = read.Object(element, field, PlacementFields);
        return new LevelPiece(read.Text(read.Required(prop, field, "prefab"), field + ".prefab"), Placement(read, prop, field));
    }

    private static LevelScenery Scenery(LevelFileReader read, JsonElement element, string field)
    {
        var piece = read.Object(element, field, [.. PlacementFields, "layer"]);
        var layer = read.Whole(read.Required(piece, field, "layer"), field + ".layer", 0, TopLayer);
        // Being a real layer is not enough. Layer 8, for instance, is a whole number but is
        // refused here, because GameManager merges scenery on 7 and 12 only and a piece elsewhere
        // would stay unmerged.
        if (!SceneryLayers.Contains(layer)) throw read.Fault(field + ".layer", $"{layer} is not a scenery layer; use 7 (no collision) or 12 (a wall), or place the piece under props");
        return new LevelScenery(read.Text(read.Required(piece, field, "prefab"), field + ".prefab"), Placement(read, piece, field), layer);
    }

    /// <summary>
    /// Path and speeds are parallel lists, as are rotations and rotationSpeeds: entry i of one
    /// belongs to entry i of the other.
    /// </summary>
    private static LevelObstacle Obstacle(LevelFileReader read, JsonElement element, string field)
    {
        var obstacle = read.Object(element, field, [.. PlacementFields, "playerDistance", "path", "speeds", "rotations", "rotationSpeeds", "loop", "loopRotation"]);
        var path = Vectors(read, obstacle, field, "path");
        var speeds = Numbers(read, obstacle, field, "speeds");
        var rotations = Vectors(read, obstacle, field, "rotations");
        var rotationSpeeds = Numbers(read, obstacle, field, "rotationSpeeds");
        // Three path points with two speeds are refused here. Leaving out both lists passes, since
        // 0 equals 0, and describes an obstacle with no path; the same holds for rotations.
        if (speeds.Count != path.Count) throw read.Fault(field + ".speeds", $"{speeds.Count} speeds for {path.Count} path points; give one speed per point");
        if (rotationSpeeds.Count != rotations.Count) throw read.Fault(field + ".rotationSpeeds", $"{rotationSpeeds.Count} speeds for {rotations.Count} rotations; give one speed per rotation");
        // An absent "loop" counts as false, because the pattern fails and the flag is not read.
        var loop = LevelFileReader.Optional(obstacle, "loop") is { } flag && read.Flag(flag, field + ".loop");
        return new LevelObstacle(
            read.Text(read.Required(obstacle, field, "prefab"), field + ".prefab"),
            Placement(read, obstacle, field),
            read.Number(read.Required(obstacle, field, "playerDistance"), field + ".playerDistance", 0f),
            path,
            speeds,
            rotations,
            rotationSpeeds,
            loop,
            LevelFileReader.Optional(obstacle, "loopRotation") is { } spin ? read.Vector(spin, field + ".loopRotation") : Vector3.Zero);
    }

    /// <summary>
    /// An absent list becomes an empty one, which lets Obstacle compare counts without treating
    /// missing fields apart. The path combines the parent's field, the name and the index, so a
    /// fault points at a single vector.
    /// </summary>
    private static List<Vector3> Vectors(LevelFileReader read, JsonElement parent, string field, string name) =>
        LevelFileReader.Optional(parent, name) is { } list
            ? [.. read.Array(list, field + "." + name).Select((item, index) => read.Vector(item, LevelFileReader.Item(field + "." + name, index)))]
            : [];

    /// <summary>
    /// The counterpart of Vectors for the two speed lists, with the same rule for an absent list.
    /// </summary>
    private static List<float> Numbers(LevelFileReader read, JsonElement parent, string field, string name) =>
        LevelFileReader.Optional(parent, name) is { } list
            ? [.. read.Array(list, field + "." + name).Select((item, index) => read.Number(item, LevelFileReader.Item(field + "." + name, index), 0f))]
            : [];

    private static LevelPickup Pickup(LevelFileReader read, JsonElement element, string field)
    {
        var pickup = read.Object(element, field, "kind", "position", "rotation", "scale");
        var kind = read.Text(read.Required(pickup, field, "kind"), field + ".kind");
        // The table is keyed with ordinal comparison, so "Coin" is accepted and "coin" is not.
        // Only the kind is stored, so whoever builds the level can rely on it being a key of
        // PickupPrefabs.
        if (!PickupPrefabs.ContainsKey(kind)) throw read.Fault(field + ".kind", $"'{kind}' is not one of {string.Join(", ", PickupPrefabs.Keys)}");
        return new LevelPickup(kind, Placement(read, pickup, field));
    }

    /// <summary>
    /// Checks form only. Whether the scene may have a predator at all is decided in Parse once the
    /// level is built.
    /// </summary>
    private static LevelPredator Predator(LevelFileReader read, JsonElement element, string field)
    {
        var predator = read.Object(element, field, "type", "position", "rotation", "scale");
        return new LevelPredator(read.Name<ENEMY_TYPE>(read.Required(predator, field, "type"), field + ".type"), Placement(read, predator, field));
    }
}
