using System.Diagnostics;
using System.Globalization;
using Brivel;
using SwimRace.Platform;

namespace SwimRace.Bench;

/// <summary>
/// Kills a process that saves in a loop at random moments and checks, after each kill, that a fresh start
/// finds the last or the one before the last committed state: never a mixture, never a new install.
/// Then kills first launches, each in a folder of its own, mostly while the store starts and writes its first
/// save: a fresh start afterwards must find the player the launch made as soon as any of its files can be read.
/// The child is this program again, started with "--child FOLDER"; it keeps its stored settings in the same
/// folder, so the settings mirror is the real one.
/// </summary>
internal static class SaveCrashBenchmark
{
    private const string ChildOption = "--child";
    private const string CommitKey = "commit";
    private const int StateKeys = 40;
    private const int DefaultTrials = 200;
    private const int FirstLaunchTrials = 120;
    private const int Seed = 20240501;

    // How long past the child's first save a kill may still come; the saves themselves take a few milliseconds.
    private const double KillWindowAfterReadyMs = 150;

    // A kill comes at a random moment from a first launch beginning to start its store until a little after it
    // said it was ready (so a few kills hit the saves that follow); how long a store takes to start in a fresh
    // process, compiling as it goes, is learnt from the launches that got there.
    private const double FirstLaunchStartGuessMs = 150;
    private const double FirstLaunchWindowPastReady = 1.25;

    private static readonly BuildSettings Offline = new() { event_api_url = "http://127.0.0.1:1" };

