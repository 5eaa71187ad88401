using System.Reflection;

namespace Brivel.Tests.Core;

/// <summary>
/// Puts every module of the service layer back into the state of a fresh process: the start-up object
/// drives modules of every folder, so a test of the core must not leave any of them half started.
/// </summary>
internal static class ServiceModules
{
    private static readonly MethodInfo[] Resets = typeof(Brivel).Assembly.GetTypes()
        .Select(type => type.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes))
        .OfType<MethodInfo>()
        .ToArray();

    public static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset.Invoke(null, null);
        }
    }
}
