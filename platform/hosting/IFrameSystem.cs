namespace SwimRace.Platform;

/// <summary>
/// An engine system that advances once per frame after the timed routines:
/// animators, particles and audio, whose state tests read the same with or without a window.
/// </summary>
internal interface IFrameSystem
{
    /// <summary>
    /// Advances by one frame; <paramref name="clock"/> gives scaled and unscaled frame time.
    /// </summary>
    void Advance(GameClock clock);
}
