namespace SwimRace.Platform;

/// <summary>
/// A loaded scene: the root objects that were built for it or created while it was active.
/// Objects kept across scene loads live in the engine's persistent scene instead.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>
    /// The scene's name from the build list.
    /// </summary>
    public string Name { get; }

    /// <summary>
    /// The scene's index in the build list; -1 for the persistent scene.
    /// </summary>
    public int BuildIndex { get; }

    /// <summary>
    /// The root objects in creation (sibling) order.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject sceneObject) => _roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => _roots.Remove(sceneObject);

    internal int RootIndexOf(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        _roots.Remove(sceneObject);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({BuildIndex})";
}
