using System.Reflection;
using SwimRace.Game;

namespace SwimRace.App.Tests;

/// <summary>
/// The game's and the service layer's process-wide state, put back as a new process finds it: every run of the app
/// in this test process would otherwise start where the last one stopped.
/// </summary>
internal static class ProcessState
{
    private static readonly MethodInfo[] Resets = new[] { typeof(Brivel.Brivel).Assembly, typeof(GameManager).Assembly }
        .SelectMany(assembly => assembly.GetTypes())
        .Select(type => type.GetMethod("ResetForTests", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes))
        .OfType<MethodInfo>()
        .ToArray();

    public static void Reset()
    {
        foreach (var reset in Resets) reset.Invoke(null, null);
        // These register themselves while alive and have no reset of their own.
        Enemy.instance = null;
        Crown.instance = null;
        Boss.instance = null;
    }
}
