namespace SwimRace.Platform;

/// The scenes the app can load, by index and by name.
public sealed class BuildList
{
    private readonly List<SceneDefinition> _scenes;

    /// Makes a build list from scene definitions in build-index order.
    public BuildList(IEnumerable<SceneDefinition> scenes)
    {
        _scenes = scenes.ToList();
        var duplicate = _scenes.GroupBy(scene => scene.Name).FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"The build list names scene '{duplicate.Key}' more than once.", nameof(scenes));
    }

    /// Number of scenes in the list.
    public int Count => _scenes.Count;

    /// The scene at a build index.
    public SceneDefinition this[int index] => _scenes[index];

    /// The build index of a scene name, or -1.
    public int IndexOf(string name) => _scenes.FindIndex(scene => scene.Name == name);
}
