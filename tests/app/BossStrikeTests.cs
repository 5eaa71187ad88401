using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

/// <summary>
/// The octopus's strike in the shipped arena, with its real strike area and the player's real swimmer: the
/// autopilot starts the fight and is then taken off, so the swimmer stays where the test puts it.
/// </summary>
public sealed class BossStrikeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheStrikeKillsASwimmerOnItsLineAndMissesOneThatLeftIt(bool leaveTheLine, bool dies)
    {
        using var run = new AutoplayRun(firstScene: 7);
        run.Until(() => GameManager.enablePlayerMovement && GameManager.instance?.sceneType == SCENE_TYPE.Boss, "\"GO!\" in the boss arena");
        run.Until(() => Boss._appeared, "the boss's appearance");
        run.Engine.FindFirst<Autopilot>()!.Enabled = false;
        ((AutoplayBackend)run.Engine.Backend).Finger.Up();
        Analog.instance!.Release();
        var swimmer = Player.instance!;
        // Far enough from the rockets' ring to take none of them by chance.
        Place(run, swimmer, new Vector3(0f, 0.5f, 15f - 18.5f));

        run.Until(() => Boss._bossState == BOSS_STATE.ATTACKING, "the boss's aim", seconds: 10);
        run.Play(0.5);
        if (leaveTheLine) Place(run, swimmer, new Vector3(6f, 0.5f, 15f - 17.5f));
        run.Until(() => Boss._bossState == BOSS_STATE.IDLE, "the strike", seconds: 5);

        Assert.True(dies == (swimmer.State == PLAYER_STATE.DEAD), $"the swimmer at {swimmer.Transform.Position} is {swimmer.State}; the boss faces {Boss.instance!.Transform.EulerAngles}");
        Assert.Equal(!dies, UISystem._bossSlider!.SceneObject.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    private static void Place(AutoplayRun run, Player swimmer, Vector3 position)
    {
        swimmer.Transform.Position = position;
        run.Engine.RunFrame();
    }
}
