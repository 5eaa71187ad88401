using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The look of each of the five sceneries, bright enough that swimmers, pickups and the UI read well on all of them.
/// </summary>
internal static class SceneryLooks
{
    /// <summary>
    /// A sunny tropical sea: clear turquoise over pale sand, with the liveliest waves.
    /// </summary>
    public static readonly SceneryLook Ocean = new()
    {
        Sky = Color.FromBytes(125, 205, 250),
        SunDirection = new Vector3(0.35f, -1f, 0.5f),
        SunColor = new Color(0.6f, 0.58f, 0.52f),
        Ambient = new Color(0.45f, 0.5f, 0.55f),
        Water = Color.FromBytes(46, 155, 214),
        WaveHeight = 0.14f,
        WaveSpeed = 1.3f,
    };

    /// <summary>
    /// A cartoon sewer: minty green-blue water between warm bricks, lit from above as if by a big grate.
    /// </summary>
    public static readonly SceneryLook Sewer = new()
    {
        Sky = Color.FromBytes(95, 140, 130),
        SunDirection = new Vector3(0.2f, -1f, 0.35f),
        SunColor = new Color(0.5f, 0.56f, 0.48f),
        Ambient = new Color(0.5f, 0.55f, 0.5f),
        Water = Color.FromBytes(42, 181, 160),
        WaveHeight = 0.05f,
        WaveSpeed = 0.7f,
    };

    /// <summary>
    /// A jungle river: bright emerald water in warm, golden light.
    /// </summary>
    public static readonly SceneryLook Jungle = new()
    {
        Sky = Color.FromBytes(170, 225, 160),
        SunDirection = new Vector3(-0.35f, -1f, 0.45f),
        SunColor = new Color(0.62f, 0.58f, 0.45f),
        Ambient = new Color(0.42f, 0.48f, 0.4f),
        Water = Color.FromBytes(47, 174, 98),
        WaveHeight = 0.08f,
        WaveSpeed = 0.9f,
    };

    /// <summary>
    /// Sunny canals between painted houses: clear blue water over grey stone.
    /// </summary>
    public static readonly SceneryLook City = new()
    {
        Sky = Color.FromBytes(165, 215, 255),
        SunDirection = new Vector3(0.4f, -1f, 0.55f),
        SunColor = new Color(0.6f, 0.6f, 0.57f),
        Ambient = new Color(0.45f, 0.48f, 0.55f),
        Water = Color.FromBytes(63, 143, 224),
        WaveHeight = 0.06f,
        WaveSpeed = 0.8f,
    };

    /// <summary>
    /// The Amazon in the afternoon: a wide, warm river the colour of milky tea under a peach sky.
    /// </summary>
    public static readonly SceneryLook Amazon = new()
    {
        Sky = Color.FromBytes(255, 215, 160),
        SunDirection = new Vector3(-0.45f, -1f, 0.4f),
        SunColor = new Color(0.66f, 0.56f, 0.42f),
        Ambient = new Color(0.46f, 0.43f, 0.38f),
        Water = Color.FromBytes(207, 158, 90),
        WaveHeight = 0.1f,
        WaveSpeed = 0.6f,
    };

    /// <summary>
    /// The look of levels of <paramref name="levelType"/>.
    /// </summary>
    public static SceneryLook For(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.OCEAN => Ocean,
        LEVEL_TYPE.SEWER => Sewer,
        LEVEL_TYPE.JUNGLE => Jungle,
        LEVEL_TYPE.CITY => City,
        LEVEL_TYPE.AMAZONE => Amazon,
        _ => throw new ArgumentOutOfRangeException(nameof(levelType), levelType, "No look for this level type."),
    };
}
