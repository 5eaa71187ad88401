using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What a predator object needs:
// - on its root: this component with enemyType and jawBone set, and a RigidBody (gravity is switched off here; one
//   is added when missing); a shark, crocodile or angler fish also an Animator (on the root or its model) with the
//   trigger "Attack";
// - jawBone: a child node that carries a caught racer; the racer is placed at the type's jaw offset;
// - a piranha swarm: a Piranhas component on the root and one fish child per Animator (see Piranhas);
// - the HUD's enemyIndicator template, from which the off-screen arrow is made.

/// <summary>
/// A predator of a race level: it rests and charges in turns, always heading for the racer the race session
/// hands it as prey, and a charge that reaches the prey carries it off in the jaw. While it charges off screen an
/// arrow on the screen edge shows where it comes from.
/// </summary>
public sealed class Enemy : Behaviour
{
    /// <summary>
    /// Charging speed against most prey.
    /// </summary>
    public const float CHARGING_SPEED = 9.5f;

    /// <summary>
    /// Charging speed while the player is second and the prey is a bot.
    /// </summary>
    public const float CHARGING_BOOST = 12f;

    private const float FirstChargingSpeed = 10.5f;
    private const float IdleSpeed = 2f;
    private const float MaxRotationSpeed = 3f;
    private const float IdleSeconds = 1.5f;
    private const float ChargeSeconds = 4f;
    private const float PreyChoiceSeconds = 0.25f;
    private const float BiteReach = 2f;
    private const float RetreatYaw = -180f;

    /// <summary>
    /// Which predator this is.
    /// </summary>
    public ENEMY_TYPE enemyType;

    /// <summary>
    /// The node that carries a caught racer.
    /// </summary>
    public Transform? jawBone;

    /// <summary>
    /// The predator of the current scene; null when the scene has none.
    /// </summary>
    public static Enemy? instance;

    /// <summary>
    /// The current predator's node.
    /// </summary>
    internal static Transform? _enemyTransform;

