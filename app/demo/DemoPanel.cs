/*
 * Builds a small canvas in code and keeps it moving. The static Build lays out the elements
 * through Element, adds the panel to the canvas object, hands it the slider, label and bubbles,
 * and only then hooks the button to Splash. After that OnUpdate drives the slider from the engine
 * clock, while each click raises the count, emits bubbles and rewrites the label.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.App;

/// The demo's canvas: a title, a progress slider that swims back and forth, and a button that sends up a burst of
/// bubbles and counts the splashes.
internal sealed class DemoPanel : Behaviour
{
    private const int BurstSize = 30;

    /// <summary>
    /// Null until Build assigns them after AddComponent, so the methods check before use and skip a
    /// part that is not there.
    /// </summary>
    private UISlider? _slider;
    private UIText? _counter;
    private ParticleSystem? _bubbles;
    private int _splashes;

    /// Builds the canvas and its panel behaviour; the bubbles are what the button sends up.
    public static void Build(Engine engine, ParticleSystem bubbles)
    {
        var canvasObject = engine.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(540f, 960f);
        var root = canvasObject.GetComponent<Canvas>()!.Rect;

        var title = Element(engine, "Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(480f, 80f)).SceneObject.AddComponent<UIText>();
        title.Text = "<b>SwimRace</b> <color=#FFE050FF>demo</color>";
        title.FontSize = 44;
        title.Alignment = TextAlignment.MiddleCenter;
        title.Color = Color.FromBytes(20, 40, 90);

        var track = Element(engine, "Progress", root, new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(401f, 24f));
        track.SceneObject.AddComponent<UIImage>().Color = Color.FromBytes(255, 255, 255, 150);
        var fill = Element(engine, "Fill", track, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Element made both anchors the same corner; raising the top one stretches the fill over
        // the track's full height, still with zero width.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SceneObject.AddComponent<UIImage>().Color = Color.FromBytes(60, 200, 110);
        var slider = track.SceneObject.AddComponent<UISlider>();
        slider.FillRect = fill;

        var buttonRect = Element(engine, "Splash Button", root, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(260f, 90f));
        buttonRect.SceneObject.AddComponent<UIImage>().Color = Color.FromBytes(250, 140, 30);
        var button = buttonRect.SceneObject.AddComponent<UIButton>();
        var counter = Element(engine, "Label", buttonRect, new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 90f)).SceneObject.AddComponent<UIText>();
        counter.FontSize = 30;
        counter.Alignment = TextAlignment.MiddleCenter;
        counter.Color = Color.White;

        var panel = canvasObject.AddComponent<DemoPanel>();
        panel._slider = slider;
        panel._counter = counter;
        panel._bubbles = bubbles;
        // Needs the counter assigned above: with a null counter it does nothing and the button
        // would start without a label.
        panel.ShowSplashes();
        button.AddClickListener(panel.Splash);
    }

    protected override void OnUpdate()
    {
        // The sine is scaled into 0 to 1: it starts at 0.5, peaks after about 2 seconds and
        // repeats about every 7.9.
        if (_slider is not null) _slider.Value = 0.5f + 0.5f * MathF.Sin((float)Engine.Clock.Time * 0.8f);
    }

    private void Splash()
    {
        _splashes++;
        _bubbles?.Emit(BurstSize);
        ShowSplashes();
    }

    private void ShowSplashes()
    {
        // Zero shows the invitation to press; the first click turns it into "Splashes: 1".
        if (_counter is not null) _counter.Text = _splashes == 0 ? "Splash!" : $"Splashes: {_splashes}";
    }

    /// An element anchored at one point of its parent, its pivot at its centre.
    private static UIRect Element(Engine engine, string name, UIRect parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        var rect = engine.CreateObject(name, parent.Transform).AddComponent<UIRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f);
        // With both anchors on one point, this is the element's whole size, not an addition to a
        // stretched one.
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }
}
