/*
 * Writes each input as settings.json in the running thread's own folder, constructs a
 * StoredSettings on it and judges the load by its log. Without a message of a type other than
 * LogType.Log the input counts as read; otherwise those messages, joined, are the refusal's
 * reason. Exceptions are not caught here.
 */
using System.Text;
using SwimRace.Platform;

namespace SwimRace.Bench.Fuzz;

/// <summary>
/// The engine's stored settings file, where the level, the coins and the reward progress live. An input is the
/// file's content; it is read, or set aside with a logged reason.
/// </summary>
internal sealed class StoredSettingsTarget : FuzzTarget
{
    /// <summary>
    /// acquiredInventory holds JSON escaped inside a JSON string, so a mutation can break the inner
    /// text and leave the outer document valid.
    /// </summary>
    private const string PlayedSettings = """
        {
          "Ints": { "SceneIndex": 4, "CurrentLevel": 7, "Currency": 1240, "CurrentDifficulty": 1, "RewardProgress": 2 },
          "Floats": { "sampling_analytics": 0.4213, "sfx": 1 },
          "Texts": { "player_id": "5c1f0a9e2b7d4e8f9a3c6b1d0e2f4a5b", "currentSkin": "3", "acquiredInventory": "{\"buildings\":[{\"type\":0,\"level\":1}],\"skins\":[0,3]}" }
        }
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("swimrace-fuzz-stored-").FullName;

    public override string Name => "stored_settings";

    public override IReadOnlyList<byte[]> Seeds { get; } = [Encoding.UTF8.GetBytes(PlayedSettings), "{}"u8.ToArray()];

    public override FuzzOutcome Run(byte[] input)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;
        var file = Path.Combine(folder, "settings.json");
        File.WriteAllBytes(file, input);
        var complaints = new List<string>();
        using var log = new EngineLog { WriteToStandardError = false };
        // Subscribed before the constructor below runs, or complaints raised during loading would
        // be missed.
        log.MessageLogged += message =>
        {
            if (message.Type != LogType.Log) complaints.Add(message.Message);
        };

        _ = new StoredSettings(file, log);

        // Empties the whole folder, not just settings.json, so nothing left beside it reaches this
        // thread's next input.
        foreach (var leftover in Directory.GetFiles(folder)) File.Delete(leftover);
        return complaints.Count == 0 ? FuzzOutcome.Read : FuzzOutcome.Refused(string.Join(" | ", complaints));
    }

    public override void Dispose() => Directory.Delete(_folder, recursive: true);
}
