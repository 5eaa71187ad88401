using System.Numerics;

namespace SwimRace.Platform;

/// <summary>
/// One part of a mesh to merge into another: a sub-mesh of a source mesh and where it goes.
/// </summary>
/// <param name="Mesh">The source mesh.</param>
/// <param name="SubMesh">Which of its sub-meshes to take.</param>
/// <param name="Transform">Maps the source mesh's space into the merged mesh's space (row-vector convention).</param>
public readonly record struct MeshPiece(Mesh Mesh, int SubMesh, Matrix4x4 Transform);
