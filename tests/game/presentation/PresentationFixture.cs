using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

/// <summary>
/// A bare level for the camera, joystick, progress bar and off-screen arrow: a headless engine whose frame is one
/// fixed step of 0.02 s, a registered session that is never started (it names the scene type without building a
/// level), and whatever racers, canvas and camera a test asks for.
/// </summary>
internal sealed class PresentationFixture : IDisposable
{
    /// <summary>
    /// Seconds of one frame, which is also one fixed step.
    /// </summary>
    public const float Step = 0.02f;

    public PresentationFixture(SCENE_TYPE sceneType = SCENE_TYPE.Race, int screenWidth = 540, int screenHeight = 960, BuildList? buildList = null)
    {
        ProcessState.Reset();
        Host = new HeadlessHost(buildList, seed: 5, frameSeconds: Step);
        Host.Backend.ScreenWidth = screenWidth;
        Host.Backend.ScreenHeight = screenHeight;
        // The pointer takes the backend's screen size at the start of each frame.
        Host.Frames(1);
        var holder = Engine.CreateObject("Session");
        holder.SetActive(false);
        Session = holder.AddComponent<GameManager>();
        Session.sceneType = sceneType;
        GameManager.instance = Session;
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public GameManager Session { get; }

    /// <summary>
    /// A racer at <paramref name="position"/> that keeps still on its own, appended to the race list; the player's
    /// own when <paramref name="player"/>.
    /// </summary>
    public Player Racer(Vector3 position, bool player = false)
    {
        var swimmer = Engine.CreateObject(player ? "Player" : "Bot");
        swimmer.Tag = player ? Player.PlayerTag : "Bot";
        swimmer.Transform.Position = position;
        var body = swimmer.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        var racer = swimmer.AddComponent<Player>();
        GameManager._players.Add(racer);
        return racer;
    }

    /// <summary>
    /// The level canvas, screen-space over the whole screen, registered as the session's canvas.
    /// </summary>
    public SceneObject Canvas()
    {
        var canvas = Engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        GameManager.mainCanvas = canvas;
        return canvas;
    }

    /// <summary>
    /// A UI element of <paramref name="width"/> × <paramref name="height"/> under <paramref name="parent"/>.
    /// </summary>
    public UIRect Element(string name, Transform parent, float width = 100f, float height = 100f)
    {
        var element = Engine.CreateObject(name, parent).AddComponent<UIRect>();
        element.SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>
    /// The main camera with the race camera on it, not yet initialised.
    /// </summary>
    public CameraController Camera(Vector3 offset, Transform? pivot = null)
    {
        var rig = Engine.CreateObject("Main Camera", pivot);
        rig.Tag = Platform.Camera.MainCameraTag;
        rig.AddComponent<Camera>();
        rig.AddComponent<Animator>();
        var controller = rig.AddComponent<CameraController>();
        controller.cameraOffset = offset;
        return controller;
    }

    /// <summary>
    /// Lets everything created so far start with the race halted, then switches input and movement on.
    /// </summary>
    public void Begin(bool input = true, bool movement = true)
    {
        GameManager.enablePlayerInput = false;
        GameManager.enablePlayerMovement = false;
        Host.Frames(1);
        GameManager.enablePlayerInput = input;
        GameManager.enablePlayerMovement = movement;
    }

    /// <summary>
    /// Runs <paramref name="count"/> frames, each one fixed step.
    /// </summary>
    public void Steps(int count) => Host.Frames(count);

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
    }
}
