using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// Resources by path: prefabs to spawn, and texts, audio clips, materials and other assets to load.
/// A path that is not registered is an error in the log and a null result, never an exception. Registering is
/// the content's own set-up, so a path registered twice is a mistake in the content and throws at once.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    internal ResourceRegistry(Engine engine) => _engine = engine;

    /// <summary>
    /// Registers the asset at <paramref name="path"/>; throws when the path is already taken, since two pieces of
    /// content under one path would leave one of them silently unreachable.
    /// </summary>
    public void Register(string path, object asset)
    {
        if (!_assets.TryAdd(path, asset))
        {
            throw new ArgumentException(
                $"Resources.Register: the resource path '{path}' is already taken by a {_assets[path].GetType().Name}; a {asset.GetType().Name} cannot be registered there too.",
                nameof(path));
        }
    }

    /// <summary>
    /// Registers a prefab built by <paramref name="build"/>; throws when the path is already taken.
    /// </summary>
    public void RegisterPrefab(string path, Func<Engine, SceneObject> build) => Register(path, new Prefab(build));

    /// <summary>
    /// True when something is registered at <paramref name="path"/>.
    /// </summary>
    public bool Exists(string path) => _assets.ContainsKey(path);

    /// <summary>
    /// Every registered path, in ordinal order, so content tests can visit each piece of content.
    /// </summary>
    public IReadOnlyList<string> Paths => _assets.Keys.Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The registered paths whose asset is a <typeparamref name="T"/>, in ordinal order: every prefab, every clip.
    /// </summary>
    public IReadOnlyList<string> PathsOf<T>() where T : class =>
        _assets.Where(entry => entry.Value is T).Select(entry => entry.Key).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null with an error in the log.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        if (_assets.TryGetValue(path, out var asset) && asset is T typed) return typed;
        _engine.Log.Error(asset is null
            ? $"Resources.Load: nothing at resource path '{path}'."
            : $"Resources.Load: resource '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    /// <summary>
    /// Spawns the prefab at <paramref name="path"/> under <paramref name="parent"/> with the prefab's own local placement.
    /// </summary>
    public SceneObject? Spawn(string path, Transform? parent = null)
    {
        var prefab = Load<Prefab>(path);
        return prefab is null ? null : Spawn(prefab, parent);
    }

    /// <summary>
    /// Spawns the prefab at <paramref name="path"/> at a world position and rotation, optionally under <paramref name="parent"/>.
    /// </summary>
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

    /// <summary>
    /// Spawns a prefab object under <paramref name="parent"/> with its own local placement.
    /// </summary>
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

    /// <summary>
    /// Spawns a copy of an existing object tree (a template in the scene) under <paramref name="parent"/>,
    /// keeping the original's local placement. References inside the tree point into the copy.
    /// </summary>
    public SceneObject Copy(SceneObject original, Transform? parent = null)
    {
        SceneObject? copy = null;
        _engine.Construct(() => copy = ObjectCopier.Copy(_engine, original, parent));
        return copy!;
    }

    /// <summary>
    /// Spawns a copy of an existing object tree at a world position and rotation.
    /// </summary>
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
