using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Ui;

/// <summary>
/// A headless engine with one screen-space canvas scaled from a 540x960 layout, and helpers that build elements on it.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int screenWidth = 540, int screenHeight = 960, float matchWidthOrHeight = 0f)
    {
        Host = new HeadlessHost();
        Resize(screenWidth, screenHeight);
        var canvasObject = Host.Engine.CreateObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Scaler = canvasObject.AddComponent<CanvasScaler>();
        Scaler.ReferenceResolution = new Vector2(540f, 960f);
        Scaler.MatchWidthOrHeight = matchWidthOrHeight;
        Watcher = Host.Engine.CreateObject("Game input").AddComponent<GamePointerWatcher>();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    /// <summary>
    /// Records what the game's own touch handling sees of the pointer.
    /// </summary>
    public GamePointerWatcher Watcher { get; }

    public void Resize(int width, int height)
    {
        Host.Backend.ScreenWidth = width;
        Host.Backend.ScreenHeight = height;
        Host.Frames(1);
    }

    /// <summary>
    /// An element under <paramref name="parent"/> (the canvas when null) at <paramref name="place"/>.
    /// </summary>
    public UIRect Element(string name, UIRect? parent, UIPlace place) => UIBuild.Element(Engine, name, (parent ?? Canvas.Rect).Transform, place);

    /// <summary>
    /// A centred element of the given size whose centre is <paramref name="centre"/> canvas units from the canvas's centre.
    /// </summary>
    public UIRect Box(string name, Vector2 centre, Vector2 size, UIRect? parent = null) =>
        Element(name, parent, new() { Position = centre, Size = size });

    /// <summary>
    /// A button with an image, counting its clicks.
    /// </summary>
    public (UIButton Button, Func<int> Clicks) Button(string name, Vector2 centre, Vector2 size, UIRect? parent = null)
    {
        var rect = Box(name, centre, size, parent);
        rect.SceneObject.AddComponent<UIImage>();
        var button = rect.SceneObject.AddComponent<UIButton>();
        var clicks = 0;
        button.AddClickListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>
    /// Screen pixels of a point given in canvas units from the screen centre, at the current scale.
    /// </summary>
    public Vector2 Screen(Vector2 fromCentre) =>
        new Vector2(Host.Backend.ScreenWidth * 0.5f, Host.Backend.ScreenHeight * 0.5f) + fromCentre * Canvas.ScaleFactor;

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// The game side of the pointer: counts the presses it is allowed to act on, as the joystick does.
/// </summary>
internal sealed class GamePointerWatcher : Behaviour
{
    public int PressesSeen { get; private set; }

    public int PressesBlocked { get; private set; }

    public int HeldFramesBlocked { get; private set; }

    protected override void OnUpdate()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed && pointer.IsBlocked) PressesBlocked++;
        else if (pointer.Pressed) PressesSeen++;
        if (!pointer.Pressed && (pointer.Held || pointer.Released) && pointer.IsBlocked) HeldFramesBlocked++;
    }
}
