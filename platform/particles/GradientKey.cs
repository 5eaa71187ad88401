namespace SwimRace.Platform;

/// <summary>
/// One stop of a gradient: the colour it has at a time from 0 to 1.
/// </summary>
/// <param name="Time">Where the stop sits, 0 to 1.</param>
/// <param name="Color">The colour there, alpha included.</param>
public readonly record struct GradientKey(float Time, Color Color);
