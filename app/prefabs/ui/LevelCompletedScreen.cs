using System.Numerics;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;
using static SwimRace.App.CameraCanvasPrefab;

namespace SwimRace.App;

/// <summary>
/// The level-completed screen, child 0 of the camera canvas. The level UI finds its parts by place: the placing on
/// child 3, the ×5 button on child 5, no-thanks on child 6, the reward text on child 7, and from the end the continue
/// button (with the home button and its marker inside), the skin progress, the new-skin screen and the map bar.
/// The middle of the screen is left clear: the swimmer models stand there, and models are drawn under the canvas.
/// </summary>
internal static class LevelCompletedScreen
{
    private const string Banner = "Banner";
    private const string Stars = "Stars";
    private const string Placing = "Placing";
    private const string RewardPanel = "RewardPanel";
    private const string Multiply = "MultiplyButton";
    private const string NoThanks = "NoThanksButton";
    private const string RewardText = "RewardText";
    private const string SkinProgress = "SkinProgress";
    private const string NewSkin = "NewSkin";
    private const string MapProgress = "MapProgress";

    private static readonly string[] AnimatedParts = [Banner, Stars, Placing, RewardPanel, Multiply, NoThanks, RewardText, SkinProgress, NewSkin, MapProgress];

    /// <summary>
    /// Builds the screen as the next child of <paramref name="canvas"/>.
    /// </summary>
    public static SceneObject Build(Engine engine, Transform canvas)
    {
        var screen = Screen(engine, "LevelCompleted", canvas).Transform;
        Image(engine, "Glow", screen, new() { Position = new(0f, 250f), Size = new(520f) }, UiArt.Glow);
        var banner = Panel(engine, Banner, screen, new() { Position = new(0f, 335f), Size = new(380f, 96f) }, UiPalette.Orange).Transform;
        Text(engine, "Title", banner, new() { Position = new(0f, 2f), Size = new(360f, 90f) }, "WELL DONE!", 48, UiPalette.White);
        var stars = Element(engine, Stars, screen, Design(new() { Position = new(0f, 215f), Size = new(400f, 120f) })).Transform;
        Image(engine, "Left", stars, new() { Position = new(-150f, 0f), Size = new(90f) }, UiArt.Star);
        Image(engine, "Right", stars, new() { Position = new(150f, 0f), Size = new(90f) }, UiArt.Star);
        var placing = Image(engine, Placing, screen, new() { Position = new(0f, 205f), Size = new(150f) }, UiArt.Medal).Transform;
        Text(engine, "Text", placing, new() { Position = new(0f, 14f), Size = new(130f, 80f) }, "1st", 46, UiPalette.Ink);

        // Wide enough for the reward after the ×5 too, "REWARD: 500", with room on both sides of the words.
        var reward = Element(engine, RewardPanel, screen, Design(new() { Position = new(0f, -215f), Size = new(360f, 84f) }));
        Picture(reward, UiArt.Pill(UiPalette.Ink.WithAlpha(0.7f), (int)(360 * PaintScale), (int)(84 * PaintScale)));
        Image(engine, "Coin", reward.Transform, new() { Position = new(-140f, 0f), Size = new(76f) }, UiArt.Coin);
        var multiply = Button(engine, Multiply, screen, new() { Position = new(0f, -315f), Size = new(330f, 110f) }, UiPalette.Go, "×5", 56, UiArt.Video);
        AddCoinBurst(multiply.SceneObject);
        Button(engine, NoThanks, screen, new() { Position = new(0f, -415f), Size = new(250f, 66f) }, UiPalette.Calm, "No, thanks", 28, null);
        Text(engine, RewardText, screen, new() { Position = new(38f, -214f), Size = new(264f, 84f) }, "REWARD: 0", 30, UiPalette.White);

        BuildContinue(engine, screen);
        BuildSkinProgress(engine, screen);
        var confetti = Element(engine, "Confetti", screen, Design(new() { Size = new(540f, 960f) })).Transform;
        Image(engine, "StarLeft", confetti, new() { Position = new(-215f, 340f), Size = new(60f) }, UiArt.Star);
        Image(engine, "StarRight", confetti, new() { Position = new(215f, 260f), Size = new(54f) }, UiArt.Star);
        BuildNewSkin(engine, screen);
        BuildMapProgress(engine, screen);

        screen.SceneObject.AddComponent<Animator>().Rules = Rules();
        return screen.SceneObject;
    }

