using System.Diagnostics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Times a save of a 200-key store against writing, flushing and renaming the same 100,000 bytes directly,
/// interleaved so that both see the same disk.
/// </summary>
internal static class SaveBenchmark
{
    private const int StoredKeys = 200;
    private const int StoreOwnKeys = 5;
    private const int WarmUpRounds = 30;
    private const int DefaultRounds = 300;

    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 && int.TryParse(args[0], out var given) && given > 0 ? given : DefaultRounds;
        var folder = Path.Combine(Path.GetTempPath(), "swimrace-save-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (save, raw, mirror) = Measure(folder, rounds);
            var saveMedian = Figures.Median(save);
            var rawMedian = Figures.Median(raw);
            Figures.Print("save_ms_median", saveMedian, "ms");
            Figures.Print("raw_write_ms_median", rawMedian, "ms");
            Figures.Print("save_ratio_to_raw", saveMedian / rawMedian, "x");
            // The part of a save that flushes the stored-settings mirror, a second file synced to disk.
            Figures.Print("mirror_flush_ms_median", Figures.Median(mirror), "ms");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (List<double> Save, List<double> Raw, List<double> Mirror) Measure(string folder, int rounds)
    {
        var storeFolder = Path.Combine(folder, "store");
        Directory.CreateDirectory(storeFolder);
        using var host = new HeadlessHost(dataFolder: storeFolder, app: new AppInfo { BundleId = "com.brivel.swimrace.free", Version = "1.0.0" });
        SystemUtils.Init(host.Engine);
        MathUtils.Init(host.Engine);
        SavedData.Init(host.Engine, new BuildSettings { event_api_url = "http://127.0.0.1:1" });
        for (var key = 0; key < StoredKeys - StoreOwnKeys; key++)
        {
            SavedData.SetString("key_" + key, "value of key " + key + " with some length to it");
        }

        SavedData.Save();
        var rawBytes = File.ReadAllBytes(Path.Combine(storeFolder, SavedData.SAVED_DATA_FILE));
        var rawTarget = Path.Combine(folder, "raw.json");
        var rawTemp = Path.Combine(folder, "raw_temp.json");

        var save = new List<double>(rounds);
        var raw = new List<double>(rounds);
        var mirror = new List<double>(rounds);
        for (var round = -WarmUpRounds; round < rounds; round++)
        {
            SavedData.SetInt("key_0", round);
            var start = Stopwatch.GetTimestamp();
            SavedData.Save();
            var saved = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            start = Stopwatch.GetTimestamp();
            using (var stream = new FileStream(rawTemp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(rawBytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(rawTemp, rawTarget, overwrite: true);
            var written = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            host.Engine.Settings.SetString("key_0", "mirror " + round);
            start = Stopwatch.GetTimestamp();
            host.Engine.Settings.Save();
            var flushed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (round >= 0)
            {
                save.Add(saved);
                raw.Add(written);
                mirror.Add(flushed);
            }
        }

        SavedData.ResetForTests();
        return (save, raw, mirror);
    }
}
