namespace SwimRace.Platform;

/// Draws a mesh at its object's placement: sub-mesh k with material k. Sub-meshes without a material are not drawn.
public class MeshRenderer : Renderer
{
    /// The mesh to draw, shared with every renderer that shows the same mesh.
    public Mesh? Mesh { get; set; }

    /// Marks scenery that never moves, for merging at level start.
    public bool IsStatic { get; set; }
}
