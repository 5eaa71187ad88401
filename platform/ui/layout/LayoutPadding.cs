namespace SwimRace.Platform;

/// <summary>
/// Room a layout group leaves free inside its rectangle's edges, in its units.
/// </summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom);
