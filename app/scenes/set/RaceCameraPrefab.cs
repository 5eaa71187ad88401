using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The race camera rig "PresetsPack/Camera/RaceCamera" a level file names: the main camera with the race camera on
/// it, looking down over the swimmer's shoulder from the level's usual offset, with the end screens and the coin
/// counter of the level UI as its first two children.
/// </summary>
internal static class RaceCameraPrefab
{
    /// <summary>
    /// The resource path a level file's "camera" names.
    /// </summary>
    public const string Path = "PresetsPack/Camera/RaceCamera";

    /// <summary>
    /// The offset the rig's view is tilted for: up 11, back 8 from the swimmer.
    /// </summary>
    public static readonly Vector3 Offset = new(0f, 11f, -8f);

    /// <summary>
    /// What the camera shows: the world (layer 0, the scenery on 7 and 12) and the end screens (layer 11). Hiding the
    /// world moves every layer 11 up, which leaves the end screens alone in view: none of the world sits on layer 1.
    /// </summary>
    public static readonly int CullingMask = LayerMask.Of(0, Player.PassThroughLayer, SceneryPiece.BarrierLayer, UiPrefabs.CameraCanvasLayer);

    private static readonly Color Sky = Color.FromBytes(150, 215, 250);

    /// <summary>
    /// Registers the rig.
    /// </summary>
    public static void Register(ResourceRegistry resources) => resources.RegisterPrefab(Path, Build);

    /// <summary>
    /// One copy of the rig: the main camera itself, with the end screens and the coin counter under it.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var rig = engine.CreateObject("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        rig.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(-Offset), Vector3.UnitY);
        var camera = rig.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.CullingMask = CullingMask;
        rig.AddComponent<Animator>().Rules = CameraClips.Rules;
        rig.AddComponent<CameraController>().layerMask = CullingMask;
        UiPrefabs.AttachToCamera(engine, rig.Transform);
        return rig;
    }
}
