namespace SwimRace.Platform;

/// Room a layout group leaves free inside its rectangle's edges, in its units.
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom);
