using System.Numerics;
using Brivel;
using SwimRace.Platform;
using static SwimRace.App.UiWidgets;
using static SwimRace.Platform.UIBuild;

namespace SwimRace.App;

/// <summary>
/// The parental gate <see cref="Path"/>, made for children's hands and grown-ups' eyes: a dark shade over whatever
/// scenery lies below, a large paper panel with the sum in big dark letters, three big answer buttons in a row and a
/// round close button. Its own canvas puts it over every screen of the game. A scene spawns one and locks its
/// grown-up-only buttons with <see cref="ParentalGateButtonLock.Lock"/>.
/// </summary>
public static class ParentalGatePrefab
{
    /// <summary>
    /// The resource path a scene spawns the gate by.
    /// </summary>
    public const string Path = "Brivel/ParentalGate";

    /// <summary>
    /// The name of the object that holds the <see cref="ParentalGate"/>.
    /// </summary>
    public const string GateName = "ParentalGate";

    /// <summary>
    /// Over the game's canvases, under the privacy-policy popup and the web view.
    /// </summary>
    public const int SortingOrder = 30400;

    /// <summary>
    /// How many answers the gate offers.
    /// </summary>
    public const int AnswerCount = 3;

    private static readonly Vector2 ReferenceResolution = new(540f, 960f);
    private static readonly Color[] AnswerFaces = [UiPalette.Ocean, UiPalette.Orange, UiPalette.Purple];

    /// <summary>
    /// Builds one copy of the gate, hidden until a locked button opens it.
    /// </summary>
    internal static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("ParentalGateCanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;

        var holder = Element(engine, GateName, root.Transform, UIPlace.Fill);
        var content = Element(engine, "Content", holder.Transform, UIPlace.Fill);
        Picture(Element(engine, "Shade", content.Transform, UIPlace.Fill), colour: UiPalette.Ink.WithAlpha(0.78f), takesPresses: true);

        var panel = Element(engine, "Panel", content.Transform, new() { Position = new(0f, 20f), Size = new(500f, 560f) });
        Picture(panel, UiArt.Panel(UiPalette.Paper, 500, 560, 40f), takesPresses: true);
        Words(Element(engine, "ForGrownUps", panel.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -70f), Size = new(420f, 50f) }), "For grown-ups", 36, UiPalette.Calm);
        var question = Words(Element(engine, "Question", panel.Transform, new() { Anchor = UIAnchor.Top, Position = new(0f, -175f), Size = new(460f, 90f) }), string.Empty, 50, UiPalette.Ink);

        var gate = holder.SceneObject.AddComponent<ParentalGate>();
        gate.questionObj = question;
        gate.childrenObj = content.SceneObject;
        const float size = 136f;
        const float gap = 18f;
        for (var index = 0; index < AnswerCount; index++)
        {
            var x = (index - (AnswerCount - 1) / 2f) * (size + gap);
            var answer = Button(engine, "Answer" + (index + 1), panel.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(x, 150f), Size = new(size) },
                AnswerFaces[index % AnswerFaces.Length], string.Empty, 60, null);
            // The button's own label is made for wide buttons; a square one gets its number across its whole face.
            Words(Element(engine, "Label", answer.Transform, new() { Position = new(0f, size * 0.05f), Size = new(size) }), string.Empty, 64, UiPalette.White);
            gate.answersObj.Add(answer);
            answer.AddClickListener(() => gate.SubmitAnswer(answer));
        }
        Words(Element(engine, "Hint", panel.Transform, new() { Anchor = UIAnchor.Bottom, Position = new(0f, 50f), Size = new(440f, 40f) }), "Tap the right answer", 26, UiPalette.Calm);

        var close = RoundButton(engine, "Close", panel.Transform, new() { Anchor = UIAnchor.TopRight, Position = new(-16f, -16f), Size = new(92f) }, UiPalette.Red, UiArt.Cross);
        close.AddClickListener(gate.Close);
        return root;
    }
}
