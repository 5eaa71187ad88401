using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The personalised-ads question "PresetsPack/MainCanvas/PersonalisedAds", asked of the grown-up on the first
/// opening of the menu: a shade over the village that takes every press, a board with the question, and its three
/// buttons in the order the menu reads them: yes, no, close. "PrivacyShow" shows the answer taken, "PopOff" sends it away.
/// </summary>
internal static class PersonalisedAdsPrefab
{
    /// <summary>
    /// The names of the question's buttons.
    /// </summary>
    public const string YesName = "Yes";

    /// <summary>
    /// See <see cref="YesName"/>.
    /// </summary>
    public const string NoName = "No";

    /// <summary>
    /// See <see cref="YesName"/>.
    /// </summary>
    public const string CloseName = "Close";

    /// <summary>
    /// The question's words, for the grown-up who answers it.
    /// </summary>
    public const string Question = "For grown-ups:\nmay ads be chosen for\nthis player, using data\nabout their play?";

    private const float PopSeconds = 0.35f;
    private const float BoardWidth = 470f;
    private const float BoardHeight = 520f;

    private static readonly ClipRules Rules = new ClipRules()
        .Add(UiClips.Scales("Show", PopSeconds, new Dictionary<string, Func<float, float>> { ["Board"] = UiMotion.PopIn(PopSeconds), ["Board/Tick"] = UiMotion.Gone }))
        .Add(new AnimationClip("Answered", MainMenuUI.AnswerShownSeconds)
            .Scale("Board/Tick", UiMotion.PopIn(0.25f))
            .Scale("Board", time => 1f - Math.Clamp((time - 0.35f) / 0.25f, 0f, 1f))
            .Animate("", time => 1f - Math.Clamp((time - 0.35f) / 0.25f, 0f, 1f), UiMotion.SetAlpha))
        .Add(new AnimationClip("PopOff", MainMenuUI.QuestionPopOffSeconds)
            .Scale("Board", UiMotion.PopOut(MainMenuUI.QuestionPopOffSeconds))
            .Scale("Board/Tick", UiMotion.Gone)
            .Animate("", time => 1f - time / MainMenuUI.QuestionPopOffSeconds, UiMotion.SetAlpha))
        .StartWith("Show")
        .OnTrigger("PrivacyShow", "Answered")
        .OnTrigger("PopOff", "PopOff");

    /// <summary>
    /// Builds one copy of the question.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("PersonalisedAds").AddComponent<UIRect>();
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        root.SizeDelta = Vector2.Zero;
        Picture(root, null, UiPalette.Shade, takesPresses: true);

        var board = Element(engine, "Board", root.Transform, new() { Position = new(0f, 20f), Size = new(BoardWidth, BoardHeight) });
        Picture(board, UiArt.Panel(UiPalette.Paper, (int)BoardWidth, (int)BoardHeight, 48f), takesPresses: true);
        Words(Element(engine, "Question", board.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -150f), Size = new(BoardWidth - 60f, 220f) }), Question, 34, UiPalette.Ink);
        RoundButton(engine, YesName, board.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(-100f, 110f), Size = new(140f) }, UiPalette.Go, MenuArt.Yes);
        RoundButton(engine, NoName, board.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(100f, 110f), Size = new(140f) }, UiPalette.Red, MenuArt.No);
        RoundButton(engine, CloseName, board.Transform, new() { Anchor = UIAnchor.TopRight, Position = new(-20f, -20f), Size = new(76f) }, UiPalette.Calm, MenuArt.No);
        Picture(Element(engine, "Tick", board.Transform, new() { Size = new(220f) }), UiArt.Disc(UiPalette.Go));
        Picture(Element(engine, "Mark", board.Transform.Find("Tick")!, new() { Size = new(150f) }), MenuArt.Yes);
        root.SceneObject.AddComponent<Animator>().Rules = Rules;
        return root.SceneObject;
    }
}
