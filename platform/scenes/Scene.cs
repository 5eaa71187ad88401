namespace SwimRace.Platform;

/// A loaded scene: the root objects that were built for it or created while it was active.
/// Objects kept across scene loads live in the engine's persistent scene instead.
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// The scene's name from the build list.
    public string Name { get; }

    /// The scene's index in the build list; -1 for the persistent scene.
    public int BuildIndex { get; }

    /// The root objects in creation (sibling) order.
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
