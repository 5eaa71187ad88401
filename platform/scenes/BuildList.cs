namespace SwimRace.Platform;

/// <summary>
/// The scenes the app can load, by index and by name.
/// </summary>
public sealed class BuildList
{
    private readonly List<SceneDefinition> _scenes;

    /// <summary>
    /// Makes a build list from scene definitions in build-index order.
    /// </summary>
    public BuildList(IEnumerable<SceneDefinition> scenes)
    {
        _scenes = scenes.ToList();
        var duplicate = _scenes.GroupBy(scene => scene.Name).FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"The build list names scene '{duplicate.Key}' more than once.", nameof(scenes));
    }

    /// <summary>
    /// Number of scenes in the list.
    /// </summary>
    public int Count => _scenes.Count;

    /// <summary>
    /// The scene at a build index.
    /// </summary>
    public SceneDefinition this[int index] => _scenes[index];

    /// <summary>
    /// The build index of a scene name, or -1.
    /// </summary>
    public int IndexOf(string name) => _scenes.FindIndex(scene => scene.Name == name);
}
