namespace SwimRace.Platform;

/// <summary>
/// Draws a sprite as a flat picture in the world that always faces the camera, such as the arrow above a swimmer.
/// Its size in world units is the sprite's pixels over its pixels per unit, times the object's scale.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// The picture to show; nothing is drawn without one.
    /// </summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// A tint multiplied into the picture; its alpha fades it.
    /// </summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Mirrors the picture left to right.
    /// </summary>
    public bool FlipX { get; set; }
}