    public static int Run(string[] args)
    {
        if (args.Length == 2 && args[0] == ChildOption)
        {
            return SaveForever(args[1]);
        }

        var trials = args.Length > 0 && int.TryParse(args[0], out var given) && given > 0 ? given : DefaultTrials;
        var folder = Path.Combine(Path.GetTempPath(), "swimrace-save-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var losses = Kill(folder, trials);
            return KillFirstLaunches(folder, random: new Random(Seed + 1)) + losses == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Kill(string folder, int trials)
    {
        var tally = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["recovered_current"] = 0, ["recovered_temp"] = 0, ["recovered_backup"] = 0, ["recovered_mirror"] = 0,
            ["losses"] = 0, ["mixtures"] = 0, ["false_new_installs"] = 0, ["kills_before_first_save"] = 0,
        };
        var random = new Random(Seed);
        var committed = Install(folder);
        var readyMs = 300.0;
        var saves = 0;
        var started = Stopwatch.GetTimestamp();
        for (var trial = 0; trial < trials; trial++)
        {
            var child = new ChildRun(folder);
            var killAfter = random.NextDouble() * (readyMs + KillWindowAfterReadyMs);
            child.KillAfter(TimeSpan.FromMilliseconds(killAfter));
            if (child.ReadyAfterMs is { } ready)
            {
                readyMs = 0.8 * readyMs + 0.2 * ready;
            }
            else
            {
                tally["kills_before_first_save"]++;
            }

            saves += Math.Max(0, child.LastAttempted - committed);
            var source = SourceOf(folder);
            var found = Restart(folder);
            var attempted = Math.Max(committed, child.LastAttempted);
            var confirmed = Math.Max(committed, child.LastConfirmed);
            tally["recovered_" + source]++;
            if (found.FirstRun) tally["false_new_installs"]++;
            if (!found.Whole) tally["mixtures"]++;
            if (found.Commit != attempted && found.Commit != confirmed) tally["losses"]++;
            committed = found.Commit;
        }

        Figures.Print("trials", trials, "kills");
        foreach (var name in new[] { "recovered_current", "recovered_temp", "recovered_backup", "recovered_mirror", "losses", "mixtures", "false_new_installs" })
        {
            Figures.Print(name, tally[name], "trials");
        }

        Figures.Print("kills_before_first_save", tally["kills_before_first_save"], "trials");
        Figures.Print("saves_between_kills", saves, "saves");
        Figures.Print("run_seconds", Stopwatch.GetElapsedTime(started).TotalSeconds, "s");
        return tally["losses"] + tally["mixtures"] + tally["false_new_installs"];
    }

    // A first launch that left a readable file, or said it was ready, made a player: a start that then finds a new
    // install, or another player, has lost it. A launch killed before anything could be read is a new install again.
    private static int KillFirstLaunches(string folder, Random random)
    {
        var tally = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["first_launch_new_installs"] = 0, ["first_launch_kills_while_starting"] = 0, ["first_launch_false_new_installs"] = 0,
        };
        var started = Stopwatch.GetTimestamp();
        var startMs = FirstLaunchStartGuessMs;
        for (var trial = 0; trial < FirstLaunchTrials; trial++)
        {
            var launch = Path.Combine(folder, "first-launch-" + trial.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(launch);
            var child = new ChildRun(launch);
            child.KillAfterStoreStarts(TimeSpan.FromMilliseconds(random.NextDouble() * startMs * FirstLaunchWindowPastReady));
            if (child.StoreStartMs is { } took)
            {
                startMs = 0.8 * startMs + 0.2 * took;
            }
            else if (child.StoreStarted)
            {
                tally["first_launch_kills_while_starting"]++;
            }

            var madePlayer = child.PlayerId is not null || SourceOf(launch) != "mirror" || MirrorHoldsAPlayer(launch);
            var found = Restart(launch);
            if (found.FirstRun && !madePlayer) tally["first_launch_new_installs"]++;
            if (madePlayer && (found.FirstRun || (child.PlayerId is { } player && player != found.PlayerId))) tally["first_launch_false_new_installs"]++;
            Directory.Delete(launch, recursive: true);
        }

        Figures.Print("first_launch_trials", FirstLaunchTrials, "kills");
        foreach (var (name, count) in tally)
        {
            Figures.Print(name, count, "trials");
        }

        Figures.Print("first_launch_store_start_ms", startMs, "ms");
        Figures.Print("first_launch_run_seconds", Stopwatch.GetElapsedTime(started).TotalSeconds, "s");
        return tally["first_launch_false_new_installs"];
    }

    // The stored settings as the next start reads them: a mirror with a player and its flag is a known install.
    private static bool MirrorHoldsAPlayer(string folder)
    {
        var settings = new StoredSettings(Path.Combine(folder, "settings.json"), new EngineLog { WriteToStandardError = false });
        return settings.GetString(SavedData.HAS_BACKUP_KEY, "0") != "0" && settings.GetString("player_id").Length > 0;
    }

    // The first run of the install, so that every kill hits an install with a committed state.
    private static int Install(string folder)
    {
        using var host = Host(folder);
        WriteState(0);
        SavedData.Save();
        ServiceReset();
        return 0;
    }

    private static (int Commit, bool Whole, bool FirstRun, string? PlayerId) Restart(string folder)
    {
        using var host = Host(folder);
        var commit = SavedData.GetInt(CommitKey, -1);
        var whole = Enumerable.Range(0, StateKeys).All(key => SavedData.GetString(KeyOf(key), null) == ValueOf(commit, key));
        var first_run = SavedData.first_run;
        var player_id = SavedData.player_id;
        ServiceReset();
        return (commit, whole, first_run, player_id);
    }

    // Where a start will take the store from, judged the way the store judges its files.
    private static string SourceOf(string folder)
    {
        foreach (var (file, source) in new[] { (SavedData.SAVED_DATA_FILE, "current"), (SavedData.SAVED_DATA_FILE_TEMP, "temp"), (SavedData.SAVED_DATA_FILE_BACKUP, "backup") })
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && SavedDataText.TryRead(File.ReadAllBytes(path), out _, out _))
            {
                return source;
            }
        }

