namespace SwimRace.Platform;

/// How a surface looks: a main colour, an optional texture and named shader properties.
/// The one shader honours "_Color" (the main colour, its alpha the opacity) and "_Saturation" (0 grey to 1 full colour);
/// other names are kept and read back, for game code that stores values on a material.
public sealed class Material
{
    /// The name of the main colour property.
    public const string ColorProperty = "_Color";

    /// The name of the saturation property: 0 draws in greys, 1 in full colour.
    public const string SaturationProperty = "_Saturation";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// Makes a lit, white, untextured material at full saturation.
    public Material(string name = "")
    {
        Name = name;
        _colors[ColorProperty] = Color.White;
        _floats[SaturationProperty] = 1f;
    }

    /// Makes a copy with the same colour, texture, shading and properties, to change apart from the original.
    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        Lit = source.Lit;
        Transparent = source.Transparent;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._colors) _colors[key] = value;
    }

    /// A name for logs and look-ups.
    public string Name { get; set; }

    /// The main colour ("_Color"): multiplies the texture and vertex colours; its alpha is the opacity.
    public Color Color
    {
        get => _colors[ColorProperty];
        set => _colors[ColorProperty] = value;
    }

    /// The texture drawn on the surface, or null for plain colour.
    public Texture? MainTexture { get; set; }

    /// Whether the sun and the ambient light shade the surface; unlit surfaces show their colour as it is.
    public bool Lit { get; set; } = true;

    /// Whether the surface is blended over what lies behind it, drawn after the opaque ones.
    /// A main colour with alpha below 1 makes a material transparent as well.
    public bool Transparent { get; set; }

    /// True when the surface is drawn blended: <see cref="Transparent"/> or an alpha below 1.
    public bool IsBlended => Transparent || Color.A < 1f;

    /// Saturation ("_Saturation"): 0 greys the surface out, 1 shows its full colour.
    public float Saturation => GetFloat(SaturationProperty);

    /// Sets a named number property.
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// A named number property, or 0 when it was never set.
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    /// Sets a named colour property; "_Color" is the main colour.
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// A named colour property, or transparent black when it was never set.
    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : Color.Clear;

    /// True when a number or colour property of this name was set.
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <inheritdoc />
    public override string ToString() => Name;
}