    /// <summary>
    /// Forgets the predator of the last scene, as a new process would.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        _enemyTransform = null;
    }

    internal RigidBody? _rb;
    internal Animator? _animator;

    /// <summary>
    /// The arrow on the screen edge that points at the predator; null once dropped.
    /// </summary>
    internal PositionIndicator? _pIndicator;

    /// <summary>
    /// The racer being hunted, or none.
    /// </summary>
    internal Player? _currentTarget;

    /// <summary>
    /// Where the predator appears in the race camera's view, from 0 to 1 on both axes while inside it.
    /// </summary>
    internal Vector2 _screenPosition;

    /// <summary>
    /// Local position of a caught racer in the jaw.
    /// </summary>
    internal Vector3 _jawPosition;

    /// <summary>
    /// Local rotation of a caught racer in the jaw, in Euler degrees.
    /// </summary>
    internal Vector3 _jawRotation;

    internal float _maxRotationSpeed;

    /// <summary>
    /// The speed the predator eases toward in its current phase.
    /// </summary>
    internal float _maxSpeed;

    internal float _currentSpeed;

    /// <summary>
    /// Speed of the next charge.
    /// </summary>
    internal float _chargingSpeed;

    internal float _idleSpeed;

    /// <summary>
    /// Seconds spent in the current phase.
    /// </summary>
    internal float _timer;

    /// <summary>
    /// Seconds since the prey was last chosen.
    /// </summary>
    internal float _targetChangeTimer;

    internal ENEMY_STATE _enemyState;

    /// <summary>
    /// The current phase.
    /// </summary>
    public ENEMY_STATE State => _enemyState;

    /// <summary>
    /// Hides the off-screen arrow and lets it go, so it never shows again in this level.
    /// </summary>
    public void RemoveIndicator()
    {
        _pIndicator?.IndicatorState(false);
        _pIndicator = null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        _enemyTransform = Transform;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _enemyState = ENEMY_STATE.IDLE;
        (_jawPosition, _jawRotation) = JawPlacement(enemyType);
        _maxSpeed = IdleSpeed;
        _chargingSpeed = FirstChargingSpeed;
        _idleSpeed = IdleSpeed;
        _maxRotationSpeed = MaxRotationSpeed;
        _animator = GetComponentInChildren<Animator>();
        _rb = GetComponent<RigidBody>() ?? SceneObject.AddComponent<RigidBody>();
        // The predator swims at water level by position alone; gravity would pile up speed between moves.
        _rb.UseGravity = false;
        _rb.IsKinematic = true;

        // The racers and the HUD are built by the session before the first frame, so they are found here.
        var template = UISystem.instance?.enemyIndicator;
        var origin = Engine.FindWithTag(Player.PlayerTag);
        if (template is not null && origin is not null) _pIndicator = new PositionIndicator(template, SceneObject, origin);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        var dt = Engine.Clock.DeltaTime;
        if (GameManager.enablePlayerMovement) Swim(dt);
        UpdateIndicator();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance != this) return;
        instance = null;
        _enemyTransform = null;
    }

    private void Swim(float dt)
    {
        if (GameManager._players.Count < 2)
        {
            // Nobody is left to race against: swim off without hunting anyone.
            TurnToward(RetreatYaw, dt);
        }
        else
        {
            AdvancePhase(dt);
            _currentSpeed = GameMath.Lerp(_currentSpeed, _maxSpeed, 2f * dt);
            ChoosePrey(dt);
            if (_currentTarget is { IsDestroyed: false } prey)
            {
                _chargingSpeed = UISystem.playerPlacing == 1 && !prey.IsPlayer ? CHARGING_BOOST : CHARGING_SPEED;
                var offset = prey.Transform.Position - Transform.Position;
                TurnToward(MathF.Atan2(offset.X, offset.Z) * (180f / MathF.PI), dt);
                TryBite(prey);
            }
        }
        _rb!.MovePosition(_rb.Position + Transform.Forward * (dt * _currentSpeed));
    }

    private void AdvancePhase(float dt)
    {
        _timer += dt;
        if (_timer >= IdleSeconds && _enemyState == ENEMY_STATE.IDLE)
        {
            _enemyState = ENEMY_STATE.CHASING;
            _maxSpeed = _chargingSpeed;
            _timer = 0f;
        }
        else if (_timer >= ChargeSeconds && _enemyState == ENEMY_STATE.CHASING)
        {
            Rest();
        }
    }

    private void ChoosePrey(float dt)
    {
        _targetChangeTimer += dt;
        // A child who swims past a bot is no longer the last: the chase leaves it at once, not at the next choice.
        var overtook = _currentTarget is { IsDestroyed: false, IsPlayer: true } hunted && GameManager.IsAnyoneBehind(hunted);
        if (_targetChangeTimer < PreyChoiceSeconds && !overtook) return;
        _targetChangeTimer = 0f;
        _currentTarget = GameManager.ReturnLastPlayer();
    }

    private void TryBite(Player prey)
    {
        if (_enemyState != ENEMY_STATE.CHASING || prey.Transform.Parent is not null) return;
        // A racer that already died, or crossed the finish, is out of the race; grabbing it would kill it twice
        // or carry off a winner who cannot die.
        if (prey.State is PLAYER_STATE.DEAD or PLAYER_STATE.FINISH) return;
        if (Vector3.Distance(_rb!.Position, prey.Transform.Position) >= BiteReach) return;

        // Without a jaw node the predator itself holds the prey, so a parent still marks it as caught.
        prey.Transform.SetParent(jawBone ?? Transform, keepWorldPlacement: true);
        if (enemyType == ENEMY_TYPE.PIRANHAS)
        {
            GetComponentInChildren<Piranhas>()?.SetAttack();
        }
        else
        {
            _animator?.SetTrigger("Attack");
            prey.Transform.LocalPosition = _jawPosition;
            prey.Transform.LocalRotation = Rotations.FromEuler(_jawRotation);
        }
        prey.Die();
        Rest();
        SoundSystem.instance?.PlaySound(SoundClips.Bite, 1f);
    }

    private void Rest()
    {
        _timer = 0f;
        _enemyState = ENEMY_STATE.IDLE;
        _maxSpeed = _idleSpeed;
    }

    private void TurnToward(float yawDegrees, float dt) =>
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.FromEuler(new Vector3(0f, yawDegrees, 0f)), dt * _maxRotationSpeed);

    private void UpdateIndicator()
    {
        if (_pIndicator is null || _currentTarget is not { IsDestroyed: false }) return;
        var camera = Engine.Rendering.MainCamera;
        if (camera is null) return;
        var viewport = camera.WorldToViewportPoint(Transform.Position);
        _screenPosition = new Vector2(viewport.X, viewport.Y);
        var inView = _screenPosition.X is >= 0f and <= 1f && _screenPosition.Y is >= 0f and <= 1f;
        if (inView || _enemyState == ENEMY_STATE.IDLE)
        {
            _pIndicator.IndicatorState(false);
            return;
        }
        _pIndicator.IndicatorState(true);
        _pIndicator.UpdateIndicatorPosition();
    }

    /// <summary>
    /// Where a caught racer sits in each predator's jaw; the swarm does not carry its prey in a jaw.
    /// </summary>
    private static (Vector3 Position, Vector3 Rotation) JawPlacement(ENEMY_TYPE type) => type switch
    {
        ENEMY_TYPE.SHARK => (new Vector3(0.0012f, 0.0978f, -0.0246f), Vector3.Zero),
        ENEMY_TYPE.CROCODILE => (new Vector3(-0.0038f, -0.0125f, 0.01f), new Vector3(-31f, 8f, -15f)),
        ENEMY_TYPE.ANGLER => (new Vector3(0.04f, 0f, 0f), new Vector3(-31f, 8f, -15f)),
        _ => (Vector3.Zero, Vector3.Zero),
    };
}
