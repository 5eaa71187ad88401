using System.Numerics;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The options pop-up at the top left of the menu: the cog that opens it, and below it on a board the sound switch,
/// the privacy policy and the personalised-ads question. Its children come in the order the menu reads them: the
/// board, the cog, the sound, the privacy policy, the question.
/// </summary>
internal static class MenuOptions
{
    /// <summary>
    /// The names of the pop-up's buttons.
    /// </summary>
    public const string CogName = "OptionsButton";

    /// <summary>
    /// See <see cref="CogName"/>.
    /// </summary>
    public const string SoundName = "Sound";

    /// <summary>
    /// See <see cref="CogName"/>.
    /// </summary>
    public const string PrivacyName = "PrivacyPolicy";

    /// <summary>
    /// See <see cref="CogName"/>.
    /// </summary>
    public const string ConsentName = "AskAboutAds";

    private const float PopSeconds = 0.3f;
    private const float Stagger = 0.06f;
    private const float ButtonSize = 104f;

    private static readonly string[] Opening = ["Board", SoundName, PrivacyName, ConsentName];

    /// <summary>
    /// The rules of the pop-up's animator: closed until "PopIn", closed again on "PopOut"; the cog always shows.
    /// </summary>
    public static ClipRules Rules { get; } = new ClipRules()
        .Add(Clip("Closed", _ => UiMotion.Gone))
        .Add(Clip("PopIn", i => UiMotion.PopIn(PopSeconds, Stagger * i)))
        .Add(Clip("PopOut", _ => UiMotion.PopOut(PopSeconds)))
        .StartWith("Closed")
        .OnTrigger("PopIn", "PopIn")
        .OnTrigger("PopOut", "PopOut");

    /// <summary>
    /// Builds the pop-up under the button panels.
    /// </summary>
    public static void Build(Engine engine, Transform panels)
    {
        var popup = Element(engine, MenuCanvas.OptionsName, panels, new() { Anchor = UIAnchor.TopLeft, Position = new(74f, -74f), Size = new(ButtonSize) });
        var board = Element(engine, "Board", popup.Transform, new() { Position = new(0f, -236f), Size = new(ButtonSize + 28f, 390f) });
        Picture(board, UiArt.Panel(UiPalette.Ocean.WithAlpha(0.85f), 132, 390, 40f));
        RoundButton(engine, CogName, popup.Transform, new() { Size = new(ButtonSize) }, UiPalette.Calm, MenuArt.Options);
        RoundButton(engine, SoundName, popup.Transform, new() { Position = new(0f, -126f), Size = new(ButtonSize) }, UiPalette.Go, MenuArt.SoundOn);
        RoundButton(engine, PrivacyName, popup.Transform, new() { Position = new(0f, -240f), Size = new(ButtonSize) }, UiPalette.Sky, MenuArt.Privacy);
        RoundButton(engine, ConsentName, popup.Transform, new() { Position = new(0f, -354f), Size = new(ButtonSize) }, UiPalette.Purple, MenuArt.Consent);
        popup.SceneObject.AddComponent<Animator>().Rules = Rules;
    }

    private static AnimationClip Clip(string name, Func<int, Func<float, float>> move)
    {
        var moves = new Dictionary<string, Func<float, float>> { [CogName] = UiMotion.Stay };
        for (var i = 0; i < Opening.Length; i++) moves[Opening[i]] = move(i);
        return UiClips.Scales(name, PopSeconds + Stagger * Opening.Length, moves);
    }
}
