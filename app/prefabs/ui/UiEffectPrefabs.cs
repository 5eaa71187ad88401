using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The UI effects under "PresetsPack/Fx/" that the level UI, the race session and the progress bar spawn on the
/// screen-space canvases: the fades in and out, the level logo, the hint, the countdown, the flying reward coin and the menu's smaller one,
/// the "+1" of a picked coin, and the racers' markers on the progress bar. None of them takes presses, so a touch
/// goes through them to the joystick.
/// </summary>
internal static class UiEffectPrefabs
{
    /// <summary>
    /// Far larger than any screen the canvas scaler makes, so a fade covers all of it.
    /// </summary>
    private static readonly Vector2 CoverSize = new(2400f);

    /// <summary>
    /// Every effect with its name under <see cref="GameManager.EffectsPath"/>.
    /// </summary>
    public static IEnumerable<(string Name, Func<Engine, SceneObject> Build)> All =>
    [
        (EffectNames.AppearAnim, engine => Fade(engine, EffectNames.AppearAnim, from: 1f, to: 0f, seconds: 0.45f)),
        (EffectNames.DisappearAnim, engine => Fade(engine, EffectNames.DisappearAnim, from: 0f, to: 1f, seconds: 0.25f)),
        (EffectNames.GameLogo, GameLogo),
        (EffectNames.Tutorial, Tutorial),
        (EffectNames.Countdown, Countdown),
        (EffectNames.FlyingCoin, engine => FlyingCoin(engine, EffectNames.FlyingCoin, 52f)),
        (EffectNames.CoinSmall, engine => FlyingCoin(engine, EffectNames.CoinSmall, 40f)),
        (EffectNames.CoinAddUI, CoinAdd),
        (EffectNames.PlayerIndicator, engine => Marker(engine, EffectNames.PlayerIndicator, UiArt.PlayerMarker, 46f)),
        (EffectNames.EnemyIndicator, engine => Marker(engine, EffectNames.EnemyIndicator, UiArt.BotMarker, 34f)),
        (EffectNames.CrossIcon, engine => Marker(engine, EffectNames.CrossIcon, UiArt.Cross, 36f)),
    ];

    /// <summary>
    /// A full-screen sheet of water colour that fades from <paramref name="from"/> to <paramref name="to"/>.
    /// </summary>
    private static SceneObject Fade(Engine engine, string name, float from, float to, float seconds)
    {
        var sheet = Element(engine, name, null, new() { Size = CoverSize });
        Picture(sheet, null, UiPalette.Ocean.WithAlpha(from));
        var clip = new AnimationClip("Fade", seconds).Animate("", time => GameMath.Lerp(from, to, time / seconds), UiMotion.SetAlpha);
        sheet.SceneObject.AddComponent<Animator>().Rules = UiClips.Playing(clip);
        return sheet.SceneObject;
    }

    /// <summary>
    /// The level's name in a big bouncing banner; "PopOff" sends it away.
    /// </summary>
    private static SceneObject GameLogo(Engine engine)
    {
        var logo = Element(engine, EffectNames.GameLogo, null, new() { Size = new(440f, 140f) });
        var banner = Element(engine, "Banner", logo.Transform, new() { Size = new(400f, 120f) });
        Picture(banner, UiArt.Panel(UiPalette.Orange, 400, 120, 46f));
        Words(Element(engine, "Title", banner.Transform, new() { Position = new(0f, 2f), Size = new(360f, 100f) }), "Level 1", 64, UiPalette.White);
        Picture(Element(engine, "StarLeft", banner.Transform, new() { Anchor = UIAnchor.Left, Position = new(-6f, 40f), Size = new(70f) }), UiArt.Star);
        Picture(Element(engine, "StarRight", banner.Transform, new() { Anchor = UIAnchor.Right, Position = new(6f, 40f), Size = new(70f) }), UiArt.Star);
        var popIn = UiClips.Scales("PopIn", 0.45f, new Dictionary<string, Func<float, float>> { ["Banner"] = UiMotion.PopIn(0.45f) }, next: "Float");
        var floating = UiClips.Scales("Float", 1.6f, new Dictionary<string, Func<float, float>> { ["Banner"] = UiMotion.Pulse(1.6f, 0.04f) }, loop: true);
        var popOff = UiClips.Scales("PopOff", 0.2f, new Dictionary<string, Func<float, float>> { ["Banner"] = UiMotion.PopOut(0.2f) });
        logo.SceneObject.AddComponent<Animator>().Rules = new ClipRules().Add(popIn).Add(floating).Add(popOff).StartWith("PopIn").OnTrigger("PopOff", "PopOff");
        return logo.SceneObject;
    }

