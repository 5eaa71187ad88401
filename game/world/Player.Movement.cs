/*
 * Advances a racer by one fixed step and keeps its score. OnFixedStep refreshes the distance and
 * score first, since SteerBot reads both to choose speed and checkpoint before calling Move. The
 * player's swimmer gets only its score there and changes place when Move is called with the
 * stick's angle. The player's score is static, so bots can measure their gap to it. A finished
 * racer takes neither path and glides to rest instead.
 */
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    /// <summary>
    /// How far ahead a solid collider stops the player's swimmer.
    /// </summary>
    public const float WallDistance = 0.65f;

    /// <summary>
    /// The scenery layer that never blocks a swimmer.
    /// </summary>
    public const int PassThroughLayer = 7;

    private const float RadiansToDegrees = 180f / MathF.PI;
    private const float CheckpointReachedDistance = 2f;
    private const int FinalSpurtCheckpoints = 5;
    /// <summary>
    /// Score points are divided by this before clamping, so a gap of 1 point (1 / 5 = 0.2) already
    /// reaches CatchUpLimit.
    /// </summary>
    private const float CatchUpScoreSpan = 5f;
    private const float CatchUpLimit = 0.2f;
    private const float LevelCatchUpLimit = 0.3f;
    private const float BotBehindMinimumSpeed = 5f;
    private const float BotAheadMinimumSpeed = 4f;
    private const float BotJetSkiMinimumSpeed = 2f;

    /// <summary>
    /// The racer's score: 10 × checkpoint index − distance to that checkpoint.
    /// </summary>
    public float ReturnScore() => _bot ? _botScore : _playerScore;

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        // Both are null until OnStart has run; a racer without a rigid body never moves.
        if (_rb is null || _transform is null) return;
        var dt = Engine.Clock.DeltaTime;
        if (GameManager.enablePlayerMovement && _pState != PLAYER_STATE.DEAD && _pState != PLAYER_STATE.FINISH)
        {
            var racing = GameManager.instance?.sceneType == SCENE_TYPE.Race && _checkpoints.Length > 0;
            // The index stays valid because it is only raised while below the last checkpoint.
            // Outside a race the distance keeps its last value.
            if (racing) _distanceBetweenCheckpoint = HorizontalDistance(_rb.Position, _checkpoints[_currentCheckpoint]);
            var score = racing ? GameManager.CourseProgress(_currentCheckpoint, _rb.Position) : GameManager.CheckpointScore * _currentCheckpoint - _distanceBetweenCheckpoint;
            if (!_bot)
            {
                _playerScore = score;
            }
            else
            {
                _botScore = score;
                SteerBot(dt);
            }
        }
        else if (_pState == PLAYER_STATE.FINISH)
        {
            GlideToRest(dt);
        }

        // Racers move only by position; nothing may leave them drifting.
        if (_rb.Velocity != Vector3.Zero) _rb.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Swims one fixed step: a bot along its own heading, the player's swimmer toward <paramref name="angle"/> (radians,
    /// 0 toward +x, π/2 toward +z) while <paramref name="movement"/> says the stick is held.
    /// </summary>
    public void Move(float angle, bool movement)
    {
        if (_rb is null || _transform is null) return;
        var dt = Engine.Clock.DeltaTime;
        if (_bot)
        {
            // A bot moves without the wall probe that MovePlayer makes.
            _rb.MovePosition(_rb.Position + _transform.Forward * (dt * _speed * _animatorSpeed));
            if (_pState != PLAYER_STATE.SWIMMING)
            {
                _pState = PLAYER_STATE.SWIMMING;
                SetParticles();
            }
        }
        else
        {
            MovePlayer(movement, dt);
        }

        // Each step closes 2 × dt of the gap, so strokes and movement fade in and out together
        // instead of jumping.
        if (_animatorSpeed != _animatorTarget)
        {
            _animatorSpeed = GameMath.Lerp(_animatorSpeed, _animatorTarget, 2f * dt);
            _animator?.SetFloat("Speed", _animatorSpeed);
        }

        // In the boss scene the stick's direction is taken relative to the camera, so its yaw is
        // added to the heading.
        var cameraYaw = GameManager.instance?.sceneType == SCENE_TYPE.Boss ? CameraController.bossCameraPlaceholder?.EulerAngles.Y ?? 0f : 0f;
        // Converts the counter-clockwise angle from +x into a yaw from +z: angle 0 gives 90°, π/2
        // gives 0°. The turn follows the move, so this step still travelled along the old heading.
        var heading = Rotations.FromEuler(new Vector3(0f, -angle * RadiansToDegrees + 90f + cameraYaw, 0f));
        _transform.Rotation = Rotations.Slerp(_transform.Rotation, heading, dt * _rotationSpeed);

        _pStats.currentCheckpoint = _currentCheckpoint;
        _pStats.distanceTillNextCheckpoint = _distanceBetweenCheckpoint;
        TurnNameTagToCamera();
        if (_waterRipple is not null) _waterRipple.StartRotation = MathF.PI / 2f - angle;
    }

    /// <summary>
    /// Sets the state from the stick, then moves unless something solid is ahead. Particles are
    /// reset only when the state or animation target changes.
    /// </summary>
    private void MovePlayer(bool movement, float dt)
    {
        if (movement)
        {
            if (_animatorTarget != 1f || _pState != PLAYER_STATE.SWIMMING)
            {
                _animatorTarget = 1f;
                _pState = PLAYER_STATE.SWIMMING;
                SetParticles();
            }
        }
        else if (_animatorTarget != 0f || _pState != PLAYER_STATE.IDLE)
        {
            _animatorTarget = 0f;
            _pState = PLAYER_STATE.IDLE;
            SetParticles();
        }

        // Speed climbs toward maxSpeed even with the stick released; the stop comes from
        // _animatorSpeed easing to 0, which scales the displacement and lets the swimmer coast.
        _speed = GameMath.Lerp(_speed, maxSpeed, 3f * dt);
        var position = _rb!.Position;
        var forward = _transform!.Forward;
        // Triggers such as pickups must not count as walls, or the swimmer would halt before
        // touching them. A blocked swimmer can still turn away, because Move goes on to rotate it.
        var blocked = Engine.Physics.Raycast(position, forward, WallDistance, out var hit)
            && !hit.Collider.IsTrigger
            && hit.Collider.SceneObject.Layer != PassThroughLayer;
        if (!blocked) _rb.MovePosition(position + forward * (dt * _speed * _animatorSpeed));
    }

    private void SteerBot(float dt)
    {
        var position = _rb!.Position;
        if (_checkpoints.Length == 0) return;
        var target = _checkpoints[_currentCheckpoint];
        // Gives the direction to the target in Move's convention. With the target straight along
        // +x, Atan2(-d, 0) is -π/2 and the angle comes out as 0.
        _angle = -MathF.PI / 2f - MathF.Atan2(position.X - target.X, position.Z - target.Z);

        // Positive while the bot trails the player, negative while it leads. Multiplied by the
        // level factor it stays within 0.2 × 0.3 = 0.06, so the animation target lies between 0.94
        // and 1.06.
        var catchUp = GameMath.Clamp((_playerScore - _botScore) / CatchUpScoreSpan, -CatchUpLimit, CatchUpLimit);
        var levelFactor = GameMath.Clamp(UISystem.levelIndication / 10, -LevelCatchUpLimit, LevelCatchUpLimit);
        _speedMultiplier = catchUp * levelFactor;
        _animatorTarget = 1f + catchUp * levelFactor;

        var top = _botMaxSpeed;
        var m = _speedMultiplier;
        // This asks whether the player has a jet ski, not this bot. The signed factor then lets a
        // leading bot ease off, and top is a hard cap.
        if (instance?._jetski is not null)
        {
            _speed = GameMath.Clamp(GameMath.Lerp(_speed, top + top * m, dt), BotJetSkiMinimumSpeed, top);
        }
        else if (_botScore < _playerScore)
        {
            _speed = GameMath.Clamp(GameMath.Lerp(_speed, top * (top * MathF.Abs(m)), dt), BotBehindMinimumSpeed, 2f * top);
        }
        else
        {
            _speed = GameMath.Clamp(GameMath.Lerp(_speed, top + top * MathF.Abs(m), dt), BotAheadMinimumSpeed, 2f * top);
        }

        // The distance was measured at the start of this step; the next step measures to the new
        // checkpoint.
        if (_distanceBetweenCheckpoint < CheckpointReachedDistance)
        {
            if (_currentCheckpoint < _checkpoints.Length - 1)
            {
                _currentCheckpoint++;
            }
            else
            {
                _animator?.SetFloat("Speed", 0f);
                _pState = PLAYER_STATE.FINISH;
                GameManager.RacerFinished(this);
                // A move now would set the bot swimming again and it would circle its last checkpoint for ever.
                return;
            }
        }

        // With 12 checkpoints the spurt can begin from index 8, and only while the bot trails. The
        // flag keeps the factor from compounding each step; slowdowns and boosts scale the top
        // speed by 2 and back, so the spurt outlasts them.
        if (!_finishing && _currentCheckpoint > _checkpoints.Length - FinalSpurtCheckpoints && _botScore < _playerScore)
        {
            _finishing = true;
            _botMaxSpeed *= BOT_FINISH_SPEED;
        }

        // Move ignores the second argument for a bot.
        Move(_angle, GameManager.enablePlayerMovement);
    }

    /// <summary>
    /// Turns a finished racer toward +z while its speed decays by 2 × dt of itself each step.
    /// Movement here is not scaled by _animatorSpeed, so the speed alone brings it to rest.
    /// </summary>
    private void GlideToRest(float dt)
    {
        _transform!.Rotation = Rotations.Slerp(_transform.Rotation, Quaternion.Identity, 2f * dt);
        _speed = GameMath.Lerp(_speed, 0f, 2f * dt);
        _rb!.MovePosition(_rb.Position + _transform.Forward * (_speed * dt));
        // maxSpeed is the player's value even for a bot, so the ratio can pass 1 and is clamped.
        _animator?.SetFloat("Speed", GameMath.Clamp01(_speed / maxSpeed));
    }

    /// <summary>
    /// Runs after the racer has turned, since that turn carries the tag along. The yaw points from
    /// camera to tag, with a fixed pitch of 35°.
    /// </summary>
    private void TurnNameTagToCamera()
    {
        var camera = Engine.Rendering.MainCamera;
        if (_nameTag is not { IsDestroyed: false } || camera is null) return;
        var tag = _nameTag.Transform.Position;
        var eye = camera.Transform.Position;
        _nameTag.Transform.EulerAngles = new Vector3(35f, MathF.Atan2(tag.X - eye.X, tag.Z - eye.Z) * RadiansToDegrees, 0f);
    }

    /// <summary>
    /// Height is left out, so a racer lifted by a jet ski is no farther from its checkpoint.
    /// </summary>
    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
