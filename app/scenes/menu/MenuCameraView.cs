using System.Numerics;

namespace SwimRace.App;

/// <summary>
/// One place the menu camera goes to: where it stands and the point it looks at.
/// </summary>
internal sealed record MenuCameraView(string Name, Vector3 Eye, Vector3 LookAt)
{
    /// <summary>
    /// In front of the swimmer, over the sea, with the village behind it.
    /// </summary>
    public static readonly MenuCameraView Village = new("Village", new Vector3(-2f, 12f, 324f), new Vector3(-9f, 7.5f, 285f));

    /// <summary>
    /// High over the sea, with the whole island and its five building spots below.
    /// </summary>
    public static readonly MenuCameraView Buildings = new("Buildings", new Vector3(6f, 96f, 392f), new Vector3(4f, 0f, 282f));

    /// <summary>
    /// Close before the swimmer, to look at its skin.
    /// </summary>
    public static readonly MenuCameraView Skins = new("Skins", new Vector3(-4f, 11f, 316f), new Vector3(-10f, 3.5f, 289f));

    /// <summary>
    /// Right above the island, as on a map, behind the level map's board.
    /// </summary>
    public static readonly MenuCameraView Map = new("Map", new Vector3(0f, 130f, 300f), new Vector3(0f, 0f, 272f));

    /// <summary>
    /// Every view.
    /// </summary>
    public static IReadOnlyList<MenuCameraView> All { get; } = [Village, Buildings, Skins, Map];
}
