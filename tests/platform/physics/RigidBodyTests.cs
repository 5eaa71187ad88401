/*
 * Tests how a RigidBody moves when a PhysicsScene is stepped: by a requested move, by an impulse
 * under gravity, as a kinematic body and after being switched off. A test builds its own scene,
 * sets up one body, calls Steps and compares position and velocity. Waiting moves and gravity take
 * effect in Steps, so the order of set-up and stepping matters.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class RigidBodyTests
{
    [Fact]
    public void AMoveByPositionTakesEffectAtTheNextStepAndTheLastOneWins()
    {
        using var scene = new PhysicsScene();
        var body = scene.Engine.CreateObject("swimmer").AddComponent<RigidBody>();
        // Gravity would add to the velocity and pull the body off the exact target during the
        // step.
        body.UseGravity = false;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        body.MovePosition(new Vector3(5f, 0f, 0f));
        body.MovePosition(new Vector3(1f, 2f, 3f));
        body.MoveRotation(turn);
        var beforeStep = body.Position;
        scene.Steps(1);

        Assert.Equal(Vector3.Zero, beforeStep);
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Position);
        Assert.True(Rotations.Approximately(turn, body.Rotation));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndImpulsesAndDropsItsVelocity()
    {
        using var scene = new PhysicsScene();
        var body = scene.Engine.CreateObject("dead swimmer").AddComponent<RigidBody>();
        body.Velocity = new Vector3(3f, 0f, 0f);

        body.IsKinematic = true;
        body.AddImpulse(new Vector3(0f, 10f, 0f));
        scene.Steps(10);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.Position);
    }

    [Fact]
    public void ALoosePieceFliesOnItsImpulseAndFallsUnderGravity()
    {
        using var scene = new PhysicsScene();
        var piece = scene.Engine.CreateObject("mine piece").AddComponent<RigidBody>();
        piece.Mass = 2f;

        piece.AddImpulse(new Vector3(4f, 0f, -2f));
        scene.Steps(10);

        // Each step adds g·dt to the velocity and then moves by it: y = -g·dt²·(1 + 2 + … + 10).
        const float g = 9.81f;
        // The impulse is divided by the mass: (4, 0, -2) / 2 gives (2, 0, -1). Ten steps of 0.02
        // at speed 2 give x = 0.4.
        Assert.Equal(2f, piece.Velocity.X, 4);
        Assert.Equal(-g * 10 * PhysicsScene.Step, piece.Velocity.Y, 4);
        Assert.Equal(-1f, piece.Velocity.Z, 4);
        Assert.Equal(0.4f, piece.Position.X, 4);
        Assert.Equal(-g * PhysicsScene.Step * PhysicsScene.Step * 55f, piece.Position.Y, 4);
        Assert.Equal(-0.2f, piece.Position.Z, 4);
    }

    [Fact]
    public void ABodySwitchedOffNeitherMovesNorKeepsTheMoveItWasWaitingFor()
    {
        using var scene = new PhysicsScene();
        var body = scene.Engine.CreateObject("swimmer").AddComponent<RigidBody>();
        body.MovePosition(new Vector3(1f, 0f, 0f));

        body.Enabled = false;
        scene.Steps(3);
        // Kinematic before switching on, so gravity cannot move the body in the last step and only
        // a kept move could shift it from zero.
        body.IsKinematic = true;
        body.Enabled = true;
        scene.Steps(1);

        Assert.Equal(Vector3.Zero, body.Position);
    }
}
