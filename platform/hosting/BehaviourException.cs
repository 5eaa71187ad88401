namespace SwimRace.Platform;

/// <summary>
/// Wraps an exception thrown by a behaviour so that the log says whose it was.
/// </summary>
public sealed class BehaviourException(object context, Exception inner)
    : Exception($"{Describe(context)}: {inner.Message}", inner)
{
    private static string Describe(object context) => context switch
    {
        Component component when !component.IsDestroyed => $"{component.GetType().Name} on '{component.SceneObject.Name}'",
        Component component => component.GetType().Name,
        _ => context.ToString() ?? "engine",
    };
}
