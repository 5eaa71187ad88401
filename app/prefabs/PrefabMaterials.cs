using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The materials the prefabs of one engine share. The models carry their colours in their vertices, so nearly
/// everything draws with the few plain materials here; particles get one material per picture.
/// </summary>
internal sealed class PrefabMaterials
{
    private readonly Dictionary<Texture, Material> _pictures = new();

    /// <summary>
    /// Lit and white: shows a painted model in its own colours.
    /// </summary>
    public Material Painted { get; } = new("Painted");

    /// <summary>
    /// Unlit and white: shows a painted model in its own colours at full brightness, for glowing things.
    /// </summary>
    public Material Glowing { get; } = new("Glowing") { Lit = false };

    /// <summary>
    /// See-through: bubbles around pickups, a jellyfish's bell, the shock sphere.
    /// </summary>
    public Material Glass { get; } = new("Glass") { Color = Color.White.WithAlpha(0.45f), Transparent = true };

    /// <summary>
    /// Particles drawn as <paramref name="picture"/>, unlit so that effects stay bright.
    /// </summary>
    public Material Particles(Texture picture)
    {
        if (_pictures.TryGetValue(picture, out var known)) return known;
        var material = new Material(picture.Name + " particles") { MainTexture = picture, Lit = false };
        _pictures[picture] = material;
        return material;
    }
}
