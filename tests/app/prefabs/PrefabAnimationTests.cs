/*
 * Checks that animator parameters lead to the right clips and that clips leave things as they
 * should. The table test spawns a prefab, sets one parameter, runs two frames and compares the
 * current clip, then demands an empty problem list. The other tests follow a clip past its end:
 * back to a loop, back to the camera's first rotation, or, for the joystick, out of sight and back
 * as player input goes off and on. Time passes only through the fixture's frames, so the frame
 * counts decide which moment of a clip is seen.
 */
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class PrefabAnimationTests
{
    /// <summary>
    /// Every animator parameter the game sets, on the prefab that must answer it, and the clip that answers.
    /// </summary>
    public static TheoryData<string, string, string, string> Parameters() => new()
    {
        { PrefabPaths.PlayerSkin(0), "", "trigger Drowning", "Drowning" },
        { PrefabPaths.PlayerSkin(0), "", "bool Dead", "Dead" },
        { PrefabPaths.PlayerSkin(0), "", "bool jetskiUsed", "Ride" },
        { PrefabPaths.PlayerSkin(0), "", "trigger jetski", "JetSkiHop" },
        { PrefabPaths.PlayerSkin(0), "", "trigger Revive", "Revive" },
        { PrefabPaths.PlayerSkin(0), "", "float Speed", "Swim" },
        { LevelFile.PredatorPrefabs[ENEMY_TYPE.SHARK], "", "trigger Attack", "Chomp" },
        { LevelFile.PredatorPrefabs[ENEMY_TYPE.CROCODILE], "", "trigger Attack", "Chomp" },
        { LevelFile.PredatorPrefabs[ENEMY_TYPE.ANGLER], "", "trigger Attack", "Chomp" },
        { LevelFile.PredatorPrefabs[ENEMY_TYPE.PIRANHAS], "Fish 1", "trigger Attack", "Bite" },
        { LevelFile.PickupPrefabs["Energy"], "", "trigger Disappear", "Vanish" },
        { LevelFile.PickupPrefabs["Rocket"], "", "trigger Disappear", "Vanish" },
        { LevelFile.PickupPrefabs["MineCollectible"], "", "trigger Disappear", "Vanish" },
        { PrefabPaths.Jellyfish, "", "trigger Electrocute", "Zap" },
        { PrefabPaths.ElectricSphere, "", "trigger Electrocute", "Flare" },
        { PrefabPaths.GasLeak, "", "trigger StartLeak", "Leak" },
        { EffectNames.PathOf(EffectNames.Crown), "", "trigger Refresh", "Refresh" },
        { GameManager.JoystickPath, "", "bool analogState", "Held" },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void EachParameterTheGameSetsPlaysItsClipOnTheNodesItNames(string path, string node, string parameter, string clip)
    {
        using var fixture = new PrefabFixture();
        // The joystick is a screen element and needs a canvas as parent; the other prefabs spawn
        // without one.
        var spawned = fixture.Spawn(path, path == GameManager.JoystickPath ? fixture.Canvas() : null);
        fixture.Frames(2);
        // An empty node name means the animator sits on the prefab's root. For the piranhas the
        // row names "Fish 1", because the swarm's root has no animator.
        var animator = (node.Length == 0 ? spawned.Transform : spawned.Transform.Find(node)!).SceneObject.GetComponent<Animator>()!;

        // The row holds kind and name in one string: "trigger Attack" becomes kind "trigger" and
        // name "Attack", split at the space, so neither part may contain one.
        var (kind, name) = (parameter.Split(' ')[0], parameter.Split(' ')[1]);
        if (spawned.GetComponent<Analog>() is { } joystick)
        {
            // The joystick drives its own bool from the finger, so a finger it must be.
            GameManager.enablePlayerInput = true;
            joystick.Press(new System.Numerics.Vector2(200f, 300f));
        }
        else if (kind == "trigger") animator.SetTrigger(name);
        else if (kind == "bool") animator.SetBool(name, true);
        else animator.SetFloat(name, 1f);
        // Two frames are 0.04 s, enough for the parameter to take effect while a short triggered
        // clip is still playing.
        fixture.Frames(2);

        Assert.Equal(clip, animator.CurrentClip);
        // A clip that names a node the prefab lacks warns; none may.
        Assert.Empty(fixture.Problems);
    }

    [Fact]
    public void ATriggeredClipGoesBackToItsLoopWhenItEnds()
    {
        using var fixture = new PrefabFixture();
        var crown = fixture.Spawn(EffectNames.PathOf(EffectNames.Crown));
        fixture.Frames(1);
        var animator = crown.GetComponent<Animator>()!;

        animator.SetTrigger("Refresh");
        // 40 frames are 0.8 s, so the refresh must be over within that time or the loop is not yet
        // back.
        fixture.Frames(40);

        Assert.Equal("Float", animator.CurrentClip);
    }

    [Fact]
    public void AShakeTipsTheCameraAndLeavesItAsItWas()
    {
        using var fixture = new PrefabFixture();
        var rig = fixture.Engine.CreateObject("Main Camera");
        rig.Transform.EulerAngles = new System.Numerics.Vector3(50f, 0f, 0f);
        var animator = rig.AddComponent<Animator>();
        animator.Rules = CameraClips.Rules;
        fixture.Frames(1);
        // The rest rotation is recorded after the animator's first frame and before the trigger,
        // so both later comparisons measure the shake alone.
        var before = rig.Transform.Rotation;

        animator.SetTrigger(CameraController.ShakeTrigger);
        fixture.Frames(5);
        // Sampled 5 frames, 0.1 s, into the shake, while the camera must still be visibly tipped.
        var shaking = Rotations.Angle(before, rig.Transform.Rotation);
        // The camera is moved in the middle of the shake. If the clip wrote the position as well
        // as the rotation, the final position check would fail.
        rig.Transform.Position = new System.Numerics.Vector3(3f, 11f, 20f);
        fixture.Frames(30);

        Assert.True(shaking > 0.2f, $"the view turned only {shaking} degrees");
        Assert.True(Rotations.Approximately(before, rig.Transform.Rotation));
        Assert.Equal(new System.Numerics.Vector3(3f, 11f, 20f), rig.Transform.Position);
    }

    [Fact]
    public void TheJoystickGoesOutOfSightWhileThePlayerCannotSteerThoughTheClockStandsAndComesBackWithTheRevive()
    {
        using var fixture = new PrefabFixture();
        var joystick = fixture.Spawn(GameManager.JoystickPath, fixture.Canvas());
        var pictures = joystick.GetComponentsInChildren<UIImage>(includeInactive: true);
        GameManager.enablePlayerInput = true;
        fixture.Frames(2);
        joystick.GetComponent<Analog>()!.Press(new System.Numerics.Vector2(200f, 300f));
        fixture.Frames(2);
        // A check over all items passes on an empty list, so without this line a joystick that has
        // no pictures would pass the whole test.
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(picture.Enabled));

        // Caught: input goes off and the close-up slows the clock to a stop, so no fixed step fades the joystick.
        GameManager.enablePlayerInput = false;
        // The fixture still runs frames with the time scale at zero, so the hiding has to come
        // from work that does not wait for scaled time.
        fixture.Engine.Clock.TimeScale = 0f;
        fixture.Frames(2);
        Assert.All(pictures, picture => Assert.False(picture.Enabled));

        GameManager.enablePlayerInput = true;
        fixture.Engine.Clock.TimeScale = 1f;
        fixture.Frames(1);
        Assert.All(pictures, picture => Assert.True(picture.Enabled));
        Assert.Empty(fixture.Problems);
    }
}
