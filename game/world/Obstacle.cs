using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What an obstacle object needs: this component on its root, its tag ("Jelly", "Gas", "Mine" or none for moving
// scenery) on the root together with the trigger collider racers touch, and its path, turns and loop from the level
// data (see the public fields). The first Animator on it or its children is its inner animator: a gas leak's needs
// the trigger "StartLeak". A jellyfish's particle systems (PlayOnAwake off) start when it reaches the end of its path.
// The "Mine" effect dropped by a racer carries this component with an empty path; the dropper fills it in.

/// <summary>
/// A hazard or piece of scenery that waits until the player comes near, then travels through its points and
/// turns through its rotations; a looping one never waits, starts over at its first point and keeps spinning.
/// </summary>
public sealed class Obstacle : Behaviour
{
    private const float PointReach = 0.2f;
    private const float RotationReachDegrees = 7f;

    /// <summary>
    /// How close the player must come before the obstacle sets off.
    /// </summary>
    public float playerDistance;

    /// <summary>
    /// World points to travel to, in order.
    /// </summary>
    public Vector3[] movementPositions = [];

    /// <summary>
    /// World rotations (Euler degrees) to turn through, in order; the last one is held.
    /// </summary>
    public Vector3[] movementRotations = [];

    /// <summary>
    /// Top speed toward each point, in units per second; one per point.
    /// </summary>
    public float[] movementSpeeds = [];

    /// <summary>
    /// Turning rate toward each rotation; one per rotation.
    /// </summary>
    public float[] rotationSpeeds = [];

    /// <summary>
    /// Travel the path forever, without waiting for the player.
    /// </summary>
    public bool _loop;

    /// <summary>
    /// Degrees a looping obstacle turns about its own axes each frame.
    /// </summary>
    public Vector3 _loopRotationVector;

    internal Transform? _transform;

    /// <summary>
    /// The first animator on the obstacle or its children.
    /// </summary>
    internal Animator? _innerAnimator;

    /// <summary>
    /// A jellyfish's particle systems.
    /// </summary>
    internal ParticleSystem[] _particles = [];

    /// <summary>
    /// The player came near and the obstacle moves.
    /// </summary>
    internal bool _inAction;

    internal int _currentPosition;
    internal int _currentRotation;
    internal float _currentSpeed;
    internal float _currentRotSpeed;

    /// <summary>
    /// The player's distance when last measured.
    /// </summary>
    internal float _distanceBetween;

    /// <summary>
    /// Sends a dropped mine up to <paramref name="position"/> at <paramref name="speed"/>, once the player is within
    /// <paramref name="activationDistance"/> (0 keeps the distance it has).
    /// </summary>
    public void SetObstacle(float speed, Vector3 position, float activationDistance)
    {
        if (activationDistance != 0f) playerDistance = activationDistance;
        movementPositions = [position];
        movementSpeeds = [speed];
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _inAction = false;
        _transform = Transform;
        _innerAnimator = GetComponentInChildren<Animator>();
        if (SceneObject.CompareTag("Jelly")) _particles = SceneObject.GetComponentsInChildren<ParticleSystem>().ToArray();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!GameManager.enablePlayerMovement) return;
        var dt = Engine.Clock.DeltaTime;
        var player = Player.instance;
        if (!_inAction && !_loop && player is { IsDestroyed: false })
        {
            _distanceBetween = Vector3.Distance(_transform!.Position, player.Transform.Position);
            if (_distanceBetween < playerDistance) _inAction = true;
            return;
        }

        FollowPath(dt);
        Turn(dt);
        if (_loop) _transform!.Rotate(_loopRotationVector);
    }

    private void FollowPath(float dt)
    {
        if (movementPositions.Length == 0) return;
        var target = movementPositions[_currentPosition];
        if (Vector3.Distance(_transform!.Position, target) > PointReach)
        {
            _currentSpeed = GameMath.Lerp(_currentSpeed, movementSpeeds[_currentPosition], dt);
            _transform.Position = GameMath.MoveTowards(_transform.Position, target, _currentSpeed * dt);
            return;
        }

        if (_currentPosition < movementPositions.Length - 1)
        {
            _currentPosition++;
            return;
        }

        if (_loop)
        {
            _transform.Position = movementPositions[0];
            _currentPosition = 0;
        }
        else
        {
            movementPositions = [];
            if (SceneObject.CompareTag("Gas")) _innerAnimator?.SetTrigger("StartLeak");
        }
        if (SceneObject.CompareTag("Jelly"))
        {
            foreach (var particles in _particles) particles.Play();
        }
    }

    private void Turn(float dt)
    {
        if (movementRotations.Length == 0) return;
        var target = Rotations.FromEuler(movementRotations[_currentRotation]);
        var current = _transform!.Rotation;
        if (!Rotations.Approximately(current, target) && Rotations.Angle(current, target) > RotationReachDegrees)
        {
            _currentRotSpeed = GameMath.Lerp(_currentRotSpeed, rotationSpeeds[_currentRotation], dt);
            _transform.Rotation = Rotations.Slerp(current, target, _currentRotSpeed * dt);
        }
        else if (_currentRotation < movementRotations.Length - 1)
        {
            _currentRotation++;
        }
    }
}
