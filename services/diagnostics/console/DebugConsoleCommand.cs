namespace Brivel.Utils.Debug.Console;

/// <summary>
/// One command of the debug console's command line.
/// </summary>
/// <param name="command">The name typed, the first word of the line.</param>
/// <param name="description">What "help" says of it.</param>
/// <param name="commandCallback">Runs with the whole line as entered.</param>
public sealed record DebugConsoleCommand(string command, string description, Action<string> commandCallback);
