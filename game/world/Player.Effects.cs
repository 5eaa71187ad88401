using System.Collections;
using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    /// <summary>
    /// The player's top speed while slowed by gas, a shock or an explosion.
    /// </summary>
    public const float SlowedSpeed = 2f;

    /// <summary>
    /// The player's top speed during a boost (6 × 1.7).
    /// </summary>
    public const float BoostedSpeed = MAX_SPEED * 1.7f;

    /// <summary>
    /// How long a slowdown lasts, in seconds.
    /// </summary>
    public const float SlowdownSeconds = 3f;

    /// <summary>
    /// How long a speed boost lasts, in seconds.
    /// </summary>
    public const float BoostSeconds = 1.5f;

    private const float DizzySeconds = 3f;
    private const float ShockSphereSeconds = 2f;
    private const float FlashSeconds = 0.3f;
    private const int FlashCount = 10;
    private const float BoostPickupVanishSeconds = 0.3f;

    // Effects the design gives no lifetime would otherwise pile up for the rest of the level.
    private const float LingeringEffectSeconds = 3f;

    private static readonly Vector3 BubbleOffset = new(0f, 1.2f, 0.3f);
    private static readonly Vector3 BubbleOffsetOnJetSki = new(0f, 0.4f, 0.3f);
    private static readonly Vector3 BubbleTurn = new(210f, 0f, 0f);
    private static readonly Vector3 SpeedLinesOffset = new(0f, 0f, 12f);
    private static readonly Vector3 SpeedLinesTurn = new(180f, 0f, 0f);

    /// <summary>
    /// Speed boost: from an energy pickup (which vanishes) or, with none, from a revive.
    /// </summary>
    public void SpeedFX(SceneObject? pickup)
    {
        if (pickup is not null)
        {
            var collider = pickup.GetComponent<Collider>();
            if (collider is not null && !Take(collider)) return;
            pickup.GetComponentInChildren<Animator>()?.SetTrigger("Disappear");
            Engine.Destroy(pickup, BoostPickupVanishSeconds);
        }

        var bubbles = GameManager.CreateFX(EffectNames.BubbleParticle, Transform.Position, Transform, LingeringEffectSeconds);
        if (bubbles is not null)
        {
            bubbles.Transform.LocalPosition = _jetski is null ? BubbleOffset : BubbleOffsetOnJetSki;
            bubbles.Transform.LocalEulerAngles = BubbleTurn;
        }

        if (!_bot)
        {
            var rig = GameManager._cameraController;
            if (rig is { IsDestroyed: false })
            {
                var lines = GameManager.CreateFX(EffectNames.SpeedParticle, rig.Transform.Position, rig.Transform, LingeringEffectSeconds);
                if (lines is not null)
                {
                    lines.Transform.LocalPosition = SpeedLinesOffset;
                    lines.Transform.LocalEulerAngles = SpeedLinesTurn;
                }
            }
            PlaySound(SoundClips.Energy);
        }
        StartRoutine(SpeedEffect());
    }

    /// <summary>
    /// Timed routine: half top speed (2 for the player) for 3 s; it makes the racer vulnerable to shocks again when it ends.
    /// </summary>
    public IEnumerator Slowdown()
    {
        if (_bot) _botMaxSpeed /= 2f;
        else maxSpeed = SlowedSpeed;
        yield return new WaitSeconds(SlowdownSeconds);
        if (_bot) _botMaxSpeed *= 2f;
        else maxSpeed = MAX_SPEED;
        _vulnerable = true;
    }

    /// <summary>
    /// Timed routine: double top speed (10.2 for the player) for 1.5 s.
    /// </summary>
    public IEnumerator SpeedEffect()
    {
        if (_bot) _botMaxSpeed *= 2f;
        else maxSpeed = BoostedSpeed;
        yield return new WaitSeconds(BoostSeconds);
        if (_bot) _botMaxSpeed /= 2f;
        else maxSpeed = MAX_SPEED;
    }

    /// <summary>
    /// Timed routine: the racer flashes between its skeleton and its skin ten times, ending on the skin, then shows its arrow.
    /// </summary>
    public IEnumerator ElectrocuteEffect()
    {
        for (var i = 0; i < FlashCount; i++)
        {
            yield return new WaitSeconds(FlashSeconds);
            SetMaterial(i % 2 == 0 ? _skeletonMaterial : _skinMaterial);
        }
        if (_playerArrow is { IsDestroyed: false }) _playerArrow.Enabled = true;
    }

    private void Dizzy()
    {
        if (_dizzyFX is { IsDestroyed: false }) return;
        _dizzyFX = GameManager.CreateFX(EffectNames.Dizzy, Transform.Position + Vector3.UnitY * 3f, Transform, DizzySeconds);
    }

    private void Shock(SceneObject jellyfish)
    {
        GameManager.CreateFX(EffectNames.ElectricitySphere, Transform.Position + Vector3.UnitY, Transform, ShockSphereSeconds);
        Dizzy();
        // A shock stuns a racer in the water; it must not wake a dead one or stop one that has finished.
        if (_pState is PLAYER_STATE.SWIMMING or PLAYER_STATE.IDLE) _pState = PLAYER_STATE.IDLE;
        _vulnerable = false;
        if (_playerArrow is { IsDestroyed: false }) _playerArrow.Enabled = false;
        jellyfish.GetComponentInChildren<Animator>()?.SetTrigger("Electrocute");
        StartRoutine(ElectrocuteEffect());
        StartRoutine(Slowdown());
    }
}
