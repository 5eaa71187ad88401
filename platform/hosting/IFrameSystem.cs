namespace SwimRace.Platform;

/// An engine system that advances once per frame after the timed routines:
/// animators, particles and audio, whose state tests read the same with or without a window.
internal interface IFrameSystem
{
    /// Advances by one frame; <paramref name="clock"/> gives scaled and unscaled frame time.
    void Advance(GameClock clock);
}
