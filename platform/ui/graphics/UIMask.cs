namespace SwimRace.Platform;

/// <summary>
/// Clips everything below its element to the element's rectangle on screen, for drawing and for presses alike,
/// as a scroll view's viewport needs.
/// </summary>
public sealed class UIMask : Component
{
}
