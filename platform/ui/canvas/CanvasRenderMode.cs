namespace SwimRace.Platform;

/// <summary>
/// Where a canvas is drawn.
/// </summary>
public enum CanvasRenderMode
{
    /// <summary>
    /// Over the whole screen, after the 3D world; the canvas's units are screen pixels divided by its scale factor.
    /// </summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// As a flat panel in the 3D world, seen through a camera; the canvas's transform places it.
    /// </summary>
    WorldSpace,
}
