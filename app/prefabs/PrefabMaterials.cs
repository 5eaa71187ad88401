using SwimRace.Platform;

namespace SwimRace.App;

/// The materials the prefabs of one engine share. The models carry their colours in their vertices, so nearly
/// everything draws with the few plain materials here; particles get one material per picture.
internal sealed class PrefabMaterials
{
    private readonly Dictionary<Texture, Material> _pictures = new();

    /// Lit and white: shows a painted model in its own colours.
    public Material Painted { get; } = new("Painted");

    /// Unlit and white: shows a painted model in its own colours at full brightness, for glowing things.
    public Material Glowing { get; } = new("Glowing") { Lit = false };

    /// See-through: bubbles around pickups, a jellyfish's bell, the shock sphere.
    public Material Glass { get; } = new("Glass") { Color = Color.White.WithAlpha(0.45f), Transparent = true };

    /// Particles drawn as <paramref name="picture"/>, unlit so that effects stay bright.
    public Material Particles(Texture picture)
    {
        if (_pictures.TryGetValue(picture, out var known)) return known;
        var material = new Material(picture.Name + " particles") { MainTexture = picture, Lit = false };
        _pictures[picture] = material;
        return material;
    }
}
