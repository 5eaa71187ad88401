namespace SwimRace.Platform;

/// <summary>
/// A recipe for an object tree. Spawning runs it inside one construction,
/// so the tree's behaviours are created only once the whole tree exists.
/// </summary>
/// <param name="Build">Creates the tree's root (with <see cref="Engine.CreateObject"/>) and everything below it.</param>
public sealed record Prefab(Func<Engine, SceneObject> Build);
