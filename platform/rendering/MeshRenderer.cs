namespace SwimRace.Platform;

/// <summary>
/// Draws a mesh at its object's placement: sub-mesh k with material k. Sub-meshes without a material are not drawn.
/// </summary>
public class MeshRenderer : Renderer
{
    /// <summary>
    /// The mesh to draw, shared with every renderer that shows the same mesh.
    /// </summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Marks scenery that never moves, for merging at level start.
    /// </summary>
    public bool IsStatic { get; set; }
}
