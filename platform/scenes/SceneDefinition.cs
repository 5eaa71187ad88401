namespace SwimRace.Platform;

/// <summary>
/// One entry of the build list: a scene's name and the code that fills it with objects when it loads.
/// </summary>
/// <param name="Name">The name scenes are loaded by.</param>
/// <param name="Build">Creates the scene's objects; runs with the new scene already active.</param>
public sealed record SceneDefinition(string Name, Action<Engine> Build);
