namespace SwimRace.Platform;

/// How wide a mesh's vertex indices are, and so how many vertices it can address.
public enum MeshIndexFormat
{
    /// 16-bit indices: at most 65,536 vertices. The default, as on phones.
    UInt16,

    /// 32-bit indices, for merged meshes with more vertices than 16 bits reach.
    UInt32,
}
