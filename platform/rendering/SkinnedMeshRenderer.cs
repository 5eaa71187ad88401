namespace SwimRace.Platform;

/// <summary>
/// The renderer of a character's body, such as a swimmer's; game code finds a character's body by this type.
/// It draws like a mesh renderer: the body's motion comes from its animator moving the object.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
}
