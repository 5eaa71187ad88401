using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What the "Torpedo" effect needs: this component on its root, facing +z along its flight. It needs no collider:
// the hit is decided by distance. A RigidBody is not needed either; if the prefab has one, gravity is switched off.

/// <summary>
/// The homing torpedo a racer fires by picking up a rocket: in a race it hunts the leader (or the second racer
/// when the shooter leads) and blows it up; in a boss arena it hunts the boss.
/// </summary>
public sealed class Rocket : Behaviour
{
    /// <summary>
    /// Full flight speed in units per second, before the arena's multiplier.
    /// </summary>
    public const float SPEED = 12f;

    private const float BossSpeedMultiplier = 3f;
    private const float RaceStartSpeed = 2f;
    private const float HitReach = 0.5f;
    private const float TurnRate = 35f;

    internal Transform? _transform;

    /// <summary>
    /// The racer aimed at; none in a boss arena.
    /// </summary>
    internal Player? _target;

    /// <summary>
    /// The node the rocket flies to.
    /// </summary>
    internal Transform? _targetTransform;

    /// <summary>
    /// The racer who fired the rocket.
    /// </summary>
    internal Player? _shooter;

    /// <summary>
    /// The rocket has a target and flies.
    /// </summary>
    internal bool _beingShoot;

    /// <summary>
    /// Fraction of full speed, 0 to 1.
    /// </summary>
    internal float _currentSpeed;

    internal float _rocketSpeedMultiplier;

    /// <summary>
    /// The target's x and z.
    /// </summary>
    internal Vector2 _targetPos;

    /// <summary>
    /// The rocket's x and z.
    /// </summary>
    internal Vector2 _rocketPos;

    /// <summary>
    /// Fires the rocket for <paramref name="shooter"/>: at the first racer in placing order other than the shooter,
    /// or at the boss in an arena. A race with nobody else in it leaves the rocket unfired.
    /// </summary>
    public void SetTarget(Player shooter)
    {
        _rocketSpeedMultiplier = 1f;
        if (GameManager.instance?.sceneType != SCENE_TYPE.Race)
        {
            _targetTransform = Boss.instance?.Transform;
            _rocketSpeedMultiplier = BossSpeedMultiplier;
        }
        else
        {
            _shooter = shooter;
            _currentSpeed = RaceStartSpeed;
            _target = GameManager._players.FirstOrDefault(racer => racer != shooter);
            if (_target is null) return;
            _targetTransform = _target.Transform;
        }
        _beingShoot = true;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _transform = Transform;
        if (GetComponent<RigidBody>() is { } body)
        {
            // The torpedo flies level by its own steering; gravity would only drag its body down.
            body.UseGravity = false;
            body.IsKinematic = true;
        }
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        if (!_beingShoot) return;
        var dt = Engine.Clock.DeltaTime;

        // A racer that died on the way (caught, blown up) is left alone rather than exploded a second time.
        if (_targetTransform is null || _targetTransform.SceneObject.IsDestroyed || _target is { IsDestroyed: true } or { State: PLAYER_STATE.DEAD })
        {
            Engine.Destroy(SceneObject);
            return;
        }

        var rocket = _transform!.Position;
        var target = _targetTransform.Position;
        _rocketPos = new Vector2(rocket.X, rocket.Z);
        _targetPos = new Vector2(target.X, target.Z);
        _currentSpeed = GameMath.Clamp01(_currentSpeed + dt);

        if (Vector2.Distance(_rocketPos, _targetPos) > HitReach)
        {
            _transform.Position = rocket + _transform.Forward * (_currentSpeed * SPEED * _rocketSpeedMultiplier * dt);
            var yaw = MathF.Atan2(target.X - rocket.X, target.Z - rocket.Z) * (180f / MathF.PI);
            _transform.Rotation = Rotations.Slerp(_transform.Rotation, Rotations.FromEuler(new Vector3(0f, yaw, 0f)), TurnRate * dt);
            return;
        }

        Hit();
    }

    private void Hit()
    {
        if (_target is not null)
        {
            _target.Explode(_target.Transform, false);
        }
        else if (Boss.instance is { IsDestroyed: false } boss && boss.Transform == _targetTransform)
        {
            boss.GetDamage(1);
        }
        if (_target is { IsPlayer: true } || _shooter is { IsPlayer: true }) CameraController.instance?.CameraShake();
        Engine.Destroy(SceneObject);
    }
}
