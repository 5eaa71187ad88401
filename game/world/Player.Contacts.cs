using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

public sealed partial class Player
{
    private const float PickupVanishSeconds = 0.33f;
    private const float TorpedoHeight = 1.1f;
    private const float MineDropDepth = 5f;
    private const float MineRiseSpeed = 35f;
    private const float MineSurfaceHeight = 1.4f;
    private const float MineArmingDistance = 10f;

    /// <summary>
    /// The tag of the boss's strike area, the trigger its attack sweeps over the water.
    /// </summary>
    public const string BossArrowTag = "BossArrow";

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.SceneObject;
        switch (touched.Tag)
        {
            case "Energy":
                SpeedFX(touched);
                break;
            case "Rocket":
                TakeRocket(other);
                break;
            case "Jelly":
                if (_vulnerable) Shock(touched);
                break;
            case "Coin":
                TakeCoin(touched);
                break;
            case BossArrowTag:
                inDangerZone = true;
                break;
            case "Finish":
                if (_bot)
                {
                    if (_pState != PLAYER_STATE.DEAD) GameManager.RacerFinished(this);
                }
                else if (_pState != PLAYER_STATE.DEAD)
                {
                    Finish(touchedFinishLine: true);
                }
                break;
            case "Gas":
                Dizzy();
                StartRoutine(Slowdown());
                break;
            case "MineCollectible":
                TakeMine(other);
                break;
            case "Checkpoint":
                if (!_bot) PassCheckpoint(touched);
                break;
            case "Mine":
                Explode(touched.Transform, mine: true);
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerLeave(Collider other)
    {
        // Only the strike area's own leave ends the danger. A coin or rocket taken inside the area is destroyed or
        // disabled, and that raises a leave as well; it must not let the strike miss.
        if (other.SceneObject.CompareTag(BossArrowTag)) inDangerZone = false;
    }

    // Two racers can reach one pickup in the same step; only the first takes it.
    private static bool Take(Collider pickup)
    {
        if (!pickup.Enabled || pickup.SceneObject.IsDestroyPending) return false;
        pickup.Enabled = false;
        return true;
    }

    private void TakeRocket(Collider pickup)
    {
        var first = pickup.SceneObject.GetComponent<Collider>() ?? pickup;
        if (!Take(first)) return;
        if (!_bot)
        {
            UISystem.AddCoin();
            PlaySound(SoundClips.Pickup);
        }
        if (GameManager._players.Count > 1 || GameManager.instance?.sceneType == SCENE_TYPE.Boss)
        {
            var place = pickup.Transform.Position;
            var torpedo = GameManager.CreateFX(EffectNames.Torpedo, new Vector3(place.X, TorpedoHeight, place.Z), null);
            torpedo?.GetComponent<Rocket>()?.SetTarget(this);
        }
        VanishPickup(pickup.SceneObject);
    }

    private void TakeCoin(SceneObject coin)
    {
        if (coin.IsDestroyPending) return;
        if (!_bot)
        {
            UISystem.AddCoin();
            PlaySound(SoundClips.Coin);
        }
        GameManager.CreateFX(EffectNames.CoinAdd, coin.Transform.Position, null, LingeringEffectSeconds);
        Engine.Destroy(coin);
    }

    private void TakeMine(Collider pickup)
    {
        var first = pickup.SceneObject.GetComponent<Collider>() ?? pickup;
        if (!Take(first)) return;
        if (!_bot) PlaySound(SoundClips.Pickup);
        var position = Transform.Position;
        var mine = GameManager.CreateFX(EffectNames.Mine, position - Transform.Up * MineDropDepth, null);
        mine?.GetComponent<Obstacle>()?.SetObstacle(MineRiseSpeed, new Vector3(position.X, MineSurfaceHeight, position.Z), MineArmingDistance);
        VanishPickup(pickup.SceneObject);
    }

    // Any point of the checkpoint group being swum to counts, whichever channel the child took: the route then runs
    // through the point touched. A checkpoint of another group, ahead or behind, does nothing.
    private void PassCheckpoint(SceneObject checkpoint)
    {
        if (_checkpoints.Length == 0 || GameManager.CheckpointGroupOf(checkpoint) != _currentCheckpoint) return;
        _checkpoints[_currentCheckpoint] = checkpoint.Transform.Position;
        if (_currentCheckpoint < _checkpoints.Length - 1) _currentCheckpoint++;
    }

    private static void VanishPickup(SceneObject pickup)
    {
        pickup.GetComponentInChildren<Animator>()?.SetTrigger("Disappear");
        var session = GameManager.instance;
        if (session is null) pickup.Engine.Destroy(pickup, PickupVanishSeconds);
        else session.StartRoutine(session.DestroyObjectAfterTime(PickupVanishSeconds, pickup));
    }

    private static void PlaySound(int clip) => SoundSystem.instance?.PlaySound(clip, 1f);
}
