namespace SwimRace.Platform;

/// <summary>
/// How a surface looks: a main colour, an optional texture and named shader properties.
/// The one shader honours "_Color" (the main colour, its alpha the opacity) and "_Saturation" (0 grey to 1 full colour);
/// other names are kept and read back, for game code that stores values on a material.
/// </summary>
public sealed class Material
{
    /// <summary>
    /// The name of the main colour property.
    /// </summary>
    public const string ColorProperty = "_Color";

    /// <summary>
    /// The name of the saturation property: 0 draws in greys, 1 in full colour.
    /// </summary>
    public const string SaturationProperty = "_Saturation";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes a lit, white, untextured material at full saturation.
    /// </summary>
    public Material(string name = "")
    {
        Name = name;
        _colors[ColorProperty] = Color.White;
        _floats[SaturationProperty] = 1f;
    }

    /// <summary>
    /// Makes a copy with the same colour, texture, shading and properties, to change apart from the original.
    /// </summary>
    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        Lit = source.Lit;
        Transparent = source.Transparent;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._colors) _colors[key] = value;
    }

    /// <summary>
    /// A name for logs and look-ups.
    /// </summary>
    public string Name { get; set; }

    /// <summary>
    /// The main colour ("_Color"): multiplies the texture and vertex colours; its alpha is the opacity.
    /// </summary>
    public Color Color
    {
        get => _colors[ColorProperty];
        set => _colors[ColorProperty] = value;
    }

    /// <summary>
    /// The texture drawn on the surface, or null for plain colour.
    /// </summary>
    public Texture? MainTexture { get; set; }

    /// <summary>
    /// Whether the sun and the ambient light shade the surface; unlit surfaces show their colour as it is.
    /// </summary>
    public bool Lit { get; set; } = true;

    /// <summary>
    /// Whether the surface is blended over what lies behind it, drawn after the opaque ones.
    /// A main colour with alpha below 1 makes a material transparent as well.
    /// </summary>
    public bool Transparent { get; set; }

    /// <summary>
    /// True when the surface is drawn blended: <see cref="Transparent"/> or an alpha below 1.
    /// </summary>
    public bool IsBlended => Transparent || Color.A < 1f;

    /// <summary>
    /// Saturation ("_Saturation"): 0 greys the surface out, 1 shows its full colour.
    /// </summary>
    public float Saturation => GetFloat(SaturationProperty);

    /// <summary>
    /// Sets a named number property.
    /// </summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// A named number property, or 0 when it was never set.
    /// </summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>
    /// Sets a named colour property; "_Color" is the main colour.
    /// </summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>
    /// A named colour property, or transparent black when it was never set.
    /// </summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : Color.Clear;

    /// <summary>
    /// True when a number or colour property of this name was set.
    /// </summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <inheritdoc />
    public override string ToString() => Name;
}
