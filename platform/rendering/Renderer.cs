namespace SwimRace.Platform;

/// Something a camera draws from a scene object: it carries the materials to draw with and the shadow flags.
/// Only active and enabled renderers take part in drawing; cameras skip those on layers their culling mask leaves out.
public abstract class Renderer : Component
{
    private Material?[] _materials = [];

    /// The materials, one per sub-mesh; reading gives a copy, so change it and assign it back.
    public Material?[] Materials
    {
        get => (Material?[])_materials.Clone();
        set => _materials = (Material?[])value.Clone();
    }

    /// The first material; setting it replaces only the first entry (or adds one when there is none).
    public Material? Material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) _materials = [value];
            else _materials[0] = value;
        }
    }

    /// Whether the renderer throws a shadow on others.
    public bool CastShadows { get; set; } = true;

    /// Whether others throw shadows onto this renderer.
    public bool ReceiveShadows { get; set; } = true;

    /// The materials without a copy, for drawing.
    internal ReadOnlySpan<Material?> MaterialSpan => _materials;

    internal override void OnActivationChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    private protected override void OnEnabledChanged() => Engine.Rendering.Track(this, IsActiveAndEnabled);

    internal override void OnDestroyedInternal() => Engine.Rendering.Track(this, false);
}
