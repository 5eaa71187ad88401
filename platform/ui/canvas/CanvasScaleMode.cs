namespace SwimRace.Platform;

/// How a canvas scaler picks the scale factor of its canvas.
public enum CanvasScaleMode
{
    /// A fixed factor, whatever the screen.
    ConstantPixelSize,

    /// A factor that makes a layout made for the reference resolution fill any other screen.
    ScaleWithScreenSize,
}
