namespace SwimRace.Platform;

/// <summary>
/// One message of the engine log as its listeners receive it.
/// </summary>
/// <param name="Message">The text that was logged.</param>
/// <param name="StackTrace">Where it was logged from, for errors and exceptions; empty for plain lines.</param>
/// <param name="Type">What kind of message it is.</param>
public readonly record struct LogMessage(string Message, string StackTrace, LogType Type);
