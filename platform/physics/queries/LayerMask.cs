namespace SwimRace.Platform;

/// <summary>
/// Builds the 32-bit layer masks that ray casts filter on: bit n selects layer n.
/// </summary>
public static class LayerMask
{
    /// <summary>
    /// A mask that selects every layer.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// A mask that selects exactly <paramref name="layers"/>.
    /// </summary>
    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= Bit(layer);
        return mask;
    }

    /// <summary>
    /// A mask that selects every layer but <paramref name="layers"/>.
    /// </summary>
    public static int Except(params int[] layers) => AllLayers & ~Of(layers);

    /// <summary>
    /// True when <paramref name="mask"/> selects <paramref name="layer"/>.
    /// </summary>
    public static bool Includes(int mask, int layer) => (mask & Bit(layer)) != 0;

    private static int Bit(int layer)
    {
        if (layer is < 0 or >= SceneObject.LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        return 1 << layer;
    }
}