    /// <summary>
    /// The hint before the start: a finger that sways and two short words.
    /// </summary>
    private static SceneObject Tutorial(Engine engine)
    {
        var hint = Element(engine, EffectNames.Tutorial, null, new() { Size = new(420f, 230f) });
        var words = Element(engine, "Words", hint.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(0f, 34f), Size = new(360f, 70f) });
        Picture(words, UiArt.Pill(UiPalette.Ink.WithAlpha(0.65f), 360, 70));
        Words(words, "Touch to swim!", 38, UiPalette.White);
        Picture(Element(engine, "Finger", hint.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -60f), Size = new(120f) }), UiArt.Finger);
        var clip = new AnimationClip("Show", 1.4f, loop: true)
            .Move("Finger", UiMotion.Sway(1.4f, 90f))
            .Scale("Words", UiMotion.Pulse(0.7f, 0.05f));
        hint.SceneObject.AddComponent<Animator>().Rules = UiClips.Playing(clip);
        return hint.SceneObject;
    }

    /// <summary>
    /// A big number in a sun disc that pops each time the number changes (every 0.67 s), starting at "3".
    /// </summary>
    private static SceneObject Countdown(Engine engine)
    {
        var countdown = Element(engine, EffectNames.Countdown, null, new() { Size = new(220f) });
        var disc = Element(engine, "Disc", countdown.Transform, new() { Size = new(200f) });
        Picture(disc, UiArt.Disc(UiPalette.Sun));
        Words(Element(engine, "Number", disc.Transform, new() { Position = new(0f, 4f), Size = new(200f) }), "3", 110, UiPalette.Ink);
        const float step = 0.67f;
        var clip = new AnimationClip("Beat", step, loop: true).Scale("Disc", time =>
        {
            var left = 1f - Math.Clamp(time / 0.3f, 0f, 1f);
            return 1f + 0.35f * left * left;
        });
        countdown.SceneObject.AddComponent<Animator>().Rules = UiClips.Playing(clip);
        return countdown.SceneObject;
    }

    private static SceneObject FlyingCoin(Engine engine, string name, float size)
    {
        var coin = Element(engine, name, null, new() { Size = new(size) });
        Picture(coin, UiArt.Coin);
        coin.SceneObject.AddComponent<Coin>();
        return coin.SceneObject;
    }

    /// <summary>
    /// "+1" that floats up and fades when a coin is picked up.
    /// </summary>
    private static SceneObject CoinAdd(Engine engine)
    {
        var plus = Element(engine, EffectNames.CoinAddUI, null, new() { Size = new(160f, 80f) });
        var words = Element(engine, "Words", plus.Transform, new() { Size = new(160f, 80f) });
        Words(words, "+1", 54, UiPalette.Sun);
        var clip = new AnimationClip("Float", 0.5f)
            .Move("Words", time => new Vector3(0f, 160f * time, 0f))
            .Animate("Words", time => 1f - time / 0.5f, UiMotion.SetAlpha);
        plus.SceneObject.AddComponent<Animator>().Rules = UiClips.Playing(clip);
        return plus.SceneObject;
    }

    /// <summary>
    /// A marker on the race progress bar, placed by its distance from the bar's left end.
    /// </summary>
    private static SceneObject Marker(Engine engine, string name, Sprite sprite, float size)
    {
        var marker = Element(engine, name, null, new() { Anchor = UIAnchor.Left, Size = new(size) });
        Picture(marker, sprite);
        return marker.SceneObject;
    }
}
