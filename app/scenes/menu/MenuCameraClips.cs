using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The menu camera's moves, one clip per trigger of the main menu: "ZoomOut" to the building view, "ZoomIn" back to
/// the village, "SkinUI" to the skin view, "MinmapScreen" to the map.
/// </summary>
internal static class MenuCameraClips
{
    /// <summary>
    /// Seconds a move takes.
    /// </summary>
    public const float MoveSeconds = 1.2f;

    /// <summary>
    /// The view each trigger moves to.
    /// </summary>
    public static IReadOnlyDictionary<string, MenuCameraView> Moves { get; } = new Dictionary<string, MenuCameraView>
    {
        ["ZoomOut"] = MenuCameraView.Buildings,
        ["ZoomIn"] = MenuCameraView.Village,
        ["SkinUI"] = MenuCameraView.Skins,
        ["MinmapScreen"] = MenuCameraView.Map,
    };

    /// <summary>
    /// The rules of the camera's animator: still at the village until a move is asked for.
    /// </summary>
    public static ClipRules Rules { get; } = Build();

    private static ClipRules Build()
    {
        var rules = new ClipRules().Add(new AnimationClip("Still", 0f)).StartWith("Still");
        foreach (var (trigger, view) in Moves)
        {
            rules.Add(new AnimationClip(trigger, MoveSeconds).Animate("", time => time / MoveSeconds, (camera, progress) => camera.GetComponent<MenuCameraRig>()?.Glide(view, progress)));
            rules.OnTrigger(trigger, trigger);
        }
        return rules;
    }
}
