namespace SwimRace.Platform;

/// <summary>
/// How wide a mesh's vertex indices are, and so how many vertices it can address.
/// </summary>
public enum MeshIndexFormat
{
    /// <summary>
    /// 16-bit indices: at most 65,536 vertices. The default, as on phones.
    /// </summary>
    UInt16,

    /// <summary>
    /// 32-bit indices, for merged meshes with more vertices than 16 bits reach.
    /// </summary>
    UInt32,
}
