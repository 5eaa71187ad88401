using SwimRace.Platform;

namespace Brivel.Utils.Debug.Console;

/// <summary>
/// Builds the content of one console tab under the given parent and returns its object.
/// </summary>
public delegate SceneObject ConsoleTabTemplate(Transform _parent);

/// <summary>
/// The templates of the seven default tabs of the debug console, in the order of their tabs.
/// </summary>
public sealed record DebugConsoleTemplates(
    ConsoleTabTemplate ads,
    ConsoleTabTemplate versions,
    ConsoleTabTemplate logs,
    ConsoleTabTemplate stats,
    ConsoleTabTemplate sdk_debugging,
    ConsoleTabTemplate sdk_debugging_logs,
    ConsoleTabTemplate integration_tests);
