namespace SwimRace.Platform.Tests;

/// <summary>
/// A headless engine with the ad SDK stand-ins, a game behaviour that counts the presses it is allowed to act on, and
/// helpers that press the ad screen's parts where they are drawn.
/// </summary>
internal sealed class AdSdkScene : IDisposable
{
    public AdSdkScene(int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);
        Game = Host.Engine.CreateObject("Game").AddComponent<GamePresses>();
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public AdSdks Sdks => Engine.AdSdks;

    public GamePresses Game { get; }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>
    /// Taps the middle of the element named <paramref name="name"/> inside the canvas object named <paramref name="canvasName"/>.
    /// </summary>
    public void Tap(string canvasName, string name)
    {
        var canvas = Engine.Find(canvasName) ?? throw new InvalidOperationException(canvasName + " is not on screen");
        var element = canvas.GetComponentsInChildren<UIRect>().First(rect => rect.SceneObject.Name == name);
        var centre = Engine.Canvases.GetScreenQuad(element).Bounds;
        Host.Tap(centre.X + centre.Width / 2f, centre.Y + centre.Height / 2f);
    }

    /// <summary>
    /// The text of the label named <paramref name="name"/> on the ad screen.
    /// </summary>
    public string ScreenText(string name) =>
        Engine.Find("AdSdkScreen")!.GetComponentsInChildren<UIText>().First(text => text.SceneObject.Name == name).Text;

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// The game's own touch handling: it counts the presses that reach it and those an overlay took.
/// </summary>
internal sealed class GamePresses : Behaviour
{
    public int Seen { get; private set; }

    public int Blocked { get; private set; }

    protected override void OnUpdate()
    {
        if (!Engine.Pointer.Pressed) return;
        if (Engine.Pointer.IsBlocked) Blocked++;
        else Seen++;
    }
}

/// <summary>
/// Hears what the player does with an ad on the screen.
/// </summary>
internal sealed class RecordingScreenClient : IAdScreenClient
{
    public int CountdownsOver { get; private set; }

    public int Clicks { get; private set; }

    public List<bool> Closes { get; } = new();

    public void CountdownOver() => CountdownsOver++;

    public void Clicked() => Clicks++;

    public void Closed(bool watched) => Closes.Add(watched);
}
