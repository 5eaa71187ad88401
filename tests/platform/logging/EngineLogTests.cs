/*
 * Checks that an engine log passes messages to listeners, to a file and to standard error. xUnit
 * builds a new instance of the class per test, so each test starts with its own folder, log and
 * list of heard messages. The constructor subscribes the list before any message is logged, and
 * tests compare it with what reached the other outputs.
 */
namespace SwimRace.Platform.Tests;

public sealed class EngineLogTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// Standard error is switched off here so that the deliberate errors and warnings do not
    /// clutter the test run's output.
    /// </summary>
    private readonly EngineLog _log = new() { WriteToStandardError = false };
    private readonly List<LogMessage> _heard = new();

    public EngineLogTests()
    {
        _log.MessageLogged += _heard.Add;
    }

    /// <summary>
    /// The log is closed before its folder goes, because an open file can block deletion on some
    /// platforms. One test has already disposed the log by then, so a second Dispose must be
    /// harmless.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void EachKindOfMessageReachesListenersWithItsType()
    {
        _log.Log("plain");
        _log.Warning("careful");
        _log.Error("broken");

        Assert.Equal(
            [("plain", LogType.Log), ("careful", LogType.Warning), ("broken", LogType.Error)],
            _heard.Select(message => (message.Message, message.Type)));
        Assert.Equal(string.Empty, _heard[0].StackTrace);
        // An error carries the stack of the place that logged it, so this test's own name must
        // appear; the plain message above has an empty trace.
        Assert.Contains(nameof(EachKindOfMessageReachesListenersWithItsType), _heard[2].StackTrace);
    }

    [Fact]
    public void ExceptionCarriesItsTypeMessageInnerCauseAndWhereItWasThrown()
    {
        try
        {
            // The exception has to be really thrown, since one that is merely constructed has no
            // stack trace to check.
            ThrowWrapped();
        }
        catch (InvalidOperationException caught)
        {
            _log.Exception(caught);
        }

        var message = Assert.Single(_heard);
        Assert.Equal(LogType.Exception, message.Type);
        // The outer exception comes first and its cause follows the arrow, each as a short type
        // name and a message.
        Assert.Equal("InvalidOperationException: outer ---> FormatException: inner", message.Message);
        Assert.Contains(nameof(ThrowWrapped), message.StackTrace);
    }

    [Fact]
    public void ThrowingListenerDoesNotStopLoggingOrOtherListeners()
    {
        var log = new EngineLog { WriteToStandardError = false };
        var heardAfter = new List<string>();
        // The throwing listener subscribes first on purpose. A plain event call stops at the first
        // exception, so the second listener hears messages only if the log shields listeners from
        // one another.
        log.MessageLogged += _ => throw new InvalidOperationException("listener bug");
        log.MessageLogged += message => heardAfter.Add(message.Message);

        log.Log("first");
        log.Error("second");

        Assert.Equal(["first", "second"], heardAfter);
    }

    [Fact]
    public void FileGetsEveryLineAtOnceAndNothingAfterDispose()
    {
        var path = _folder.File("logs/engine.log");
        Assert.True(_log.WriteToFile(path));

        _log.Log("race started");
        _log.Error("mine exploded");
        // Read before Dispose, so both lines must already have left the writer's buffer; a crash
        // right after logging would then not lose them.
        var whileOpen = ReadShared(path);
        _log.Dispose();
        _log.Log("after close");

        Assert.Contains("[Log] race started", whileOpen);
        Assert.Contains("[Error] mine exploded", whileOpen);
        Assert.DoesNotContain("after close", File.ReadAllText(path));
        // Disposing closes the file output but not the event: listeners still hear later messages.
        Assert.Contains("after close", _heard.Select(message => message.Message));
    }

    [Fact]
    public void FileThatCannotBeOpenedIsReportedAsError()
    {
        // A folder's path cannot be opened as a file, which gives a dependable failure. The result
        // is false plus one logged error, with no exception thrown.
        Assert.False(_log.WriteToFile(_folder.Path));

        var message = Assert.Single(_heard);
        Assert.Equal(LogType.Error, message.Type);
        Assert.Contains(_folder.Path, message.Message);
    }

    [Fact]
    public void StandardErrorCopyFollowsTheSwitch()
    {
        var original = Console.Error;
        var captured = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block puts the earlier
        // writer back even if logging throws.
        Console.SetError(captured);
        try
        {
            // No switch is set here, so the first message also proves that copying to standard
            // error is on by default.
            var log = new EngineLog();
            log.Log("to stderr 7f3a");
            log.WriteToStandardError = false;
            log.Log("kept quiet 7f3a");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Contains("to stderr 7f3a", captured.ToString());
        Assert.DoesNotContain("kept quiet 7f3a", captured.ToString());
    }

    /// <summary>
    /// Throws an inner exception and wraps it, so the caller catches one with both a cause and a
    /// stack trace that names this method.
    /// </summary>
    private static void ThrowWrapped()
    {
        try
        {
            throw new FormatException("inner");
        }
        catch (FormatException inner)
        {
            throw new InvalidOperationException("outer", inner);
        }
    }

    private static string ReadShared(string path)
    {
        // The log still holds the file open for writing. Sharing must allow writers, or opening it
        // would fail on platforms that enforce share modes.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
