/*
 * Starts the local backend from command-line arguments, prints recorded requests to the console
 * and runs until SIGINT or SIGTERM. Parsing comes first, so help, a usage error or a failed start
 * returns its exit code before the signal handlers are registered. After a successful start this
 * code owns the backend and disposes it on the way out.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SwimRace.Backend;

CommandLine.Result parsed = CommandLine.Parse(args);
if (parsed.Help)
{
    Console.Out.Write(CommandLine.Usage);
    return 0;
}
if (parsed.Options is null)
{
    Console.Error.WriteLine("swimrace-backend: " + parsed.Error);
    Console.Error.Write(CommandLine.Usage);
    return CommandLine.UsageExitCode;
}

BackendOptions options = parsed.Options with
{
    OnRecord = record => Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{record.Time:HH:mm:ss.fff} {record.Endpoint,-7} {record.Method} {record.Path}{(record.Query.Length > 0 ? "?" + record.Query : "")}")),
};

LocalBackend backend;
try
{
    backend = await LocalBackend.StartAsync(options);
}
catch (RecordStoreException exception)
{
    Console.Error.WriteLine($"swimrace-backend: --db {exception.Message}");
    return CommandLine.CannotStartExitCode;
}
catch (IOException exception)
{
    Console.Error.WriteLine($"swimrace-backend: cannot listen on 127.0.0.1:{options.Port}: {exception.Message}");
    return CommandLine.CannotStartExitCode;
}

await using (backend)
{
    // Cancelling the signal's default action keeps the process alive, so the task completes and
    // `await using` can dispose the backend before exit. TrySetResult lets a second signal pass
    // without throwing.
    var stop = new TaskCompletionSource();
    using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
    using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
    Console.Out.WriteLine($"swimrace-backend listening on {backend.BaseAddress} (records in {options.DatabasePath}; Ctrl+C stops)");
    await stop.Task;
}
return 0;
