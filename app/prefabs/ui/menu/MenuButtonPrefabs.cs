using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The buttons the menu spawns as effects under "PresetsPack/Fx/": the coin buttons over the building spots ("BuyButton",
/// "UpgradeButton": a face the menu paints usable or not, with the price on it), the ad button of the Yacht and the
/// Lighthouse ("AdUnlock": its own picture with an icon on its first child), and the ad button under an earned skin
/// ("UnlockSkinButton"). Each pops in when it appears and bounces when the menu gives it "Refresh".
/// </summary>
internal static class MenuButtonPrefabs
{
    private const float PopSeconds = 0.3f;
    private const float RefreshSeconds = 0.35f;
    private const int PriceSize = 26;

    /// <summary>
    /// Every button with its name under "PresetsPack/Fx/".
    /// </summary>
    public static IEnumerable<(string Name, Func<Engine, SceneObject> Build)> All =>
    [
        (EffectNames.BuyButton, engine => CoinButton(engine, EffectNames.BuyButton, MenuArt.BuyDisabled)),
        (EffectNames.UpgradeButton, engine => CoinButton(engine, EffectNames.UpgradeButton, MenuArt.UpgradeDisabled)),
        (EffectNames.AdUnlock, engine => AdButton(engine, EffectNames.AdUnlock, 80f)),
        (EffectNames.UnlockSkinButton, engine => AdButton(engine, EffectNames.UnlockSkinButton, 54f)),
    ];

    private static SceneObject CoinButton(Engine engine, string name, Sprite picture)
    {
        var (width, height) = MenuArt.BuildingButtonFace;
        var root = Element(engine, name, null, new() { Size = new(width, height) });
        var face = Picture(Element(engine, "Face", root.Transform, new() { Size = new(width, height) }), picture, takesPresses: true);
        Words(Element(engine, "Price", face.Transform, new() { Position = new(18f, 3f), Size = new(76f, 44f) }), "0", PriceSize, UiPalette.White);
        Button(root, face);
        Animate(root.SceneObject, "Face");
        return root.SceneObject;
    }

    private static SceneObject AdButton(Engine engine, string name, float size)
    {
        var root = Element(engine, name, null, new() { Size = new(size) });
        var own = Picture(root, UiArt.RoundButton(UiPalette.Purple, (int)size), takesPresses: true);
        Picture(Element(engine, "Icon", root.Transform, new() { Position = new(0f, size * 0.03f), Size = new(size * 0.62f) }), UiArt.Video, takesPresses: true);
        Button(root, own);
        Animate(root.SceneObject, "Icon");
        return root.SceneObject;
    }

    // Pops in at its first frame; "Refresh" bounces its face.
    private static void Animate(SceneObject root, string face)
    {
        var appear = UiClips.Scales("Appear", PopSeconds, new Dictionary<string, Func<float, float>> { [""] = UiMotion.PopIn(PopSeconds), [face] = UiMotion.Stay }, next: "Still");
        var still = UiClips.Scales("Still", 1f, new Dictionary<string, Func<float, float>> { [""] = UiMotion.Stay, [face] = UiMotion.Stay }, loop: true);
        var refresh = UiClips.Scales("Refresh", RefreshSeconds, new Dictionary<string, Func<float, float>>
        {
            [""] = UiMotion.Stay,
            [face] = time => 1f + 0.18f * MathF.Sin(MathF.PI * Math.Clamp(time / RefreshSeconds, 0f, 1f)),
        }, next: "Still");
        root.AddComponent<Animator>().Rules = new ClipRules().Add(appear).Add(still).Add(refresh).StartWith("Appear").OnTrigger(MainMenuUI.RefreshTrigger, "Refresh");
    }
}
