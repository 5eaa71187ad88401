using SwimRace.Platform;
using SwimRace.Tests;
using static SwimRace.Platform.UIBuild;

namespace Brivel.Tests.Privacy;

/// <summary>
/// A parental gate as scene data would set one up: its content under it, a question text and a row of answer buttons
/// with a number text inside each, and a lock whose events count what they were asked to do.
/// </summary>
internal sealed class GateFixture : IDisposable
{
    public GateFixture(int buttons = 3, int seed = 1, Action<ParentalGate>? setUp = null)
    {
        ProcessState.Reset();
        Host = new HeadlessHost(seed: seed);
        var engine = Host.Engine;
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var holder = Element(engine, "ParentalGate", canvas.Transform, UIPlace.Fill).SceneObject;
        var content = Element(engine, "Content", holder.Transform, UIPlace.Fill).SceneObject;
        Gate = holder.AddComponent<ParentalGate>();
        Gate.childrenObj = content;
        Gate.questionObj = engine.CreateObject("Question", content.Transform).AddComponent<UIText>();
        for (var index = 0; index < buttons; index++)
        {
            var rect = Element(engine, "Answer" + index, content.Transform,
                new() { Anchor = UIAnchor.BottomLeft, Position = new(20f + 35f * (index % 15), 20f + 35f * (index / 15)), Size = new(30f, 30f) });
            var answer = Button(rect, Picture(rect, takesPresses: true));
            Element(engine, "Label", rect.Transform, UIPlace.Fill).SceneObject.AddComponent<UIText>().RaycastTarget = false;
            answer.AddClickListener(() => Gate.SubmitAnswer(answer));
            Gate.answersObj.Add(answer);
        }
        setUp?.Invoke(Gate);
        Lock = engine.CreateObject("Locked button").AddComponent<ParentalGateButtonLock>();
        Lock.onCorrectAnswer.Add(() => Events.Add("correct"));
        Lock.onWrongAnswer.Add(() => Events.Add("wrong"));
        Lock.onClose.Add(() => Events.Add("close"));
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }

    public ParentalGate Gate { get; }

    public ParentalGateButtonLock Lock { get; }

    public List<string> Events { get; } = [];

    public bool Shown => Gate.childrenObj!.ActiveSelf;

    public IEnumerable<string> Labels => Gate.answersObj.Select(button => button.GetComponentInChildren<UIText>(includeInactive: true)!.Text);

    public UIButton ButtonShowing(int answer) => Gate.answersObj.Single(button => button.GetComponentInChildren<UIText>()!.Text == answer.ToString());

    /// <summary>
    /// Lets the gate pop in to full size, then taps the middle of <paramref name="button"/>.
    /// </summary>
    public void Press(UIButton button)
    {
        Host.Frames(30);
        var bounds = Host.Engine.Canvases.GetScreenQuad(button.GetComponent<UIRect>()!).Bounds;
        Host.Tap(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }
}
