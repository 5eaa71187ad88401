using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;
using static SwimRace.App.CameraCanvasPrefab;

namespace SwimRace.App;

/// <summary>
/// The failed screen, the revive offer and the booster offer of the camera canvas: one big picture, a few short
/// words and big buttons each.
/// </summary>
internal static class EndScreens
{
    /// <summary>
    /// "Oh no!" and a big retry sign; a tap anywhere plays the level again.
    /// </summary>
    public static SceneObject BuildFailed(Engine engine, Transform canvas)
    {
        var screen = Screen(engine, "Failed", canvas).Transform;
        Backdrop(engine, screen, UiPalette.Shade);
        var panel = Panel(engine, "Panel", screen, new() { Position = new(0f, 60f), Size = new(420f, 420f) }, UiPalette.Paper).Transform;
        Text(engine, "Title", panel, new() { Position = new(0f, 140f), Size = new(380f, 90f) }, "Oh no!", 64, UiPalette.Ink);
        var retry = Image(engine, "Retry", panel, new() { Position = new(0f, -40f), Size = new(220f) }, UiArt.Disc(UiPalette.Orange));
        Image(engine, "Arrow", retry.Transform, new() { Size = new(150f) }, UiArt.Retry);
        var hint = Element(engine, "Hint", screen, Design(new() { Position = new(0f, -250f), Size = new(420f, 80f) }));
        Picture(hint, UiArt.Pill(UiPalette.Go, (int)(420 * PaintScale), (int)(80 * PaintScale)));
        Words(hint, "Tap to try again!", (int)U(36f), UiPalette.White);
        screen.SceneObject.AddComponent<Animator>().Rules = UiClips.PopInThenBeat("Panel", "Hint");
        return screen.SceneObject;
    }

    /// <summary>
    /// A heart, "Swim again?", the big ad button and the countdown, which sits in the second-to-last child.
    /// </summary>
    public static SceneObject BuildRevive(Engine engine, Transform canvas)
    {
        var screen = Screen(engine, "Revive", canvas).Transform;
        Backdrop(engine, screen, UiPalette.Shade);
        var panel = Panel(engine, "Panel", screen, new() { Position = new(0f, 110f), Size = new(420f, 340f) }, UiPalette.Paper).Transform;
        Image(engine, "Heart", panel, new() { Position = new(0f, 50f), Size = new(170f) }, UiArt.Heart);
        Text(engine, "Title", panel, new() { Position = new(0f, -100f), Size = new(380f, 80f) }, "Swim again?", 50, UiPalette.Ink);
        Button(engine, "ReviveButton", screen, new() { Position = new(0f, -160f), Size = new(340f, 120f) }, UiPalette.Go, "YES!", 50, UiArt.Video);
        var countdown = Image(engine, "Countdown", screen, new() { Position = new(0f, -310f), Size = new(120f) }, UiArt.Disc(UiPalette.Orange)).Transform;
        Text(engine, "Number", countdown, new() { Position = new(0f, 2f), Size = new(120f, 120f) }, "3", 72, UiPalette.White);
        Image(engine, "Sparkle", screen, new() { Position = new(150f, 250f), Size = new(80f) }, UiArt.Star);
        screen.SceneObject.AddComponent<Animator>().Rules = UiClips.PopInThenBeat("Panel", "ReviveButton");
        return screen.SceneObject;
    }

    /// <summary>
    /// The jet ski before an even level: take it with an ad, or say no.
    /// </summary>
    public static SceneObject BuildBooster(Engine engine, Transform canvas)
    {
        var screen = Screen(engine, "Booster", canvas).Transform;
        Backdrop(engine, screen, UiPalette.Shade);
        var panel = Panel(engine, "Panel", screen, new() { Position = new(0f, 130f), Size = new(440f, 400f) }, UiPalette.Paper).Transform;
        Image(engine, "JetSki", panel, new() { Position = new(0f, 50f), Size = new(230f) }, UiArt.JetSki);
        Text(engine, "Title", panel, new() { Position = new(0f, -110f), Size = new(400f, 80f) }, "JET SKI!", 60, UiPalette.Ink);
        Button(engine, "TakeButton", screen, new() { Position = new(0f, -170f), Size = new(340f, 120f) }, UiPalette.Purple, "YES!", 50, UiArt.Video);
        Button(engine, "NoButton", screen, new() { Position = new(0f, -300f), Size = new(220f, 84f) }, UiPalette.Calm, "NO", 40, null);
        screen.SceneObject.AddComponent<Animator>().Rules = UiClips.PopInThenBeat("Panel", "TakeButton");
        return screen.SceneObject;
    }
}
