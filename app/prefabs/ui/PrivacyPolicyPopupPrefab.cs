using System.Numerics;
using Brivel;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The privacy-policy popup <see cref="PrivacyPolicyPopupController.PREFAB_PATH"/>, left behind when the policy could
/// not be loaded: a shade over the game, a paper panel that says so, a big green try-again button and a round close
/// button, each button with its press animation and pop sound. Its own canvas puts it over every screen of the game.
/// </summary>
internal static class PrivacyPolicyPopupPrefab
{
    /// <summary>
    /// Over the game's and the gate's canvases, under the web view.
    /// </summary>
    public const int SortingOrder = 30500;

    /// <summary>
    /// The name of the buttons' press animation.
    /// </summary>
    public const string PressClip = "Press";

    private const float PressSeconds = 0.3f;

    private static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>
    /// Builds one copy of the popup.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("PrivacyPolicyPopup");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;

        Picture(Element(engine, PrivacyPolicyPopupController.BACKGROUND_NAME, root.Transform, UIPlace.Fill), colour: UiPalette.Shade, takesPresses: true);

        var main = Element(engine, PrivacyPolicyPopupController.MAIN_NAME, root.Transform, new() { Size = new(470f, 440f) });
        Picture(main, UiArt.Panel(UiPalette.Paper, 470, 440, 36f), takesPresses: true);
        Words(Element(engine, "Title", main.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -70f), Size = new(420f, 60f) }), "Privacy policy", 40, UiPalette.Ink);
        var message = Words(Element(engine, "Message", main.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -165f), Size = new(400f, 110f) }),
            "The page could not be opened. Please check the internet connection.", 26, UiPalette.Ink, bold: false);
        message.HorizontalOverflow = HorizontalOverflow.Wrap;

        var tryAgain = Button(engine, PrivacyPolicyPopupController.BTN_TRY_AGAIN_NAME, main.Transform,
            new() { Anchor = UIAnchor.Bottom, Position = new(0f, 90f), Size = new(390f, 120f) }, UiPalette.Go, "TRY AGAIN", 36, UiArt.Retry);
        Pressable(tryAgain.SceneObject);

        var close = RoundButton(engine, PrivacyPolicyPopupController.BTN_CLOSE_NAME, main.Transform,
            new() { Anchor = UIAnchor.TopRight, Position = new(-18f, -18f), Size = new(96f) }, UiPalette.Red, UiArt.Cross);
        Pressable(close.SceneObject);
        root.AddComponent<PrivacyPolicyPopupController>();
        return root;
    }

    /// <summary>
    /// Gives a button its one-shot squash and its pop.
    /// </summary>
    private static void Pressable(SceneObject button)
    {
        var squash = UiClips.Scales(PressClip, PressSeconds, new Dictionary<string, Func<float, float>> { [""] = Squash });
        button.AddComponent<ClipPlayer>().Add(squash);
        var sound = button.AddComponent<AudioSource>();
        sound.Clip = UiSounds.ButtonPopClip;
    }

    // Down to 85 % in the first third, then smoothly back to full size.
    private static float Squash(float time)
    {
        var t = Math.Clamp(time / PressSeconds, 0f, 1f);
        if (t < 1f / 3f) return 1f - 0.45f * t;
        var back = (t - 1f / 3f) * 1.5f;
        return 0.85f + 0.15f * back * back * (3f - 2f * back);
    }
}