    /// <summary>
    /// The continue button; its first child is the home button, whose first child marks an affordable building.
    /// </summary>
    private static void BuildContinue(Engine engine, Transform screen)
    {
        var size = new Vector2(300f, 116f);
        var rect = Element(engine, "ContinueButton", screen, Design(new() { Position = new(45f, -385f), Size = size }));
        var face = Picture(rect, UiArt.Button(UiPalette.Go, (int)(size.X * PaintScale), (int)(size.Y * PaintScale)), takesPresses: true);
        var button = rect.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = face;

        var homeRect = Element(engine, "HomeButton", rect.Transform, Design(new() { Position = new(-225f, 0f), Size = new(112f, 112f) }));
        var homeFace = Picture(homeRect, UiArt.RoundButton(UiPalette.Ocean, (int)(112 * PaintScale)), takesPresses: true);
        homeRect.SceneObject.AddComponent<UIButton>().TargetGraphic = homeFace;
        Image(engine, "Marker", homeRect.Transform, new() { Position = new(40f, 40f), Size = new(46f) }, UiArt.Alert);
        Image(engine, "Icon", homeRect.Transform, new() { Position = new(0f, 4f), Size = new(62f) }, UiArt.Home);

        Image(engine, "Icon", rect.Transform, new() { Position = new(-100f, 5f), Size = new(62f) }, UiArt.Play);
        Text(engine, "Label", rect.Transform, new() { Position = new(32f, 5f), Size = new(200f, 100f) }, "NEXT", 50, UiPalette.White);
        rect.SceneObject.AddComponent<Animator>().Rules = UiClips.ShowWhen("ContinueAppear", "");
    }

    /// <summary>
    /// A gift that fills from the bottom as levels are won, and the share filled; every third level it opens.
    /// </summary>
    private static void BuildSkinProgress(Engine engine, Transform screen)
    {
        var panel = Panel(engine, SkinProgress, screen, new() { Position = new(0f, -215f), Size = new(420f, 150f) }, UiPalette.Paper).Transform;
        Element(engine, "Spacer", panel, new());
        var gift = Image(engine, "Gift", panel, new() { Position = new(-120f, 0f), Size = new(124f) }, UiArt.GiftShadow).Transform;
        var fill = Element(engine, "Fill", gift, UIPlace.Fill with { Pivot = UIAnchor.Bottom });
        var image = Picture(fill, UiArt.GiftFull);
        image.FillMethod = ImageFillMethod.Vertical;
        image.FillAmount = 0f;
        AddSparkle(fill.SceneObject);
        Text(engine, "Title", panel, new() { Position = new(60f, 35f), Size = new(220f, 50f) }, "New friend", 32, UiPalette.Ink);
        Text(engine, "Percent", panel, new() { Position = new(60f, -25f), Size = new(220f, 80f) }, "0%", 56, UiPalette.Pink);
    }

    /// <summary>
    /// The new-skin screen: a title over the new swimmer and two big buttons under it.
    /// </summary>
    private static void BuildNewSkin(Engine engine, Transform screen)
    {
        var panel = Element(engine, NewSkin, screen, Design(new() { Size = new(540f, 960f) })).Transform;
        var title = Panel(engine, "Title", panel, new() { Position = new(0f, 250f), Size = new(400f, 110f) }, UiPalette.Pink).Transform;
        Text(engine, "Words", title, new() { Position = new(0f, 2f), Size = new(380f, 100f) }, "NEW SKIN!", 56, UiPalette.White);
        Button(engine, "UseButton", panel, new() { Position = new(0f, -250f), Size = new(360f, 116f) }, UiPalette.Purple, "USE IT!", 44, UiArt.Video);
        Button(engine, "NextButton", panel, new() { Position = new(0f, -375f), Size = new(240f, 84f) }, UiPalette.Go, "NEXT", 40, UiArt.Play);
    }

    /// <summary>
    /// The map bar: the area the player is in on the left, the next one on the right, greyed until it unlocks.
    /// </summary>
    private static void BuildMapProgress(Engine engine, Transform screen)
    {
        var bar = Element(engine, MapProgress, screen, Design(new() { Position = new(0f, 100f), Size = new(330f, 44f) }));
        Picture(Element(engine, "Track", bar.Transform, UIPlace.Fill), UiArt.Pill(UiPalette.Ink.WithAlpha(0.6f), (int)(330 * PaintScale), (int)(44 * PaintScale)));
        var fillArea = Element(engine, "FillArea", bar.Transform, UIPlace.Fill);
        // The fill spans the left edge of its area; the slider moves its right anchor along the bar.
        var fill = Element(engine, "Fill", fillArea.Transform, new() { AnchorMin = UIAnchor.BottomLeft, AnchorMax = UIAnchor.TopLeft });
        Picture(fill, UiArt.Pill(UiPalette.Sun, (int)(330 * PaintScale), (int)(44 * PaintScale)));
        Image(engine, "FirstIcon", bar.Transform, new() { Position = new(-175f, 0f), Size = new(100f) }, UiArt.MapAreas[0]);
        var next = Image(engine, "SecondIcon", bar.Transform, new() { Position = new(175f, 0f), Size = new(100f) }, UiArt.MapAreas[1]);
        next.Material = new Material("NextArea");
        next.Material.SetFloat(Material.SaturationProperty, 0f);
        var slider = bar.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fill;

        var unlock = new AnimationClip("SetUnlock", 0.8f).Scale("SecondIcon", UiMotion.Pulse(0.4f, 0.25f));
        bar.SceneObject.AddComponent<Animator>().Rules = new ClipRules()
            .Add(new AnimationClip("Still", 0.05f))
            .Add(unlock)
            .StartWith("Still")
            .OnTrigger("SetUnlock", "SetUnlock");
    }

