namespace SwimRace.Platform;

/// Which way a slider's fill grows as its value rises.
public enum SliderDirection
{
    /// From the left edge to the right.
    LeftToRight,

    /// From the right edge to the left.
    RightToLeft,

    /// From the bottom edge up.
    BottomToTop,

    /// From the top edge down.
    TopToBottom,
}
