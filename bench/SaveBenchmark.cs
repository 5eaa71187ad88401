using System.Diagnostics;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Times a save of a 200-key store against the least its own steps need: writing, flushing to disk and renaming
/// over the previous generation the same two files directly, the store's 100,000 bytes and its settings mirror.
/// The two are interleaved so that both see the same disk.
/// </summary>
internal static class SaveBenchmark
{
    private const int StoredKeys = 200;
    private const int StoreOwnKeys = 5;
    // Enough for the JIT to have swapped in its optimised code, which takes a few hundred calls and a pause.
    private const int WarmUpRounds = 300;
    private const int DefaultRounds = 500;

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
            // Round by round, a save against the raw writes beside it: a disk that slows down for a while slows both.
            Figures.Print("save_ratio_to_raw", Figures.Median(save.Zip(raw, (saved, written) => saved / written).ToList()), "x");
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
        var rawFiles = new[]
        {
            RawFile.Beside(folder, "raw_store", File.ReadAllBytes(Path.Combine(storeFolder, SavedData.SAVED_DATA_FILE))),
            RawFile.Beside(folder, "raw_settings", File.ReadAllBytes(Path.Combine(storeFolder, "settings.json"))),
        };

        var save = new List<double>(rounds);
        var raw = new List<double>(rounds);
        var mirror = new List<double>(rounds);
        // Each disk sync is quicker or slower by what the one before it left in the journal, so the save and the raw
        // writes take turns at going first.
        for (var round = -WarmUpRounds; round < rounds; round++)
        {
            SavedData.SetInt("key_0", round);
            double saved, written;
            if (round % 2 == 0)
            {
                saved = Time(SavedData.Save);
                written = Time(() => WriteRaw(rawFiles));
            }
            else
            {
                written = Time(() => WriteRaw(rawFiles));
                saved = Time(SavedData.Save);
            }

            host.Engine.Settings.SetString("key_0", "mirror " + round);
            var flushed = Time(() => host.Engine.Settings.Save());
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

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void WriteRaw(RawFile[] files)
    {
        foreach (var file in files)
        {
            file.Write();
        }
    }

    /// <summary>
    /// One file written the way the store and its mirror write theirs, with nothing else around it: the bytes to a temp
    /// file, flushed to disk, then renamed over the current file, which becomes the backup.
    /// </summary>
    private sealed record RawFile(string Current, string Temp, string Backup, byte[] Bytes)
    {
        public static RawFile Beside(string folder, string name, byte[] bytes) =>
            new(Path.Combine(folder, name + ".json"), Path.Combine(folder, name + "_temp.json"), Path.Combine(folder, name + "_backup.json"), bytes);

        public void Write()
        {
            using (var stream = new FileStream(Temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(Current))
            {
                File.Replace(Temp, Current, Backup);
            }
            else
            {
                File.Move(Temp, Current);
            }
        }
    }
}
