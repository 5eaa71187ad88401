using System.Globalization;
using System.Numerics;
using SwimRace.Platform;
using static SwimRace.Platform.UIBuild;

namespace Brivel;

/// <summary>
/// An on-screen graph of frame times with a frame-rate label, for testers. A monitor placed in a scene makes the
/// one persistent monitor on its own canvas, which lives for the rest of the run, and removes itself. A tap in
/// the top-left corner hides the graph or shows it again.
/// </summary>
public sealed class PerformanceMonitor : Behaviour
{
    /// <summary>
    /// The name of the persistent monitor's canvas object.
    /// </summary>
    public const string CANVAS_NAME = "PerformanceMonitorCanvas";

    /// <summary>
    /// The name of the object that clips the graph.
    /// </summary>
    public const string MASK_NAME = "Mask";

    /// <summary>
    /// How far the images lie apart, and how far one scrolls before it jumps to the other side.
    /// </summary>
    public const float IMAGE_SPACING = 300f;

    /// <summary>
    /// The share of the screen width, from the left, that a toggling tap may land in.
    /// </summary>
    public const float TOGGLE_AREA_WIDTH = 0.12f;

    /// <summary>
    /// The share of the screen height, from the bottom, above which a toggling tap must land.
    /// </summary>
    public const float TOGGLE_AREA_BOTTOM = 0.935f;

    private const float GraphVerticalScale = 0.15f;
    private static readonly Color LabelColor = new(0f, 0f, 0.5f);

    private FrameTimeGraph? _graph;
    private SceneObject? _mask;
    private UIRawImage? _first_image;
    private UIRawImage? _second_image;

    /// <summary>
    /// The frame time drawn as a full-height bar, in seconds.
    /// </summary>
    public float maxDeltaTime = 0.1f;

    /// <summary>
    /// How often per second the label's frame rate is recomputed.
    /// </summary>
    public float fpsUpdateRate = 1f;

    /// <summary>
    /// Columns of the graph, one per frame.
    /// </summary>
    public int maxMsCount = 300;

    /// <summary>
    /// The frame rate shown in the label.
    /// </summary>
    public float fps;

    /// <summary>
    /// Seconds gathered towards the next frame-rate update.
    /// </summary>
    public float deltaTime;

    /// <summary>
    /// Frames gathered towards the next frame-rate update.
    /// </summary>
    public int frameCount;

    /// <summary>
    /// Whether this is the persistent monitor, already set up.
    /// </summary>
    public bool created;

    /// <summary>
    /// The colour behind the bars.
    /// </summary>
    public Color backgroundColor = new(0f, 0f, 0f, 0.2f);

    /// <summary>
    /// The graph's pixels; null on a monitor that is not the persistent one.
    /// </summary>
    public FrameTimeGraph? Graph => _graph;

    /// <summary>
    /// Whether the graph is shown.
    /// </summary>
    public bool IsGraphShown => _mask is { ActiveSelf: true };

    /// <summary>
    /// Turns a monitor placed in a scene into the persistent one, unless that exists already.
    /// </summary>
    protected override void OnStart()
    {
        if (created)
        {
            return;
        }

        if (Engine.FindAll<PerformanceMonitor>(includeInactive: true).Count < 2)
        {
            var canvas_object = Engine.CreateObject(CANVAS_NAME);
            canvas_object.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            var scaler = canvas_object.AddComponent<CanvasScaler>();
            scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = new Vector2(Engine.Pointer.ScreenWidth, Engine.Pointer.ScreenHeight);
            Engine.KeepAcrossSceneLoads(canvas_object);
            var monitor = canvas_object.AddComponent(new PerformanceMonitor
            {
                maxDeltaTime = maxDeltaTime,
                fpsUpdateRate = fpsUpdateRate,
                maxMsCount = maxMsCount,
                backgroundColor = backgroundColor,
                created = true,
            });
            monitor.Build();
        }

        Engine.Destroy(this);
    }

    /// <summary>
    /// Measures the frame, draws its column and the label, takes a toggling tap and scrolls the graph.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!created || _graph is null)
        {
            return;
        }

        var frame_seconds = Engine.Clock.UnscaledDeltaTime;
        frameCount++;
        deltaTime += frame_seconds;
        var update_interval = 1f / fpsUpdateRate;
        if (deltaTime > update_interval)
        {
            fps = frameCount / deltaTime;
            frameCount = 0;
            deltaTime -= update_interval;
        }

        _graph.AddFrame(frame_seconds, maxDeltaTime);
        var pointer = Engine.Pointer;
        DrawLabel(pointer.ScreenWidth, pointer.ScreenHeight);

        if (pointer.Pressed && pointer.Position.X <= TOGGLE_AREA_WIDTH * pointer.ScreenWidth && pointer.Position.Y >= TOGGLE_AREA_BOTTOM * pointer.ScreenHeight)
        {
            _mask!.SetActive(!_mask.ActiveSelf);
        }

        Scroll(_first_image!);
        Scroll(_second_image!);
    }

    // A strip one fiftieth of the screen high along the top edge, with a font of a fifteenth of the screen height.
    private void DrawLabel(int screen_width, int screen_height)
    {
        var height = screen_height / 50f;
        Engine.Canvases.DrawLabel(new ScreenRect(0f, screen_height - height, screen_width, height),
            fps.ToString("0.0", CultureInfo.InvariantCulture) + " fps", 2 * screen_height / 30, LabelColor);
    }

    private static void Scroll(UIRawImage image)
    {
        var rect = image.Rect;
        var x = rect.AnchoredPosition.X - 1f;
        rect.AnchoredPosition = new Vector2(x <= -IMAGE_SPACING ? IMAGE_SPACING : x, rect.AnchoredPosition.Y);
    }

    private void Build()
    {
        var screen_width = Engine.Pointer.ScreenWidth;
        var screen_height = Engine.Pointer.ScreenHeight;
        _graph = new FrameTimeGraph(maxMsCount, backgroundColor);

        _mask = Element(Engine, MASK_NAME, Transform, new()
        {
            Anchor = UIAnchor.BottomLeft,
            Position = new(screen_width * 0.025f + maxMsCount * 0.5f, (int)(screen_height * 0.025f + maxMsCount / 4)),
            Size = new(maxMsCount, 2 * maxMsCount),
        }).SceneObject;
        _mask.Transform.LocalScale = new Vector3(1f, GraphVerticalScale, 1f);
        _mask.AddComponent<UIMask>();
        _first_image = AddImage(_mask, "Graph 1", _graph.first, 0f);
        _second_image = AddImage(_mask, "Graph 2", _graph.second, IMAGE_SPACING);
    }

    private UIRawImage AddImage(SceneObject mask, string name, Texture texture, float x)
    {
        var rect = Element(Engine, name, mask.Transform, new() { Position = new(x, 0f), Size = new(maxMsCount, 2 * maxMsCount) });
        var image = rect.SceneObject.AddComponent<UIRawImage>();
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }
}
