namespace SwimRace.Platform;

/// Where a canvas is drawn.
public enum CanvasRenderMode
{
    /// Over the whole screen, after the 3D world; the canvas's units are screen pixels divided by its scale factor.
    ScreenSpaceOverlay,

    /// As a flat panel in the 3D world, seen through a camera; the canvas's transform places it.
    WorldSpace,
}
