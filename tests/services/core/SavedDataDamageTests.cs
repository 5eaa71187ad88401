using System.Text;

namespace Brivel.Tests.Core;

/// <summary>
/// What a player's machine can do to the files of a played install (one or two of the store's three generations
/// and the stored settings' two, each missing, empty, truncated, of another shape or not UTF-8) and what the next
/// start finds: the same player, level, coins and inventory while any copy of them can be read, a new install only
/// when nothing can.
/// </summary>
public sealed class SavedDataDamageTests : IDisposable
{
    private const string Inventory = "{\"acquiredBuildings\":[{\"cost\":[100,200,300],\"buildingType\":\"Pier\",\"level\":1}],\"acquiredSkins\":[0,3],\"lockedSkins\":[]}";
    private const int Level = 4;
    private const int Coins = 250;

    private static readonly string[] StoreFiles = [SavedData.SAVED_DATA_FILE, SavedData.SAVED_DATA_FILE_TEMP, SavedData.SAVED_DATA_FILE_BACKUP];
    private static readonly string[] SettingsFiles = ["settings.json", "settings_backup.json"];
    private static readonly string[] Files = [.. StoreFiles, .. SettingsFiles];
    private static readonly string[] Kinds = ["missing", "empty", "truncated", "other shape", "invalid UTF-8"];

    // Nothing answers here, so the store's error reports go nowhere.
    private readonly ServiceTestHost _install = new(new BuildSettings { event_api_url = "http://127.0.0.1:1" });

    public void Dispose() => _install.Dispose();

    /// <summary>
    /// Every file with every kind of damage, then every two files together, each pair under each kind for the
    /// first and the next kind for the second.
    /// </summary>
    public static TheoryData<string> Damages()
    {
        var cases = new TheoryData<string>();
        foreach (var file in Files)
        {
            foreach (var kind in Kinds)
            {
                cases.Add(file + ": " + kind);
            }
        }

        for (var first = 0; first < Files.Length; first++)
        {
            for (var second = first + 1; second < Files.Length; second++)
            {
                for (var kind = 0; kind < Kinds.Length; kind++)
                {
                    cases.Add(Files[first] + ": " + Kinds[kind] + " + " + Files[second] + ": " + Kinds[(kind + 1) % Kinds.Length]);
                }
            }
        }

        cases.Add(string.Join(" + ", Files.Select(file => file + ": missing")));
        cases.Add(string.Join(" + ", Files.Select((file, index) => file + ": " + Kinds[1 + index % (Kinds.Length - 1)])));
        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheNextStartFindsThePlayerAsLongAsAnyCopyCanBeRead(string damages)
    {
        var player = PlayedInstall();
        var damaged = damages.Split(" + ").Select(damage => damage.Split(": ")).ToDictionary(parts => parts[0], parts => parts[1]);
        foreach (var (file, kind) in damaged)
        {
            Damage(_install.PathOf(file), kind);
        }

        var storeLeft = StoreFiles.Any(file => !damaged.ContainsKey(file));
        var settingsLeft = SettingsFiles.Any(file => !damaged.ContainsKey(file));

        // Twice: the first start rebuilds what it recovered and saves it, the second reads what that save left.
        for (var start = 0; start < 2; start++)
        {
            _install.Restart();
            _install.StartStore();
            var settings = _install.Engine.Settings;
            if (!storeLeft && !settingsLeft)
            {
                Assert.True(SavedData.first_run);
                Assert.NotEqual(player, SavedData.player_id);
                Assert.Single(_install.LogLines("SavedData doesn't exist, creating new."));
                return;
            }

            Assert.False(SavedData.first_run);
            Assert.Equal(player, SavedData.player_id);
            Assert.Equal(Inventory, SavedData.GetString("acquiredInventory", null));
            Assert.Equal(2 + start, SavedData.session_num);
            if (settingsLeft)
            {
                Assert.Equal(Level, settings.GetInt("CurrentLevel", 1));
                Assert.Equal(Coins, settings.GetInt("Currency", 0));
            }
            else
            {
                // The engine's own keys live in its settings alone: with both generations gone they are gone, while
                // the store fills the mirror again from its file.
                Assert.Equal(1, settings.GetInt("CurrentLevel", 1));
                Assert.Equal(Inventory, settings.GetString("acquiredInventory"));
            }
        }
    }

    // An install that played for a while and saved twice since its last change, as an autosave and the save on
    // quitting do, with a temp file left as a save killed between writing and renaming it leaves one.
    private string PlayedInstall()
    {
        _install.StartStore();
        _install.Engine.Settings.SetInt("CurrentLevel", Level);
        _install.Engine.Settings.SetInt("Currency", Coins);
        SavedData.SetString("acquiredInventory", Inventory);
        SavedData.Save();
        SavedData.Save();
        File.Copy(_install.PathOf(SavedData.SAVED_DATA_FILE), _install.PathOf(SavedData.SAVED_DATA_FILE_TEMP));
        Assert.All(Files, file => Assert.True(File.Exists(_install.PathOf(file)), file));
        return SavedData.player_id!;
    }

    private static void Damage(string path, string kind)
    {
        var good = File.ReadAllBytes(path);
        var text = Encoding.UTF8.GetString(good).TrimEnd();
        File.Delete(path);
        switch (kind)
        {
            case "missing":
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "truncated":
                File.WriteAllText(path, text[..(text.Length / 2)]);
                break;
            case "other shape":
                File.WriteAllText(path, "{\"saves\":{\"Currency\":9,\"player_id\":\"000AAAAAAAAAAAAA\"}}");
                break;
            case "invalid UTF-8":
                // Two bytes that no UTF-8 text holds, in the middle of the player id.
                var at = good.AsSpan().IndexOf("\"player_id\""u8);
                at = good.AsSpan(at + 12).IndexOf((byte)'"') + at + 12 + 6;
                good[at] = 0xC3;
                good[at + 1] = 0x28;
                File.WriteAllBytes(path, good);
                break;
            default:
                throw new ArgumentException("unknown damage " + kind, nameof(kind));
        }
    }
}
