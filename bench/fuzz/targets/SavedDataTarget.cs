using System.Text;
using System.Text.Json;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The saved-data store's reading of a played install: its three generations and the two generations of the
/// engine's stored settings that mirror it. An input's first byte says which of the five files it damages (a bit
/// each; with the top bit set they are deleted instead) and the rest is what those files then hold; the seeds are
/// the install's own files. After a start on the damaged folder the player must be the same one as long as any
/// file still holds a copy of it (or a damaged file that still reads gives the id that won), it must never be a new
/// install then, and a file on disk must still hold the player afterwards; while one generation of the stored
/// settings is whole, the level and the coins (which live only there) must be the played ones too, unless a
/// damaged file is still a JSON object and so may be a settings file that rightly says otherwise. Anything else is
/// a loss.
/// The store is process-wide, so inputs run on one thread; the folder lives in memory, where a sync costs nothing.
/// </summary>
internal sealed class SavedDataTarget : FuzzTarget
{
    private const byte DeleteBit = 0x80;
    private const int SettingsFiles = 0b11000;
    private static readonly string[] Files =
        [SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP, "settings.json", "settings_backup.json"];

    private readonly string _root = Directory.CreateDirectory(Path.Combine(RamFolder(), "swimrace-fuzz-store-" + Guid.NewGuid().ToString("N"))).FullName;
    private readonly byte[][] _played;
    private readonly string _player;

    public SavedDataTarget()
    {
        var folder = Path.Combine(_root, "played");
        using (var engine = FuzzEngine.Create(folder))
        {
            SavedData.Init(engine, Quiet);
            engine.Settings.SetInt("CurrentLevel", 6);
            engine.Settings.SetInt("Currency", 480);
            SavedData.SetString("acquiredInventory", "{\"acquiredBuildings\":[{\"cost\":[100,200,300],\"buildingType\":\"House\",\"level\":2}],\"acquiredSkins\":[0,3],\"lockedSkins\":[6]}");
            SavedData.SetInt("RunCount", 9);
            SavedData.Save();
            SavedData.Save();
            _player = SavedData.player_id!;
        }
        File.Copy(Path.Combine(folder, SavedData.SAVED_DATA_FILE), Path.Combine(folder, SavedData.SAVED_DATA_FILE_TEMP));
        _played = Files.Select(file => File.ReadAllBytes(Path.Combine(folder, file))).ToArray();
        Seeds = Enumerable.Range(0, Files.Length).Select(file => (byte[])[(byte)(1 << file), .. _played[file]]).ToArray();
    }

    // Error reports to the event API go to a port where nothing answers.
    private static BuildSettings Quiet { get; } = new() { event_api_url = "http://127.0.0.1:9" };

    public override string Name => "saved_data";

    public override IReadOnlyList<byte[]> Seeds { get; }

    public override bool Parallel => false;

    public override bool KeepsData => true;

    public override FuzzOutcome Run(byte[] input)
    {
        var damaged = input.Length == 0 ? 1 : Math.Max(1, input[0] & 0x1F);
        var delete = input.Length > 0 && (input[0] & DeleteBit) != 0;
        var content = input.Length == 0 ? input : input[1..];
        var folder = Path.Combine(_root, "install");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        for (var file = 0; file < Files.Length; file++)
        {
            var hit = (damaged & (1 << file)) != 0;
            if (hit && delete) continue;
            File.WriteAllBytes(Path.Combine(folder, Files[file]), hit ? content : _played[file]);
        }

        SavedData.ResetForTests();
        using (var engine = FuzzEngine.Create(folder))
        {
            SavedData.Init(engine, Quiet);
            var intact = Enumerable.Range(0, Files.Length).Any(file => (damaged & (1 << file)) == 0);
            if (!intact) return FuzzOutcome.Read;
            if (SavedData.first_run) return FuzzOutcome.Lost("a new install while an intact copy held the player");
            var id = SavedData.player_id ?? string.Empty;
            if (id != _player && (delete || !Encoding.UTF8.GetString(content).Contains(id, StringComparison.Ordinal)))
            {
                return FuzzOutcome.Lost($"player {id} instead of {_player}");
            }
            var settingsIntact = (damaged & SettingsFiles) != SettingsFiles;
            var played = engine.Settings.GetInt("CurrentLevel") == 6 && engine.Settings.GetInt("Currency") == 480;
            if (settingsIntact && !played && (delete || !IsJsonObject(content)))
            {
                return FuzzOutcome.Lost($"level {engine.Settings.GetInt("CurrentLevel")} and {engine.Settings.GetInt("Currency")} coins instead of 6 and 480");
            }
            SavedData.Save();
        }

        var kept = Encoding.UTF8.GetBytes(SavedData.player_id!);
        return Directory.GetFiles(folder).Any(file => File.ReadAllBytes(file).AsSpan().IndexOf(kept) >= 0)
            ? FuzzOutcome.Read
            : FuzzOutcome.Lost("no file holds the player after the start");
    }

    public override void Dispose()
    {
        SavedData.ResetForTests();
        Directory.Delete(_root, recursive: true);
    }

    private static bool IsJsonObject(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string RamFolder() => Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
}
