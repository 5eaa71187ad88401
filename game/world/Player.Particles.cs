using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    private const float JetSkiWaterDrop = 0.8f;

    // The water particles sink with the jet ski once; a second jet ski call (after a revive) must not sink them again.
    private bool _waterLoweredForJetSki;

    /// <summary>
    /// Sets the water particles' emission for the racer's state: a wake while swimming, a few bubbles while floating, none when dead.
    /// </summary>
    public void SetParticles()
    {
        var (ripple, bubbles, round) = _pState switch
        {
            PLAYER_STATE.SWIMMING => (20f, 25f, 0f),
            PLAYER_STATE.IDLE => (0f, 2f, 2f),
            PLAYER_STATE.DEAD => (0f, 0f, 0f),
            _ => (-1f, -1f, -1f),
        };
        if (ripple < 0f) return;
        if (_waterRippleEmission is not null) _waterRippleEmission.EmissionRate = ripple;
        if (_waterBubbles is not null) _waterBubbles.EmissionRate = bubbles;
        if (_waterRippleRound is not null) _waterRippleRound.EmissionRate = round;
    }

    /// <summary>
    /// Gives every particle system of the racer the level's water colour, sinks the water particles under a jet ski,
    /// and takes the ripple, bubble and round-ripple systems in child order.
    /// </summary>
    public void RefreshParticles()
    {
        var systems = SceneObject.GetComponentsInChildren<ParticleSystem>();
        var lower = _jetski is not null && !_waterLoweredForJetSki;
        foreach (var system in systems)
        {
            if (lower && system.Transform.Parent == Transform) system.Transform.Position -= Vector3.UnitY * JetSkiWaterDrop;
            system.StartColor = GameManager.currentGradient;
        }
        if (lower) _waterLoweredForJetSki = true;

        _waterRipple = systems.Count > 0 ? systems[0] : null;
        _waterRippleEmission = _waterRipple;
        _waterBubbles = systems.Count > 1 ? systems[1] : null;
        _waterRippleRound = systems.Count > 2 ? systems[2] : null;
    }

    /// <summary>
    /// Gives every renderer of the racer <paramref name="material"/>; the shock flashing swaps skin and skeleton.
    /// </summary>
    public void SetMaterial(Material? material)
    {
        foreach (var renderer in _renderer)
        {
            if (!renderer.IsDestroyed) renderer.Material = material;
        }
    }
}
