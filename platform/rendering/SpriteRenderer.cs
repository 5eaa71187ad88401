namespace SwimRace.Platform;

/// Draws a sprite as a flat picture in the world that always faces the camera, such as the arrow above a swimmer.
/// Its size in world units is the sprite's pixels over its pixels per unit, times the object's scale.
public sealed class SpriteRenderer : Renderer
{
    /// The picture to show; nothing is drawn without one.
    public Sprite? Sprite { get; set; }

    /// A tint multiplied into the picture; its alpha fades it.
    public Color Color { get; set; } = Color.White;

    /// Mirrors the picture left to right.
    public bool FlipX { get; set; }
}
