using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SwimRace.Platform;

/// <summary>
/// The engine's log: every message goes to its listeners, to standard error and, when asked, to a file.
/// Safe to call from any thread: the sinks are written under a lock and listeners are called on the
/// thread that logged, so a background load that reports a failure does so on its own thread.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly object _sinkLock = new();
    private StreamWriter? _file;

    /// <summary>
    /// Raised once for every message, after it has been written to standard error and the file.
    /// A listener that throws is reported on standard error and does not stop the others.
    /// </summary>
    public event Action<LogMessage>? MessageLogged;

    /// <summary>
    /// Whether messages are also written to standard error; on by default, tests may switch it off.
    /// </summary>
    public bool WriteToStandardError { get; set; } = true;

    /// <summary>
    /// Logs an ordinary progress line.
    /// </summary>
    public void Log(string message) => Write(new LogMessage(message, string.Empty, LogType.Log));

    /// <summary>
    /// Logs something that looks wrong while work goes on as normal.
    /// </summary>
    public void Warning(string message) => Write(new LogMessage(message, string.Empty, LogType.Warning));

    /// <summary>
    /// Logs a handled failure, with the stack of the caller so testers can see where it came from.
    /// </summary>
    public void Error(string message) => Write(new LogMessage(message, CallerStack(), LogType.Error));

    /// <summary>
    /// Logs a caught exception with the stack where it was thrown.
    /// </summary>
    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var stack = exception.StackTrace ?? CallerStack();
        Write(new LogMessage(DescribeException(exception), stack, LogType.Exception));
    }

    /// <summary>
    /// Starts copying every later message into the file at <paramref name="path"/>, replacing
    /// its earlier content; each line is flushed at once so a crash loses nothing already logged.
    /// Returns false, after logging why, when the file cannot be opened.
    /// </summary>
    public bool WriteToFile(string path)
    {
        StreamWriter writer;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error($"EngineLog.WriteToFile: cannot open {path}: {failure.Message}");
            return false;
        }

        lock (_sinkLock)
        {
            _file?.Dispose();
            _file = writer;
        }

        return true;
    }

    /// <summary>
    /// Closes the log file; messages still reach listeners and standard error afterwards.
    /// </summary>
    public void Dispose()
    {
        lock (_sinkLock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogMessage message)
    {
        var text = Format(message);
        lock (_sinkLock)
        {
            if (WriteToStandardError)
            {
                Console.Error.Write(text);
            }

            WriteToFileSink(text);
        }

        Notify(message);
    }

    private void WriteToFileSink(string text)
    {
        if (_file is null)
        {
            return;
        }

        try
        {
            _file.Write(text);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down; the line still went to standard error.
            Console.Error.WriteLine($"EngineLog: writing the log file failed, file logging stopped: {failure.Message}");
            var broken = _file;
            _file = null;
            try
            {
                broken.Dispose();
            }
            catch (IOException)
            {
                // The lines it still buffered are lost with the disk; standard error has them.
            }
        }
    }

    private void Notify(LogMessage message)
    {
        var listeners = MessageLogged;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LogMessage>)listener)(message);
            }
            catch (Exception failure)
            {
                // Written straight to standard error: logging it would call the failing listener again.
                Console.Error.WriteLine($"EngineLog: a MessageLogged listener failed: {failure}");
            }
        }
    }

    private static string Format(LogMessage message)
    {
        var builder = new StringBuilder();
        builder.Append(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture))
            .Append(" [").Append(message.Type).Append("] ")
            .Append(message.Message)
            .Append('\n');
        if (message.StackTrace.Length > 0)
        {
            builder.Append(message.StackTrace.TrimEnd()).Append('\n');
        }

        return builder.ToString();
    }

    private static string DescribeException(Exception exception)
    {
        var builder = new StringBuilder();
        for (var current = exception; current is not null; current = current.InnerException)
        {
            if (current != exception)
            {
                builder.Append(" ---> ");
            }

            builder.Append(current.GetType().Name).Append(": ").Append(current.Message);
        }

        return builder.ToString();
    }

    // Skips the frames inside this class so the trace starts at whoever logged.
    private static string CallerStack() => new StackTrace(2, true).ToString();
}
