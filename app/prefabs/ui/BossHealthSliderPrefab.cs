using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The boss health bar "PresetsPack/MainCanvas/BossHealthSlider": a red bar under the level indicator, with the
/// boss's badge, that pops in on "Appear". It sits where the race progress bar would, which boss levels hide.
/// </summary>
internal static class BossHealthSliderPrefab
{
    /// <summary>
    /// The resource path the level UI and the race session spawn it by.
    /// </summary>
    public const string Path = UISystem.BossHealthSliderPath;

    /// <summary>
    /// Builds one copy of the prefab.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var bar = Element(engine, "BossHealthSlider", null, new() { Anchor = UIAnchor.Top, Position = new(24f, -150f), Size = new(420f, 60f) });
        var body = Element(engine, "Body", bar.Transform, new() { Size = new(420f, 60f) });
        Picture(Element(engine, "Track", body.Transform, UIPlace.Fill), UiArt.Pill(UiPalette.Ink.WithAlpha(0.7f), 420, 60));
        var fillArea = Element(engine, "FillArea", body.Transform, new() { Position = new(10f, 0f), Size = new(380f, 38f) });
        var fill = Element(engine, "Fill", fillArea.Transform, UIPlace.Fill);
        Picture(fill, UiArt.Pill(UiPalette.Red, 380, 38));
        Picture(Element(engine, "Badge", body.Transform, new() { Anchor = UIAnchor.Left, Position = new(-8f, 0f), Size = new(84f) }), UiArt.PredatorBadge);
        Words(Element(engine, "Label", body.Transform, new() { Position = new(14f, 1f), Size = new(200f, 50f) }), "BOSS", 34, UiPalette.White);

        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.MaxValue = 4f;
        slider.Value = 4f;
        slider.FillRect = fill;

        // Shown as it is by default, so that hiding and showing it again (a revive) brings it straight back.
        var shown = UiClips.Scales("Shown", 0.05f, new Dictionary<string, Func<float, float>> { ["Body"] = UiMotion.Stay });
        var appear = UiClips.Scales("Appear", 0.45f, new Dictionary<string, Func<float, float>> { ["Body"] = UiMotion.PopIn(0.45f) });
        bar.SceneObject.AddComponent<Animator>().Rules = new ClipRules().Add(shown).Add(appear).StartWith("Shown").OnTrigger("Appear", "Appear");
        return bar.SceneObject;
    }
}
