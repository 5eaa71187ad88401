using System.Collections;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    /// <summary>
    /// The jet ski model put under the player's swimmer by the booster.
    /// </summary>
    public const string JetSkiPath = "PlayerSkins/jet ski";

    /// <summary>
    /// The player's top speed on a jet ski, until the first slowdown or boost ends.
    /// </summary>
    public const float JetSkiSpeed = 7.5f;

    private const float ShakeDistance = 3f;
    private const float BloodHeight = 1.44f;
    private const float BotRemovalSeconds = 2f;
    private const float FinishReportSeconds = 1.5f;
    private const float JetSkiLift = 0.7f;
    private const float NameTagLiftOnJetSki = 0.35f;
    private static readonly Vector3 LeftConfetti = new(-2f, 1f, 0f);
    private static readonly Vector3 RightConfetti = new(2f, 1f, 0f);

    /// <summary>
    /// Blows this racer up at <paramref name="explosion"/>: a rocket hit, or a <paramref name="mine"/> that is used up.
    /// </summary>
    public void Explode(Transform explosion, bool mine)
    {
        var player = instance;
        if (player is not { IsDestroyed: false }) return;
        if (Vector3.Distance(player.Transform.Position, Transform.Position) < ShakeDistance) GameManager._cameraController?.CameraShake();
        Dizzy();

        var at = explosion.Position;
        if (mine)
        {
            var pieces = GameManager.CreateFX(EffectNames.MineExplosion, at, null, 3f);
            if (pieces is not null)
            {
                foreach (var body in pieces.GetComponentsInChildren<RigidBody>())
                {
                    body.AddImpulse(new Vector3(Engine.Random.RangeInclusive(-10, 9), Engine.Random.RangeInclusive(-5, -1), Engine.Random.RangeInclusive(-10, 9)));
                }
            }
            Engine.Destroy(explosion.SceneObject);
        }

        var blast = GameManager.CreateFX(EffectNames.Explosion, at, null, LingeringEffectSeconds);
        var water = blast?.GetComponentsInChildren<ParticleSystem>().LastOrDefault();
        if (water is not null) water.StartColor = GameManager.currentGradient;
        PlaySound(SoundClips.Explosion);
        StartRoutine(Slowdown());
    }

    /// <summary>
    /// Kills the racer (a predator's bite, the boss's strike). A racer that finished or is already dead is left alone.
    /// </summary>
    public void Die()
    {
        if (_pState is PLAYER_STATE.FINISH or PLAYER_STATE.DEAD) return;
        _pState = PLAYER_STATE.DEAD;
        SetParticles();
        PlaySound(Engine.Random.RangeInclusive(SoundClips.FirstDeath, SoundClips.LastDeath));
        var position = Transform.Position;
        GameManager.CreateFX(EffectNames.BloodBath, new Vector3(position.X, BloodHeight, position.Z), null, LingeringEffectSeconds);
        if (_rb is not null) _rb.IsKinematic = true;

        if (_bot)
        {
            if (_nameTag is not null) Engine.Destroy(_nameTag);
            if (_hitbox is not null) Engine.Destroy(_hitbox);
            GameManager.RemovePlayerFromList(this);
            ProgressBar.RemoveIndicator(this);
            Engine.Destroy(SceneObject, BotRemovalSeconds);
        }

        if (Enemy.instance is { IsDestroyed: false } predator && predator.enemyType != ENEMY_TYPE.PIRANHAS) _animator?.SetBool("Dead", true);
        else _animator?.SetTrigger("Drowning");

        if (!_bot)
        {
            _nameTag?.SetActive(false);
            _deathPosition = position;
            _deathRotation = Transform.EulerAngles;
            if (_playerArrow is { IsDestroyed: false }) _playerArrow.Enabled = false;
            GameManager.LevelFailed();
        }
    }

    /// <summary>
    /// Brings the player's dead swimmer back where it died, with a speed boost, and its jet ski if it had one.
    /// </summary>
    public void Revive()
    {
        if (_pState != PLAYER_STATE.DEAD) return;
        _animator?.SetBool("Dead", false);
        _animator?.SetTrigger("Revive");
        Transform.SetParent(null, keepWorldPlacement: true);
        _nameTag?.SetActive(true);
        if (_hitbox is not null) _hitbox.Enabled = true;
        Transform.SetPositionAndRotation(_deathPosition, Rotations.FromEuler(_deathRotation));
        if (_playerArrow is { IsDestroyed: false }) _playerArrow.Enabled = true;
        GameManager.enablePlayerInput = true;
        UISystem.SetBossSliderActive(true);
        _pState = PLAYER_STATE.IDLE;
        if (_rb is not null) _rb.IsKinematic = false;
        GameManager._cameraController?.ReturnToIdle();
        SpeedFX(null);
        if (_jetski is not null) UseJetSki();
    }

    /// <summary>
    /// Puts the player's swimmer on a jet ski (the booster): faster, sitting higher, its water particles lower.
    /// </summary>
    public void UseJetSki()
    {
        if (_jetski is null)
        {
            _jetski = Engine.Resources.Spawn(JetSkiPath, Transform);
            if (_jetski is not null)
            {
                _jetski.Name = "jet ski";
                Transform.Position += Vector3.UnitY * JetSkiLift;
                _animator?.Rebind();
                maxSpeed = JetSkiSpeed;
                if (_playerArrow is { IsDestroyed: false }) _playerArrow.Transform.Position -= _playerArrow.Transform.Up * JetSkiLift;
                if (_nameTag is not null) _nameTag.Transform.Position += Vector3.UnitY * NameTagLiftOnJetSki;
            }
        }
        _animator?.SetBool("jetskiUsed", true);
        _animator?.SetTrigger("jetski");
        RefreshParticles();
    }

    /// <summary>
    /// The player's swimmer finishes (the boss defeated): the race ends for it and the level is reported completed 1.5 s later.
    /// </summary>
    public void Finish() => Finish(touchedFinishLine: false);

    /// <summary>
    /// Timed routine: waits 1.5 s and reports the level completed.
    /// </summary>
    public IEnumerator FinishTrigger()
    {
        yield return new WaitSeconds(FinishReportSeconds);
        GameManager.LevelCompleted();
    }

    private void Finish(bool touchedFinishLine)
    {
        // Crossing the line twice, or a boss falling after the line, must not finish twice.
        if (_pState == PLAYER_STATE.FINISH) return;
        _pState = PLAYER_STATE.FINISH;
        GameManager.RacerFinished(this);
        _animator?.SetFloat("Speed", 1f);
        GameManager.enablePlayerInput = false;
        SoundSystem.Swimming(false);
        StartRoutine(FinishTrigger());
        if (_playerArrow is { IsDestroyed: false }) _playerArrow.Enabled = false;
        PlaySound(SoundClips.Finish);
        PlaySound(SoundClips.Cheer);
        SoundSystem.StopSoundstrack();
        if (touchedFinishLine)
        {
            GameManager.CreateFX(EffectNames.Confetti, Transform.Position + LeftConfetti, null, LingeringEffectSeconds);
            GameManager.CreateFX(EffectNames.Confetti, Transform.Position + RightConfetti, null, LingeringEffectSeconds);
        }
    }
}
