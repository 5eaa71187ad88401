namespace SwimRace.Platform;

/// <summary>
/// Something a camera draws from a scene object: it carries the materials to draw with and the shadow flags.
/// Only active and enabled renderers take part in drawing; cameras skip those on layers their culling mask leaves out.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] _materials = [];

    /// <summary>
    /// The materials, one per sub-mesh; reading gives a copy, so change it and assign it back.
    /// </summary>
    public Material?[] Materials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = (Material?[])value.Clone();
    }

    /// <summary>
    /// The first material; setting it replaces only the first entry (or adds one when there is none).
    /// </summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = [value];
            else _materials[0] = value;
        }
    }

    /// <summary>
    /// Whether the renderer throws a shadow on others.
    /// </summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>
    /// Whether others throw shadows onto this renderer.
    /// </summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// The materials without a copy, for drawing.
    /// </summary>
    internal ReadOnlySpan<Material?> MaterialSpan => _materials;

    internal override void OnActivationChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Rendering.Track(this, false);
}
