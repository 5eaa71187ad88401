using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// How one scenery is lit and what its water is like. Everything stays bright and warm: even the sewer is a
/// friendly green-blue, never a dark tunnel.
internal sealed record SceneryLook
{
    /// The colour behind everything, where no water or scenery covers the view.
    public required Color Sky { get; init; }

    /// The direction the sunlight travels in; coming from behind the camera, so the swimmers' faces are lit.
    public required Vector3 SunDirection { get; init; }

    /// The colour and strength of the sunlight.
    public required Color SunColor { get; init; }

    /// The light every surface gets, also those turned away from the sun; high enough that shadows stay soft.
    public required Color Ambient { get; init; }

    /// The water's colour when the level names none.
    public required Color Water { get; init; }

    /// The highest the waves rise above the still water line.
    public required float WaveHeight { get; init; }

    /// How fast the waves travel, in units a second.
    public required float WaveSpeed { get; init; }
}
