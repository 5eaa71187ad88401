using System.Collections;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What a boss object needs: this component on its root with attackLineMaterial set (the material of its attack
// line, whose "_Color" alpha fades the line in and out); an Animator on it or a child with the triggers "Appear",
// "Attack", "Damage" and "Dead"; and a trigger collider tagged "BossArrow" that the "Attack" animation sweeps over the
// strike area. The effects "arenaObstacle", "CoinPickup" (a pickup tagged "Coin"), "BossExplosion" (its last particle
// system takes the water colour) and "Konfeti_Canon" are spawned from "PresetsPack/Fx/".

/// <summary>
/// The boss of an arena level: it turns to face the player, strikes every few seconds along a line it shows in
/// advance, drops coins when a torpedo hits it, and ends the level a few seconds after the fourth hit.
/// </summary>
public sealed class Boss : Behaviour
{
    private const int MaxHealth = 4;
    private const float IdleRotationSpeed = 5f;
    private const float ChargingRotationSpeed = 2f;
    private const float AttackingRotationSpeed = 10f;
    private const int LineShownAlpha = 195;
    private const float PauseSeconds = 5f;
    private const float ChargeSeconds = 1f;
    private const float AimSeconds = 1f;
    private const float StrikeSeconds = 0.4f;
    private const float RecoverSeconds = 1.1f;
    private const float FinishDelaySeconds = 5f;
    private const float CoinHeight = 1.2f;
    private static readonly Vector3 ArenaCentre = new(0f, 0f, 15f);
    private static readonly Vector3 ArenaObstaclePlace = new(0f, 1.46f, 15f);

    /// <summary>
    /// The material of the attack line; its "_Color" alpha fades the line in and out.
    /// </summary>
    public Material? attackLineMaterial;

    /// <summary>
    /// The boss of the current arena; null when none is alive.
    /// </summary>
    public static Boss? instance;

    /// <summary>
    /// The first animator among the boss's children.
    /// </summary>
    internal static Animator? _animator;

    /// <summary>
    /// The rock formation spawned in the arena.
    /// </summary>
    internal static SceneObject? _arenaObstacle;

    internal static int _maxHealth = MaxHealth;
    internal static int _currentHealth = MaxHealth;

    /// <summary>
    /// The health the bar shows, easing toward the real one.
    /// </summary>
    internal static float _currentHealthTarget = MaxHealth;

    /// <summary>
    /// The boss has appeared and its health bar shows.
    /// </summary>
    internal static bool _appeared;

    internal static BOSS_STATE _bossState;

    /// <summary>
    /// Coins still hopping out after a hit, with their landing points, hop radii and hop speeds.
    /// </summary>
    internal static List<SceneObject> _coins = [];

    internal static List<Vector3> _coinsTargetPosition = [];
    internal static List<float> _coinsRadius = [];
    internal static List<float> _coinsSpeed = [];

    /// <summary>
    /// Puts the shared boss fields back as a new process finds them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        _animator = null;
        _arenaObstacle = null;
        StartFightAfresh();
    }

    // Full health, not yet shown, idle, and no coins in the air: how every fight begins.
    private static void StartFightAfresh()
    {
        _maxHealth = MaxHealth;
        _currentHealth = MaxHealth;
        _currentHealthTarget = MaxHealth;
        _appeared = false;
        _bossState = BOSS_STATE.IDLE;
        _coins = [];
        _coinsTargetPosition = [];
        _coinsRadius = [];
        _coinsSpeed = [];
    }

    internal Color _attackIndicatorColor;

    /// <summary>
    /// The locked aim in degrees; 0 while the boss still follows the player.
    /// </summary>
    internal float _yAngle;

    internal float _lookAngle;
    internal float _rotationSpeed;
    internal float _attackIndicatorAlpha;
    internal int _attackIndicatorTarget;

    /// <summary>
    /// The arena had a rocket pickup to take at the last look, so the next look that finds none sees them used up.
    /// </summary>
    private bool _rocketsOut;

    /// <summary>
    /// Shows the boss and starts its strikes and its health bar; the countdown's end calls it.
    /// </summary>
    public void BossAppear()
    {
        _animator?.SetTrigger("Appear");
        StartRoutine(AttackCycle());
        UISystem.SetBossSlider(_maxHealth, _maxHealth);
        _appeared = true;
        LevelEvents.Raise(LevelEvents.RocketsNeeded);
        _rocketsOut = GameManager.ArenaRocketsLeft();
    }

    /// <summary>
    /// Takes <paramref name="damage"/> hits: coins burst out each time, and the hit that empties the health beats the boss.
    /// A beaten boss takes no more hits, so a torpedo still on its way cannot end the level twice.
    /// </summary>
    public void GetDamage(int damage)
    {
        if (_bossState == BOSS_STATE.DEAD) return;
        _currentHealth = GameMath.Clamp(_currentHealth - damage, 0, _maxHealth);
        if (_currentHealth > 0)
        {
            _animator?.SetTrigger("Damage");
        }
        else
        {
            _animator?.SetTrigger("Dead");
            GameManager.ClearRockets();
            GameManager.CreateFX(EffectNames.Confetti, new Vector3(0f, 1f, 15f), null);
            StopAllRoutines();
            StartRoutine(FinishLevel());
            _attackIndicatorTarget = 0;
            _bossState = BOSS_STATE.DEAD;
        }

        DropCoins();
        var blast = GameManager.CreateFX(EffectNames.BossExplosion, new Vector3(0f, 0.5f, 15f), null);
        var water = blast?.GetComponentsInChildren<ParticleSystem>().LastOrDefault();
        if (water is not null) water.StartColor = GameManager.currentGradient;
        SoundSystem.instance?.PlaySound(SoundClips.Explosion, 1f);
        CameraController.instance?.CameraShake();
    }

    /// <summary>
    /// Starts the strike animation.
    /// </summary>
    public void Attack() => _animator?.SetTrigger("Attack");

    /// <summary>
    /// Puts the arena's rock formation in, turned a random way so no two fights look alike.
    /// </summary>
    public void SetArenaObstalce()
    {
        _arenaObstacle = GameManager.CreateFX(EffectNames.ArenaObstacle, ArenaObstaclePlace, null);
        _arenaObstacle?.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, Engine.Random.RangeInclusive(-180, 179), 0f));
    }

    /// <summary>
    /// Sends five to nine coins hopping out from the arena's centre to points 12 to 20 units away.
    /// </summary>
    public void DropCoins()
    {
        for (var made = 0; made < Engine.Random.RangeInclusive(5, 9); made++)
        {
            // A whole number of radians, so the landing points spread unevenly round the arena.
            var angle = (float)Engine.Random.RangeInclusive(0, 359);
            var radius = Engine.Random.Range(12f, 20f);
            var speed = Engine.Random.Range(3f, 5f);
            var coin = GameManager.CreateFX(EffectNames.CoinPickup, new Vector3(0f, CoinHeight, 15f), null);
            if (coin is null) continue;
            _coins.Add(coin);
            _coinsTargetPosition.Add(new Vector3(MathF.Cos(angle) * radius, CoinHeight, MathF.Sin(angle) * radius + ArenaCentre.Z));
            _coinsRadius.Add(radius);
            _coinsSpeed.Add(speed);
        }
    }

    /// <summary>
    /// Timed routine: a few seconds after the last hit the player finishes the level and the boss goes.
    /// </summary>
    public IEnumerator FinishLevel()
    {
        yield return new WaitSeconds(FinishDelaySeconds);
        if (Player.instance is { IsDestroyed: false } player) player.Finish();
        Engine.Destroy(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnCreate() => instance = this;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _animator = GetComponentInChildren<Animator>();
        _attackIndicatorColor = Color.FromBytes(255, 255, 255, 0);
        attackLineMaterial?.SetColor(Material.ColorProperty, _attackIndicatorColor);
        _rotationSpeed = IdleRotationSpeed;
        StartFightAfresh();
        SetArenaObstalce();
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        var dt = Engine.Clock.DeltaTime;
        if (Player.instance is { IsDestroyed: false } player)
        {
            Aim(player, dt);
            FadeAttackLine(dt);
            if (_appeared) EaseHealthBar(dt);
        }
        if (_appeared && _bossState != BOSS_STATE.DEAD) WatchRockets();
        HopCoins(dt);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    // The player must always have a way to fight back: once the last rocket of the arena is taken, the level's data
    // is told so it can put new ones out.
    private void WatchRockets()
    {
        var left = GameManager.ArenaRocketsLeft();
        if (_rocketsOut && !left)
        {
            LevelEvents.Raise(LevelEvents.RocketsNeeded);
            left = GameManager.ArenaRocketsLeft();
        }
        _rocketsOut = left;
    }

    private IEnumerator AttackCycle()
    {
        while (true)
        {
            yield return new WaitSeconds(PauseSeconds);
            _bossState = BOSS_STATE.CHARGING;
            _attackIndicatorTarget = LineShownAlpha;
            _rotationSpeed = ChargingRotationSpeed;
            yield return new WaitSeconds(ChargeSeconds);

            _bossState = BOSS_STATE.ATTACKING;
            _yAngle = _lookAngle;
            _rotationSpeed = AttackingRotationSpeed;
            yield return new WaitSeconds(AimSeconds);

            Attack();
            _rotationSpeed = 0f;
            _attackIndicatorTarget = 0;
            yield return new WaitSeconds(StrikeSeconds);

            if (Player.inDangerZone && Player.instance is { IsDestroyed: false } player)
            {
                UISystem.SetBossSliderActive(false);
                player.Die();
            }
            yield return new WaitSeconds(RecoverSeconds);

            _bossState = BOSS_STATE.IDLE;
            _yAngle = 0f;
            _rotationSpeed = IdleRotationSpeed;
        }
    }

    private void Aim(Player player, float dt)
    {
        var boss = Transform.Position;
        var target = player.Transform.Position;
        _lookAngle = _yAngle == 0f ? MathF.Atan2(boss.X - target.X, boss.Z - target.Z) * (180f / MathF.PI) - 180f : _yAngle;
        var pitch = Rotations.ToEuler(Transform.Rotation).X;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.FromEuler(new Vector3(pitch, _lookAngle, 0f)), dt * _rotationSpeed);
    }

    private void FadeAttackLine(float dt)
    {
        if (MathF.Abs(_attackIndicatorAlpha - _attackIndicatorTarget) >= 0.1f)
        {
            _attackIndicatorAlpha = GameMath.Lerp(_attackIndicatorAlpha, _attackIndicatorTarget, 10f * dt);
        }
        _attackIndicatorColor = Color.FromBytes(255, 255, 255, (byte)(int)_attackIndicatorAlpha);
        attackLineMaterial?.SetColor(Material.ColorProperty, _attackIndicatorColor);
    }

    private static void EaseHealthBar(float dt)
    {
        _currentHealthTarget = MathF.Abs(_currentHealth - _currentHealthTarget) > 0.05f
            ? GameMath.Lerp(_currentHealthTarget, _currentHealth, 4f * dt)
            : _currentHealth;
        UISystem.SetBossSlider(_maxHealth, _currentHealthTarget);
    }

    private static void HopCoins(float dt)
    {
        // The index moves on after a removal too, so the coin moved into the freed place waits for the next step.
        for (var k = 0; k < _coins.Count; k++)
        {
            var coin = _coins[k];
            if (coin.IsDestroyed)
            {
                DropCoinEntry(k);
                continue;
            }

            var landing = _coinsTargetPosition[k];
            var radius = _coinsRadius[k];
            var speed = _coinsSpeed[k];
            var position = coin.Transform.Position;
            var distance = Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(landing.X, landing.Z));
            var along = (radius - distance) / (0.5f * radius) - 1f;
            var height = (1f - along * along) * speed * 2f + CoinHeight;
            coin.Transform.Position = GameMath.MoveTowards(position, new Vector3(landing.X, height, landing.Z), 3f * speed * dt);
            if (distance < 0.05f)
            {
                coin.Transform.Position = landing;
                DropCoinEntry(k);
            }
        }
    }

    private static void DropCoinEntry(int index)
    {
        _coins.RemoveAt(index);
        _coinsTargetPosition.RemoveAt(index);
        _coinsRadius.RemoveAt(index);
        _coinsSpeed.RemoveAt(index);
    }
}