        return "mirror";
    }

    private static int SaveForever(string folder)
    {
        using var host = Host(folder, () => Console.WriteLine("starting 0"));
        var commit = SavedData.GetInt(CommitKey, 0);
        Console.WriteLine("player " + SavedData.player_id);
        Console.WriteLine("ready " + commit.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            commit++;
            Console.WriteLine("saving " + commit.ToString(CultureInfo.InvariantCulture));
            WriteState(commit);
            SavedData.Save();
            Console.WriteLine("saved " + commit.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static HeadlessHost Host(string folder, Action? beforeStore = null)
    {
        var host = new HeadlessHost(dataFolder: folder, app: new AppInfo { BundleId = Offline.bundle_id, Version = Offline.app_version });
        SystemUtils.Init(host.Engine);
        MathUtils.Init(host.Engine);
        beforeStore?.Invoke();
        SavedData.Init(host.Engine, Offline);
        return host;
    }

    private static void ServiceReset()
    {
        SavedData.ResetForTests();
        SystemUtils.ResetForTests();
        MathUtils.ResetForTests();
    }

    // Every key changes with each commit, so a file or mirror that mixed two commits shows it.
    private static void WriteState(int commit)
    {
        SavedData.SetInt(CommitKey, commit);
        for (var key = 0; key < StateKeys; key++)
        {
            SavedData.SetString(KeyOf(key), ValueOf(commit, key));
        }
    }

    private static string KeyOf(int key) => "state_" + key.ToString(CultureInfo.InvariantCulture);

    private static string ValueOf(int commit, int key) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"commit\":{commit},\"key\":{key},\"path\":\"C:\\\\swim\\\\{commit}\"}}");

    /// <summary>
    /// One child process that saves until it is killed, and what it said before it died.
    /// </summary>
    private sealed class ChildRun
    {
        private readonly Process _process;
        private readonly long _started = Stopwatch.GetTimestamp();
        private readonly ManualResetEventSlim _storeStarting = new();
        private double? _storeStartingAfterMs;
        private int _lastAttempted = -1;
        private int _lastConfirmed = -1;
        private double? _readyAfterMs;

        public ChildRun(string folder)
        {
            var self = Environment.ProcessPath ?? "dotnet";
            var start = new ProcessStartInfo(self)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            {
                start.ArgumentList.Add(typeof(SaveCrashBenchmark).Assembly.Location);
            }

            foreach (var argument in new[] { "save-crash", ChildOption, folder })
            {
                start.ArgumentList.Add(argument);
            }

            _process = new Process { StartInfo = start };
            _process.OutputDataReceived += (_, line) => Heard(line.Data);
            _process.ErrorDataReceived += (_, _) => { };
            _process.Start();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        /// <summary>
        /// The last state the child began to save; -1 when it began none.
        /// </summary>
        public int LastAttempted => _lastAttempted;

        /// <summary>
        /// The last state the child finished saving; -1 when it finished none.
        /// </summary>
        public int LastConfirmed => _lastConfirmed;

        /// <summary>
        /// Milliseconds from the start of the process to its first save; none when it died before.
        /// </summary>
        public double? ReadyAfterMs => _readyAfterMs;

        /// <summary>
        /// The player id the child's store started with; none when it died before its store had started.
        /// </summary>
        public string? PlayerId { get; private set; }

        /// <summary>
        /// Whether the child said it was starting its store before it died.
        /// </summary>
        public bool StoreStarted => _storeStarting.IsSet;

        /// <summary>
        /// Milliseconds from the child saying it starts its store to saying it is ready; none when it died between.
        /// </summary>
        public double? StoreStartMs => _readyAfterMs - _storeStartingAfterMs;

        /// <summary>
        /// Kills the child with SIGKILL <paramref name="delay"/> after it says it starts its store (timed by spinning,
        /// for a delay of a fraction of a millisecond), and waits until it is gone and all it wrote has been read.
        /// </summary>
        public void KillAfterStoreStarts(TimeSpan delay)
        {
            if (_storeStarting.Wait(TimeSpan.FromSeconds(30)))
            {
                var heard = Stopwatch.GetTimestamp();
                while (Stopwatch.GetElapsedTime(heard) < delay)
                {
                    Thread.SpinWait(20);
                }
            }

            KillAfter(TimeSpan.Zero);
        }

        /// <summary>
        /// Kills the child with SIGKILL once <paramref name="delay"/> has passed since it was started, and
        /// waits until it is gone and all it wrote has been read.
        /// </summary>
        public void KillAfter(TimeSpan delay)
        {
            var remaining = delay - Stopwatch.GetElapsedTime(_started);
            if (remaining > TimeSpan.Zero)
            {
                Thread.Sleep(remaining);
            }

            try
            {
                _process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It has already ended; the check that follows shows how.
            }

            _process.WaitForExit();
            _process.Dispose();
            _storeStarting.Dispose();
        }

        private void Heard(string? line)
        {
            if (line is null) return;
            var parts = line.Split(' ');
            if (parts is ["player", var player])
            {
                PlayerId = player;
                return;
            }

            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var commit)) return;
            switch (parts[0])
            {
                case "ready":
                    _readyAfterMs = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
                    _lastAttempted = commit;
                    _lastConfirmed = commit;
                    break;
                case "saving":
                    _lastAttempted = commit;
                    break;
                case "saved":
                    _lastConfirmed = commit;
                    break;
                case "starting":
                    _storeStartingAfterMs = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
                    _storeStarting.Set();
                    break;
            }
        }
    }
}
