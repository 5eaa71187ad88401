using System.Reflection;

namespace SwimRace.Tests;

/// <summary>
/// The one door back to a fresh process for every test: the game and the service layer keep process-wide state in
/// static fields, and each type that holds some has an internal <c>ResetForTests</c>. This calls all of them, in every
/// assembly of ours that the test assembly reaches, so a new type with a reset is covered the day it is written.
/// </summary>
internal static class ProcessState
{
    /// <summary>
    /// The name every type with a mutable static field gives its reset.
    /// </summary>
    public const string ResetName = "ResetForTests";

    private static readonly MethodInfo[] Resets = OurAssemblies()
        .SelectMany(assembly => assembly.GetTypes())
        .Select(type => type.GetMethod(ResetName, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly, Type.EmptyTypes))
        .OfType<MethodInfo>()
        .ToArray();

    /// <summary>
    /// Puts every static field of the game, the service layer and the engine back as a new process finds it.
    /// </summary>
    public static void Reset()
    {
        foreach (var reset in Resets) reset.Invoke(null, null);
    }

    /// <summary>
    /// Our assemblies below the test assembly (the engine, its window backend, the services, the game, the app), each
    /// once, found through the references rather than by name so the list keeps itself.
    /// </summary>
    internal static IReadOnlyList<Assembly> OurAssemblies()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var waiting = new Stack<Assembly>([typeof(ProcessState).Assembly]);
        while (waiting.TryPop(out var assembly))
        {
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (!IsOurs(reference) || found.ContainsKey(reference.Name!)) continue;
                var loaded = Assembly.Load(reference);
                found[reference.Name!] = loaded;
                waiting.Push(loaded);
            }
        }
        return [.. found.Values.OrderBy(assembly => assembly.GetName().Name, StringComparer.Ordinal)];
    }

    /// <summary>
    /// True for an assembly of the game itself, not a test assembly, a tool or a package.
    /// </summary>
    internal static bool IsOurs(AssemblyName name) =>
        name.Name is { } text
        && (text == "swimrace" || text.StartsWith("SwimRace.", StringComparison.Ordinal))
        && !text.EndsWith(".Tests", StringComparison.Ordinal)
        && text != "SwimRace.Backend";
}
