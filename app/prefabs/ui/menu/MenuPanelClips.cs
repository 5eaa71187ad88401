using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The moves of the menu's button panels: the village's buttons pop in and out as the camera moves, and the panel of
/// the view the camera moves to (the building view's way back, the skin view, the map) takes their place. Every clip
/// names every part, so no part falls back to its resting size when the next clip starts.
/// </summary>
internal static class MenuPanelClips
{
    /// <summary>
    /// The buttons of the village overview.
    /// </summary>
    public static readonly string[] VillageParts = [MenuCanvas.BuildButtonName, MenuCanvas.PlayButtonName, MenuCanvas.MapButtonName, MenuCanvas.SkinsButtonName, MenuCanvas.OptionsName];

    private const float PopSeconds = 0.35f;
    private const float PanelDelay = 0.25f;

    /// <summary>
    /// The rules of the button panels' animator.
    /// </summary>
    public static ClipRules Rules { get; } = new ClipRules()
        .Add(Clip("Village", village: UiMotion.Stay, others: UiMotion.Gone))
        .Add(Clip("PopIn", village: UiMotion.PopIn(PopSeconds), others: UiMotion.Gone))
        .Add(Clip("PopOff", village: UiMotion.PopOut(PopSeconds), buildingView: UiMotion.PopIn(PopSeconds, PanelDelay)))
        .Add(Clip("MiniMap", village: UiMotion.PopOut(PopSeconds), map: UiMotion.PopIn(PopSeconds, PanelDelay)))
        .Add(Clip("SkinUIPop", village: UiMotion.PopOut(PopSeconds), skins: UiMotion.PopIn(PopSeconds, PanelDelay)))
        .Add(Clip("SkinUIOff", village: UiMotion.PopIn(PopSeconds, PanelDelay), skins: UiMotion.PopOut(PopSeconds)))
        .StartWith("Village")
        .OnTrigger("PopIn", "PopIn")
        .OnTrigger("PopOff", "PopOff")
        .OnTrigger("MiniMap", "MiniMap")
        .OnTrigger("SkinUIPop", "SkinUIPop")
        .OnTrigger("SkinUIOff", "SkinUIOff");

    private static AnimationClip Clip(string name, Func<float, float> village, Func<float, float>? others = null,
        Func<float, float>? buildingView = null, Func<float, float>? map = null, Func<float, float>? skins = null)
    {
        var moves = new Dictionary<string, Func<float, float>>
        {
            [MenuCanvas.BuildingViewBackName] = buildingView ?? others ?? UiMotion.Gone,
            [MenuCanvas.MapPanelName] = map ?? others ?? UiMotion.Gone,
            [MenuCanvas.SkinPanelName] = skins ?? others ?? UiMotion.Gone,
        };
        foreach (var part in VillageParts) moves[part] = village;
        return UiClips.Scales(name, PopSeconds + PanelDelay, moves);
    }
}
