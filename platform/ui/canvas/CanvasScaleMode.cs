namespace SwimRace.Platform;

/// <summary>
/// How a canvas scaler picks the scale factor of its canvas.
/// </summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// A fixed factor, whatever the screen.
    /// </summary>
    ConstantPixelSize,

    /// <summary>
    /// A factor that makes a layout made for the reference resolution fill any other screen.
    /// </summary>
    ScaleWithScreenSize,
}
