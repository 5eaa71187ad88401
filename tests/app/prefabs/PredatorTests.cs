/*
 * Checks the predator prefabs on which catching and biting rely: type, jaw bone, body and, for the
 * piranhas, separate animators. One test parents a real swimmer to the jaw bone by hand and
 * measures where its body ends up, so the jaw placement is tested without playing a chase.
 */
using System.Numerics;
using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App.Tests;

public sealed class PredatorTests
{
    /// <summary>
    /// Taken from the prefab table's keys, so a predator added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<ENEMY_TYPE> Types() => [.. LevelFile.PredatorPrefabs.Keys];

    /// <summary>
    /// Listed by hand, so a new predator that holds prey in its jaw must be added here to have its
    /// placement checked.
    /// </summary>
    public static TheoryData<ENEMY_TYPE> JawedTypes() => [ENEMY_TYPE.SHARK, ENEMY_TYPE.CROCODILE, ENEMY_TYPE.ANGLER];

    [Theory]
    [MemberData(nameof(Types))]
    public void PredatorCarriesItsTypeAJawBoneOfItsOwnAndABodyWithoutGravity(ENEMY_TYPE type)
    {
        using var fixture = new PrefabFixture();

        var predator = fixture.Spawn(LevelFile.PredatorPrefabs[type]);
        fixture.Frames(1);

        var enemy = predator.GetComponent<Enemy>()!;
        Assert.Equal(type, enemy.enemyType);
        Assert.NotNull(enemy.jawBone);
        Assert.True(enemy.jawBone.IsChildOf(predator.Transform));
        var body = predator.GetComponent<RigidBody>()!;
        Assert.False(body.UseGravity);
        Assert.True(body.IsKinematic);
    }

    [Theory]
    [MemberData(nameof(JawedTypes))]
    public void ACaughtSwimmerLiesInFrontOfThePredatorAtTheWater(ENEMY_TYPE type)
    {
        using var fixture = new PrefabFixture();
        var predator = fixture.Spawn(LevelFile.PredatorPrefabs[type]);
        var swimmer = fixture.Racer(PrefabPaths.Bot(1));
        fixture.Frames(1);
        var enemy = predator.GetComponent<Enemy>()!;

        // Held as the predator holds its prey: under the jaw bone, at the jaw placement of its type.
        swimmer.Transform.SetParent(enemy.jawBone, keepWorldPlacement: true);
        // The local position and rotation replace the world placement kept by the line above, so
        // where the swimmer spawned has no influence on the result.
        swimmer.Transform.LocalPosition = enemy._jawPosition;
        swimmer.Transform.LocalRotation = Rotations.FromEuler(enemy._jawRotation);

        // The body node is measured rather than the racer's root, because the visible swimmer has
        // to lie in the mouth.
        var body = swimmer.Transform.Find("Body")!.Position;
        Assert.True(body.Z > 1f, $"the swimmer's body is at z {body.Z}, inside the predator rather than in its mouth");
        Assert.InRange(body.Y, -0.6f, 0.6f);
        Assert.InRange(body.X, -0.6f, 0.6f);
    }

    [Fact]
    public void EachPiranhaOfTheSwarmHasAnAnimatorOfItsOwn()
    {
        using var fixture = new PrefabFixture();

        var swarm = fixture.Spawn(LevelFile.PredatorPrefabs[ENEMY_TYPE.PIRANHAS]);
        fixture.Frames(1);

        Assert.NotNull(swarm.GetComponent<Piranhas>());
        Assert.Null(swarm.GetComponent<Animator>());
        Assert.True(Piranhas._piranhasAnimators.Count >= 5);
        // The list is static, so the parent check also catches a fish left over from another
        // swarm.
        Assert.All(Piranhas._piranhasAnimators, fish => Assert.Same(swarm.Transform, fish.Transform.Parent));
    }
}
