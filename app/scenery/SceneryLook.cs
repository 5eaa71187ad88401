using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// How one scenery is lit and what its water is like. Everything stays bright and warm: even the sewer is a
/// friendly green-blue, never a dark tunnel.
/// </summary>
internal sealed record SceneryLook
{
    /// <summary>
    /// The colour behind everything, where no water or scenery covers the view.
    /// </summary>
    public required Color Sky { get; init; }

    /// <summary>
    /// The direction the sunlight travels in; coming from behind the camera, so the swimmers' faces are lit.
    /// </summary>
    public required Vector3 SunDirection { get; init; }

    /// <summary>
    /// The colour and strength of the sunlight.
    /// </summary>
    public required Color SunColor { get; init; }

    /// <summary>
    /// The light every surface gets, also those turned away from the sun; high enough that shadows stay soft.
    /// </summary>
    public required Color Ambient { get; init; }

    /// <summary>
    /// The water's colour when the level names none.
    /// </summary>
    public required Color Water { get; init; }

    /// <summary>
    /// The highest the waves rise above the still water line.
    /// </summary>
    public required float WaveHeight { get; init; }

    /// <summary>
    /// How fast the waves travel, in units a second.
    /// </summary>
    public required float WaveSpeed { get; init; }
}
