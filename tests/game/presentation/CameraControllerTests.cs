/*
 * Checks how the level camera follows the swimmer, moves in for a close-up in slow motion, shakes,
 * hides world layers and turns in a boss arena. Apart from the first-death test, which runs a race
 * through RaceFixture, the tests share one path: put down a tagged player node, build the camera
 * rig, call Initialize, let Begin run the starting frame, then move something and count steps of
 * 0.02 s. The player node has to exist before Initialize, which already places the camera relative
 * to it. The close-up state is read from static fields of CameraController, so it is shared across
 * the process, and PresentationFixture calls ProcessState.Reset when it is built and when it is
 * disposed.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game.Tests;

public sealed class CameraControllerTests
{
    /// <summary>
    /// Added to the followed point to get the camera position: a player at (3, 1, 5) puts the
    /// camera at (3, 11, -3).
    /// </summary>
    private static readonly Vector3 Offset = new(0f, 10f, -8f);

    [Fact]
    public void WithoutAFollowBoxTheCameraFollowsThePlayerInAllThreeAxes()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, new Vector3(3f, 1f, 5f));
        var camera = level.Camera(Offset);

        // Initialize places the camera by itself; the assertion below runs before any further
        // frame.
        camera.Initialize(null);
        Assert.Equal(new Vector3(3f, 11f, -3f), camera.Transform.Position);

        level.Begin();
        player.Position = new Vector3(-4f, 2f, 30f);
        // One frame is enough to land exactly on the new spot, so the follow has no smoothing that
        // would lag behind.
        level.Steps(1);
        Assert.Equal(new Vector3(-4f, 12f, 22f), camera.Transform.Position);
    }

    /// <summary>
    /// The box spans x -2 to 2 and z 0 to 100. The player's x and z are held to those ranges before
    /// the offset is added: z 150 becomes 100, and 100 - 8 gives 92; z -30 becomes 0 and gives -8.
    /// The height is 10.5 in all three rows although the player's differs, which equals the box top
    /// at 0.5 plus the offset's 10.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 20f, 2f, 12f)]
    [InlineData(-7f, 3f, 150f, -2f, 92f)]
    [InlineData(1f, 0f, -30f, 1f, -8f)]
    public void InsideAFollowBoxTheCameraStopsAtTheBoxEdgeAndKeepsItsHeight(float playerX, float playerY, float playerZ, float cameraX, float cameraZ)
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, Vector3.Zero);
        var camera = level.Camera(Offset);
        camera.Initialize(FollowBox(level, center: new Vector3(0f, 0f, 50f), size: new Vector3(4f, 1f, 100f)));
        level.Begin();

        player.Position = new Vector3(playerX, playerY, playerZ);
        level.Steps(1);

        Assert.Equal(new Vector3(cameraX, 10.5f, cameraZ), camera.Transform.Position);
    }

    [Fact]
    public void TheCameraHoldsStillWhileInputIsOff()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, Vector3.Zero);
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        // Only input is off here; movement stays on, so input alone is enough to stop the follow.
        level.Begin(input: false);

        player.Position = new Vector3(0f, 0f, 40f);
        level.Steps(3);

        Assert.Equal(Offset, camera.Transform.Position);
    }

    [Fact]
    public void TheCloseUpSlowsTimeAndMovesInThenTimeSpeedsBackUpToNormal()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, new Vector3(0f, 0f, 20f));
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        level.Begin(input: false);
        var clock = level.Engine.Clock;
        // Taken before the close-up begins, since it is both the reference for the distances and
        // the place ReturnToIdle must restore.
        var start = camera.Transform.Position;

        camera.StartFinisher(player, 0f);
        level.Steps(1);
        Assert.Equal(CAMERA_ANIMATION.FINISHER, CameraController._cameraAnimation);
        // The first step takes 0.08 off the time scale. The fixed step shrinks by the same factor,
        // to 0.0184 s, which keeps physics steps in proportion to the slowed time.
        Assert.Equal(0.92f, clock.TimeScale, 4);
        Assert.Equal(0.92f * 0.02f, clock.FixedDeltaTime, 6);
        Assert.Equal(0.2f, Vector3.Distance(start, camera.Transform.Position), 4);

        Assert.True(level.Host.Until(() => CameraController._cameraAnimation == CAMERA_ANIMATION.RETURN_TO_IDLE, maxFrames: 400));
        Assert.True(clock.TimeScale <= 0.1f);
        var closeUp = camera.Transform.Position;
        // The start is about 12.8 units from the player, so the close-up has to end between 1 and
        // about 9.8 units away: clearly nearer, but not inside the swimmer.
        Assert.InRange(Vector3.Distance(closeUp, player.Position), 1f, Vector3.Distance(start, player.Position) - 3f);

        Assert.True(level.Host.Until(() => CameraController._cameraAnimation == CAMERA_ANIMATION.IDLE, maxFrames: 100));
        // Compared without a tolerance: the end of the return has to set the normal values
        // exactly, because a leftover fraction would keep the game running slightly slow.
        Assert.Equal(1f, clock.TimeScale);
        Assert.Equal(0.02f, clock.FixedDeltaTime);
        // Time came back, but the camera stays on the close-up until a revive puts it back.
        Assert.Equal(closeUp, camera.Transform.Position);
        camera.ReturnToIdle();
        Assert.Equal(start, camera.Transform.Position);
    }

    [Fact]
    public void AskingForTheCloseUpWhileItRunsChangesNothing()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, new Vector3(0f, 0f, 20f));
        var elsewhere = PlayerNode(level, new Vector3(50f, 0f, 0f), tag: "Bot");
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        level.Begin(input: false);

        camera.StartFinisher(player, 0f);
        // Recorded by the first request. After five steps the camera is already on its way in, so
        // recording again would keep a position from the middle of the move.
        var before = CameraController._cameraBeforeDeathPosition;
        level.Steps(5);
        camera.StartFinisher(elsewhere, 0f);

        Assert.Same(player, CameraController._finisherTarget);
        Assert.Equal(before, CameraController._cameraBeforeDeathPosition);
    }

    [Fact]
    public void ADelayedCloseUpStartsOnlyAfterItsDelay()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, new Vector3(0f, 0f, 20f));
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        level.Begin(input: false);

        camera.StartFinisher(player, 0.5f);
        // At 0.02 s a step, 24 steps make 0.48 s and 26 make 0.52 s. The step that lands on 0.5 s
        // itself is left unchecked, so float rounding cannot decide the result.
        level.Steps(24);
        Assert.Equal(CAMERA_ANIMATION.IDLE, CameraController._cameraAnimation);
        level.Steps(2);
        Assert.Equal(CAMERA_ANIMATION.FINISHER, CameraController._cameraAnimation);
    }

    [Fact]
    public void ASecondDeathOpensTheFailedScreenAtOnce()
    {
        using var level = new PresentationFixture();
        var player = PlayerNode(level, new Vector3(0f, 0f, 20f));
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        // Created before Begin so that the UI system gets its starting frame before the close-up
        // asks for a screen.
        UISystem.instance = level.Engine.CreateObject("Level UI").AddComponent<UISystem>();
        level.Begin(input: false);
        GameManager.extraLifeUsed = true;

        // No step follows, so the failed screen and the close-up state must both be set inside
        // this call.
        camera.StartFinisher(player, 0f);

        Assert.Equal(UI_SCREEN.FAILED, UISystem._uiScreen);
        Assert.Equal(CAMERA_ANIMATION.FINISHER, CameraController._cameraAnimation);
    }

    [Fact]
    public void AFirstDeathOffersTheReviveOneSecondOfGameTimeIntoTheCloseUp()
    {
        using var race = new RaceFixture();
        UISystem.instance = race.Engine.CreateObject("Level UI").AddComponent<UISystem>();
        race.Go();
        race.Steps(5);
        var clock = race.Engine.Clock;

        GameManager.LevelFailed();
        // Both clocks are read right after the death: Time runs at the slowed scale, UnscaledTime
        // does not, and the gap between them is what the last assertion measures.
        var died = clock.Time;
        var diedReal = clock.UnscaledTime;
        Assert.Equal(CAMERA_ANIMATION.FINISHER, CameraController._cameraAnimation);

        // The revive offer halts the race when it opens.
        Assert.True(race.Host.Until(() => !GameManager.enablePlayerMovement, maxFrames: 500));
        // The condition is only looked at between frames, so the offer may be noticed slightly
        // after the full second, but not before it.
        Assert.InRange(clock.Time - died, 1.0, 1.05);
        Assert.NotEqual(UI_SCREEN.FAILED, UISystem._uiScreen);
        // Slow motion stretched that second: more than twice as many real seconds went by.
        Assert.True(clock.UnscaledTime - diedReal > 2.0 * (clock.Time - died));
    }

    /// <summary>
    /// The wait is turned into frames of 0.02 s, so 0.2 s takes 10. A negative wait takes as many
    /// frames as a positive one of the same size, and zero acts within the call.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 10)]
    [InlineData(-0.2f, 10)]
    public void HidingTheWorldLiftsEveryShownLayerElevenUp(float wait, int framesBefore)
    {
        using var level = new PresentationFixture();
        PlayerNode(level, Vector3.Zero);
        var camera = level.Camera(Offset);
        camera.Initialize(null);
        level.Begin();
        var view = camera.GetComponent<Camera>()!;
        // Shows layers 0 to 20. Moved up by eleven these become 11 to 31, which just fits the 32
        // bits of the mask.
        view.CullingMask = (1 << 21) - 1;

        camera.SetCullingToWorldSpaceCanvas(wait);
        // Stops one frame short of the change to prove the mask is still untouched. The Math.Max
        // keeps the zero case from asking for -1 frames.
        level.Steps(Math.Max(0, framesBefore - 1));
        if (framesBefore > 0)
        {
            Assert.Equal((1 << 21) - 1, view.CullingMask);
            level.Steps(1);
        }

        // Bits 11 to 31 set. The highest is the sign bit of an int, so the constant needs an
        // unchecked cast.
        Assert.Equal(unchecked((int)0xFFFFF800), view.CullingMask);
        Assert.False(view.Sees(0));
        Assert.False(view.Sees(10));
        Assert.True(view.Sees(11));
        Assert.True(view.Sees(31));
    }

    [Fact]
    public void AShakeTriggersTheRigsShakeAnimation()
    {
        using var level = new PresentationFixture();
        PlayerNode(level, Vector3.Zero);
        var camera = level.Camera(Offset);
        camera.Initialize(null);

        camera.CameraShake();

        Assert.Equal(1, camera.GetComponent<Animator>()!.TriggerCount(CameraController.ShakeTrigger));
    }

    [Fact]
    public void InABossArenaThePivotTurnsTowardThePlayerTheFasterTheFurtherOffCentreItIs()
    {
        using var level = new PresentationFixture(SCENE_TYPE.Boss);
        var pivot = level.Engine.CreateObject("Pivot").Transform;
        // The pivot is the camera's parent, so turning it swings the camera around this point.
        pivot.Position = new Vector3(0f, 0f, 15f);
        var player = PlayerNode(level, new Vector3(0f, 0f, 8f));
        var camera = level.Camera(new Vector3(0f, 12f, -10f), pivot);
        camera.Initialize(null);
        Assert.Same(pivot, CameraController.bossCameraPlaceholder);
        level.Begin();

        // Straight ahead of the camera the player is at the screen centre: the view stays.
        level.Steps(1);
        Assert.True(Rotations.Approximately(Quaternion.Identity, pivot.Rotation));

        player.Position = new Vector3(6f, 0f, 8f);
        // Measured before the step, because the step turns the pivot and with it the camera, which
        // would move the player on the screen.
        var screenX = CameraController.cam!.WorldToScreenPoint(player.Position).X;
        // Signed distance from the screen centre as a part of the width: 0 in the middle, 0.5 at
        // the right edge, -0.5 at the left.
        var share = (screenX - 540 / 2) / 540f;
        // Angle of the line from the player to the pivot: atan2(-6, 7) is about -40.6 degrees.
        // With the player at x 0 it was 0, which is why the first step turned nothing.
        var bearing = MathF.Atan2(0f - 6f, 15f - 8f) * 180f / MathF.PI;
        level.Steps(1);

        Assert.Equal(share, CameraController._xSpeed, 4);
        Assert.Equal(bearing, camera._bossCameraAngleY, 3);
        var turned = Rotations.ToEuler(pivot.Rotation).Y;
        // The bearing gives the direction of the turn and the size of the share its speed. A share
        // of 0.5 would turn -40.6 * 0.02 * 20 * 0.5, about -8.1 degrees. The angle reads back
        // between 0 and 360, hence the added 360.
        Assert.Equal(360f + bearing * PresentationFixture.Step * 20f * MathF.Abs(share), turned, 1);
    }

    /// <summary>
    /// A bare node with the tag but no Player component. The tests never hand it to Initialize, so
    /// the camera has to find it on its own. A second node needs another tag to keep the player
    /// unambiguous.
    /// </summary>
    private static Transform PlayerNode(PresentationFixture level, Vector3 position, string tag = Player.PlayerTag)
    {
        var node = level.Engine.CreateObject(tag);
        node.Tag = tag;
        node.Transform.Position = position;
        return node.Transform;
    }

    /// <summary>
    /// The collider is centred on its object, so the box reaches half of the size to each side of
    /// the centre. It is a trigger and therefore does not block bodies.
    /// </summary>
    private static BoxCollider FollowBox(PresentationFixture level, Vector3 center, Vector3 size)
    {
        var box = level.Engine.CreateObject(GameManager.CameraBoundsName);
        box.Transform.Position = center;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return collider;
    }
}
