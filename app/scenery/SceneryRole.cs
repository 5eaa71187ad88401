namespace SwimRace.App;

/// <summary>
/// What a scenery piece does in a race, which decides its render layer and whether it has colliders.
/// Layers 7 and 12 are the ones merged into one mesh each when a level starts, so all scenery draws in two calls.
/// </summary>
internal enum SceneryRole
{
    /// <summary>
    /// Looks only: swimmers pass through it, so it has no collider (layer 7).
    /// </summary>
    Decoration,

    /// <summary>
    /// Stops swimmers: it carries box colliders, and in a merged level its mesh becomes the course's walls (layer 12).
    /// </summary>
    Barrier,
}
