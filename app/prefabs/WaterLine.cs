namespace SwimRace.App;

/// <summary>
/// Where the water's surface lies against the node of a swimmer or a predator. The level files run the water through
/// those nodes (swimmers swim at 0.5, the water lies at 0.45), so the models in the water are built round their
/// nodes; a course with its water elsewhere changes this one number.
/// </summary>
internal static class WaterLine
{
    /// <summary>
    /// Height of the water's surface above a swimmer's or a predator's node.
    /// </summary>
    public const float AboveNode = 0f;
}
