using System.Numerics;

namespace SwimRace.Platform;

/// Resources by path: prefabs to spawn, and texts, audio clips, materials and other assets to load.
/// A path that is not registered is an error in the log and a null result, never an exception.
public sealed class ResourceRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(Engine engine) => _engine = engine;

    /// Registers (or replaces) the asset at <paramref name="path"/>.
    public void Register(string path, object asset) => _assets[path] = asset;

    /// Registers a prefab built by <paramref name="build"/>.
    public void RegisterPrefab(string path, Func<Engine, SceneObject> build) => _assets[path] = new Prefab(build);

    /// True when something is registered at <paramref name="path"/>.
    public bool Exists(string path) => _assets.ContainsKey(path);

    /// The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null with an error in the log.
    public T? Load<T>(string path) where T : class
    {
        if (_assets.TryGetValue(path, out var asset) && asset is T typed) return typed;
        _engine.Log.Error(asset is null
            ? $"Resources.Load: nothing at resource path '{path}'."
            : $"Resources.Load: resource '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// Spawns the prefab at <paramref name="path"/> under <paramref name="parent"/> with the prefab's own local placement.
    public SceneObject? Spawn(string path, Transform? parent = null)
    {
        var prefab = Load<Prefab>(path);
        return prefab is null ? null : Spawn(prefab, parent);
    }

    /// Spawns the prefab at <paramref name="path"/> at a world position and rotation, optionally under <paramref name="parent"/>.
    public SceneObject? Spawn(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var prefab = Load<Prefab>(path);
        if (prefab is null) return null;
        SceneObject? spawned = null;
        _engine.Construct(() =>
        {
            spawned = prefab.Build(_engine);
            spawned.Transform.SetParent(parent, keepWorldPlacement: false);
            spawned.Transform.SetPositionAndRotation(position, rotation);
        });
        return spawned;
    }

    /// Spawns a prefab object under <paramref name="parent"/> with its own local placement.
    public SceneObject Spawn(Prefab prefab, Transform? parent = null)
    {
        SceneObject? spawned = null;
        _engine.Construct(() =>
        {
            spawned = prefab.Build(_engine);
            spawned.Transform.SetParent(parent, keepWorldPlacement: false);
        });
        return spawned!;
    }

    /// Spawns a copy of an existing object tree (a template in the scene) under <paramref name="parent"/>,
    /// keeping the original's local placement. References inside the tree point into the copy.
    public SceneObject Copy(SceneObject original, Transform? parent = null)
    {
        SceneObject? copy = null;
        _engine.Construct(() => copy = ObjectCopier.Copy(_engine, original, parent));
        return copy!;
    }

    /// Spawns a copy of an existing object tree at a world position and rotation.
    public SceneObject Copy(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject? copy = null;
        _engine.Construct(() =>
        {
            copy = ObjectCopier.Copy(_engine, original, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
        });
        return copy!;
    }
}
