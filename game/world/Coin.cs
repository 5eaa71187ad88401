using System.Numerics;
using SwimRace.Platform;

namespace SwimRace.Game;

// What a flying coin ("Coin" in a level, "CoinSmall" in the menu) needs: this component on the root of a UI element
// (a UIRect with a coin image) spawned under a screen-space canvas, whose transform positions are screen pixels.

/// <summary>
/// A coin icon that bursts out from where a reward was won, then flies to the coin counter, updates the balance
/// shown there and chimes.
/// </summary>
public sealed class Coin : Behaviour
{
    private const float BurstSpeed = 100f;
    private const float ArrivalReach = 1f;
    private const int BurstSpread = 50;

    /// <summary>
    /// Flight speed toward the current point; the coin covers twice this many screen pixels a second.
    /// </summary>
    internal float _speed;

    internal Transform? _transform;

    /// <summary>
    /// The burst point, then the counter, in screen pixels.
    /// </summary>
    internal Vector3[] _endPosition = [];

    /// <summary>
    /// Pitch of the chime on arrival; a row of coins rises in pitch.
    /// </summary>
    internal float _pitch = 1f;

    /// <summary>
    /// The coin belongs to a level's reward, not to the menu.
    /// </summary>
    internal bool _gameplay;

    /// <summary>
    /// Index into <see cref="_endPosition"/> of the point flown to.
    /// </summary>
    internal int _currentTarget;

    /// <summary>
    /// The coin has reached the point it flies to.
    /// </summary>
    internal bool _inRange;

    /// <summary>
    /// Sends the coin from near <paramref name="start"/> through a burst point near it to <paramref name="end"/>;
    /// on arrival it refreshes the level's counter when <paramref name="gameplay"/>, else the menu's.
    /// </summary>
    public void SetStartPositions(Vector3 start, Vector3 end, float pitch, bool gameplay)
    {
        _speed = BurstSpeed;
        var burst = start + new Vector3(Spread(), Spread(), 0f);
        Transform.Position = start + new Vector3(Spread(), Spread(), 0f);
        _endPosition = [burst, end];
        _pitch = pitch;
        _gameplay = gameplay;
        _currentTarget = 0;
    }

    /// <inheritdoc />
    protected override void OnCreate() => _transform = Transform;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_endPosition.Length == 0) return;
        var target = _endPosition[_currentTarget];
        var position = _transform!.Position;
        _inRange = Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(target.X, target.Y)) <= ArrivalReach;
        if (!_inRange)
        {
            var next = GameMath.MoveTowards(position, target, _speed * 2f * Engine.Clock.DeltaTime);
            _transform.Position = next with { Z = 0f };
            return;
        }

        if (_currentTarget == 0)
        {
            _currentTarget = 1;
            _speed = Engine.Random.RangeInclusive(600, 999);
            return;
        }

        if (_gameplay) UISystem.SetFinishBaseCurrency();
        else MainMenuUI.RefreshCurrency();
        SoundSystem.instance?.PlaySound(SoundClips.Coin, _pitch);
        _endPosition = [];
        Engine.Destroy(SceneObject);
    }

    private float Spread() => Engine.Random.RangeInclusive(-BurstSpread, BurstSpread - 1);
}
