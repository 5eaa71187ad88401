using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The camera rig of the boss arenas, "PresetsPack/Camera/BossCamera": the race camera under a pivot in the middle of
/// the arena. The race camera turns the pivot after the player, so the view circles the arena with the swimmer in
/// front of it and the boss beyond.
/// </summary>
internal static class BossCameraPrefab
{
    /// <summary>
    /// The resource path a boss level file's "camera" names.
    /// </summary>
    public const string Path = "PresetsPack/Camera/BossCamera";

    /// <summary>
    /// The middle of every boss arena, where the pivot stands.
    /// </summary>
    public static readonly Vector3 ArenaCentre = new(0f, 0f, 15f);

    /// <summary>
    /// The offset the view is tilted for: higher and further back than in a race, so the swimmer shows low on the
    /// screen with the boss and the far side of the arena beyond it.
    /// </summary>
    public static readonly Vector3 Offset = new(0f, 16f, -14f);

    // Looking down this far puts the swimmer a little below the middle of the screen and the boss above it.
    private const float ViewPitch = 35f;

    /// <summary>
    /// Registers the rig.
    /// </summary>
    public static void Register(ResourceRegistry resources) => resources.RegisterPrefab(Path, engine =>
    {
        var pivot = engine.CreateObject("Boss Camera Pivot");
        pivot.Transform.Position = ArenaCentre;
        var camera = RaceCameraPrefab.Build(engine);
        camera.Transform.Rotation = Rotations.FromEuler(new Vector3(ViewPitch, 0f, 0f));
        camera.Transform.SetParent(pivot.Transform, keepWorldPlacement: true);
        return pivot;
    });
}