    private static void AddCoinBurst(SceneObject button)
    {
        var burst = button.Engine.CreateObject("Burst", button.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, 0f, -U(20f));
        var particles = burst.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = 0.6f;
        particles.EmissionRate = 60f;
        particles.StartLifetime = new FloatRange(0.5f, 0.9f);
        particles.StartSpeed = new FloatRange(U(200f), U(420f));
        particles.StartSize = new FloatRange(0.05f, 0.09f);
        particles.StartColor = UiPalette.Gold;
        particles.ConeAngle = 60f;
        particles.GravityModifier = 0f;
    }

    private static void AddSparkle(SceneObject fill)
    {
        var sparkle = fill.Engine.CreateObject("Sparkle", fill.Transform);
        sparkle.Transform.LocalPosition = new Vector3(0f, 0f, -12f);
        var particles = sparkle.AddComponent<ParticleSystem>();
        particles.EmissionRate = 25f;
        particles.StartLifetime = new FloatRange(0.3f, 0.6f);
        particles.StartSpeed = new FloatRange(U(40f), U(110f));
        particles.StartSize = new FloatRange(0.025f, 0.05f);
        particles.StartColor = UiPalette.Sun;
        particles.ConeAngle = 80f;
    }

    /// <summary>
    /// The clips of the screen. Each clip names every animated part, so no part springs back to its resting size
    /// when the clip that moved it gives way.
    /// </summary>
    private static ClipRules Rules()
    {
        Dictionary<string, Func<float, float>> Moves(params (string Part, Func<float, float> Move)[] changes)
        {
            var moves = AnimatedParts.ToDictionary(part => part, _ => UiMotion.Stay);
            foreach (var (part, move) in changes) moves[part] = move;
            return moves;
        }

        var enter = UiClips.Scales("Enter", 0.9f, Moves(
            (Banner, UiMotion.PopIn(0.35f)),
            (Placing, UiMotion.PopIn(0.4f, 0.15f)),
            (Stars, UiMotion.PopIn(0.4f, 0.3f)),
            (MapProgress, UiMotion.PopIn(0.35f, 0.25f)),
            (RewardPanel, UiMotion.PopIn(0.35f, 0.35f)),
            (RewardText, UiMotion.PopIn(0.35f, 0.35f)),
            (Multiply, UiMotion.PopIn(0.35f, 0.5f)),
            (NoThanks, UiMotion.PopIn(0.3f, 0.6f)),
            (SkinProgress, UiMotion.Gone),
            (NewSkin, UiMotion.Gone)));
        var rewardTransition = UiClips.Scales("RewardTransition", 0.55f, Moves(
            (RewardPanel, UiMotion.PopOut(0.2f)),
            (RewardText, UiMotion.PopOut(0.2f)),
            (Multiply, UiMotion.PopOut(0.2f)),
            (NoThanks, UiMotion.PopOut(0.2f)),
            (SkinProgress, UiMotion.PopIn(0.35f, 0.2f)),
            (NewSkin, UiMotion.Gone)));
        var idle = UiClips.Scales("Idle", 0.3f, Moves(
            (Multiply, UiMotion.PopOut(0.2f)),
            (NoThanks, UiMotion.PopOut(0.2f)),
            (SkinProgress, UiMotion.Gone),
            (NewSkin, UiMotion.Gone)));
        var claim = UiClips.Scales("ClaimReward", 0.7f, Moves(
            (Banner, UiMotion.PopOut(0.25f)),
            (Placing, UiMotion.PopOut(0.25f)),
            (Stars, UiMotion.PopOut(0.25f)),
            (MapProgress, UiMotion.PopOut(0.25f)),
            (RewardPanel, UiMotion.Gone),
            (RewardText, UiMotion.Gone),
            (Multiply, UiMotion.Gone),
            (NoThanks, UiMotion.Gone),
            (SkinProgress, UiMotion.PopOut(0.25f)),
            (NewSkin, UiMotion.PopIn(0.4f, 0.25f))));
        // The swimmer the player raced with steps aside for the new one, which stands in the same place.
        claim.Animate("", time => time, HideCurrentSwimmer);

        return new ClipRules()
            .Add(enter)
            .Add(rewardTransition)
            .Add(idle)
            .Add(claim)
            .StartWith("Enter")
            .OnTrigger("RewardTransition", "RewardTransition")
            .OnTrigger("Idle", "Idle")
            .OnTrigger("ClaimReward", "ClaimReward");
    }

    /// <summary>
    /// The current swimmer is the screen's first child and, unlike the screen's parts, not a UI element.
    /// </summary>
    private static void HideCurrentSwimmer(SceneObject screen, float time)
    {
        if (time < 0.25f || screen.Transform.ChildCount == 0) return;
        var first = screen.Transform.GetChild(0).SceneObject;
        if (first.GetComponent<UIRect>() is null && first.ActiveSelf) first.SetActive(false);
    }
}
