/*
 * Spawns the boss prefab in a headless engine and checks its clips, strike box, line material and
 * camera. Each test gets its own boss from the constructor, placed at z 15 and run for one frame,
 * then sets animator triggers and lets a stretch of simulated time pass before it measures. Time
 * is given in seconds and turned into fixed steps by Frames, while Covers asks whether the strike
 * box holds a point at that moment. The trigger order matters: the boss must appear before it can
 * be damaged, beaten or made to attack.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class BossPrefabTests : IDisposable
{
    private readonly PrefabFixture _fixture = new();
    private readonly SceneObject _boss;
    private readonly Animator _animator;
    private readonly BoxCollider _strikeArea;

    public BossPrefabTests()
    {
        _boss = _fixture.Spawn(BossPrefab.Path);
        _boss.Transform.Position = new Vector3(0f, 0.5f, 15f);
        _animator = _boss.GetComponentInChildren<Animator>()!;
        // Single throws unless exactly one box carries the tag, so a missing or doubled strike
        // area fails the tests here in the constructor.
        _strikeArea = _boss.GetComponentsInChildren<BoxCollider>().Single(box => box.SceneObject.CompareTag(Player.BossArrowTag));
        _fixture.Frames(1);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void TheBossWaitsUnderTheWaterUntilItAppearsAndSinksWhenBeaten()
    {
        var body = _boss.Transform.Find(BossClips.BodyNode)!;
        Assert.True(body.Position.Y < -5f);

        _animator.SetTrigger("Appear");
        Frames(2f);
        Assert.InRange(body.Position.Y, 0.2f, 0.9f);

        _animator.SetTrigger("Damage");
        Frames(1f);
        Assert.InRange(body.Position.Y, 0.2f, 0.9f);

        _animator.SetTrigger("Dead");
        Frames(3f);
        Assert.True(body.Position.Y < -5f);
        Assert.Empty(_fixture.Problems);
    }

    [Fact]
    public void TheAttackSweepsTheStrikeAreaAlongTheLineInTimeForTheStrikeAndTakesItAwayAgain()
    {
        // The point lies 12 units in front of the boss, at z 3, which the half turn below makes it
        // face.
        var onTheLine = new Vector3(0f, 0.8f, 15f - 12f);
        _boss.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, 180f, 0f));
        _animator.SetTrigger("Appear");
        Frames(2f);
        Assert.False(Covers(onTheLine));

        _animator.SetTrigger("Attack");
        Frames(0.1f);
        Assert.False(Covers(onTheLine));
        // The boss looks for the player in the area 0.4 s after the trigger.
        Frames(0.25f);
        Assert.True(Covers(onTheLine));
        // Half a unit inside the far end of the strike, so the box has to reach nearly its full
        // length.
        Assert.True(Covers(new Vector3(0f, 0.8f, 15f - BossPrefab.StrikeStart - BossPrefab.StrikeLength + 0.5f)));
        // A box centred on the line reaches half a width to each side, so a point a whole width
        // away must stay outside.
        Assert.False(Covers(onTheLine + new Vector3(BossPrefab.StrikeWidth, 0f, 0f)));

        Frames(1.5f);
        Assert.False(Covers(onTheLine));
    }

    [Fact]
    public void TheAttackLineDrawsWithTheBosssOwnSeeThroughMaterial()
    {
        var line = _boss.GetComponent<Boss>()!.attackLineMaterial!;
        var renderers = _boss.GetComponentsInChildren<MeshRenderer>().Where(renderer => renderer.Material == line).ToList();

        Assert.Single(renderers);
        Assert.True(line.Transparent);
        Assert.Equal(0f, line.GetColor(Material.ColorProperty).A);
        // A second boss must get another material instance, or a colour change on one line would
        // show on both.
        Assert.NotSame(line, _fixture.Spawn(BossPrefab.Path).GetComponent<Boss>()!.attackLineMaterial);
    }

    [Fact]
    public void TheBossCameraTurnsAboutTheArenasMiddle()
    {
        UiPrefabs.Register(_fixture.Engine.Resources);
        BossCameraPrefab.Register(_fixture.Engine.Resources);
        var pivot = _fixture.Spawn(BossCameraPrefab.Path);
        var camera = pivot.GetComponentInChildren<CameraController>()!;

        Assert.Equal(BossCameraPrefab.ArenaCentre, pivot.Transform.Position);
        Assert.Same(pivot.Transform, camera.Transform.Parent);
        Assert.Equal(Camera.MainCameraTag, camera.SceneObject.Tag);
    }

    // The boss faces straight down the arena, so the area's box lies along the axes and its bounds are the box itself.
    private bool Covers(Vector3 point) => _strikeArea.Bounds.Contains(point);

    /// <summary>
    /// Rounds to whole steps, halves to the even number: 0.1 s gives 5 frames and 0.25 s, which is
    /// 12.5 steps, gives 12. The attack test therefore looks after 17 frames, 0.34 s, just ahead of
    /// the 0.4 s strike.
    /// </summary>
    private void Frames(float seconds) => _fixture.Frames((int)MathF.Round(seconds / PrefabFixture.Step));
}
