namespace SwimRace.Platform;

/// <summary>
/// One graphic as the canvases draw it this frame, in drawing order.
/// </summary>
/// <param name="Graphic">The graphic.</param>
/// <param name="Quad">Where its rectangle lands on the screen.</param>
/// <param name="Clip">The screen area masks above it leave visible, or null when nothing clips it.</param>
/// <param name="Color">The colour to draw with: the graphic's, tinted by a button's state and the material.</param>
internal readonly record struct CanvasDrawItem(UIGraphic Graphic, ScreenQuad Quad, ScreenRect? Clip, Color Color)
{
    /// <summary>
    /// True when <paramref name="point"/> lies on the graphic and inside its clip.
    /// </summary>
    public bool Covers(System.Numerics.Vector2 point) => (Clip is not { } clip || clip.Contains(point)) && Quad.Contains(point);
}
