using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// The photo-finish camera of a judged race: sits on the finish line's trigger and notes each racer the moment its body
/// first touches the line, from the physics' own notices and apart from what the racers make of them.
/// </summary>
internal sealed class FinishLineWatch : Behaviour
{
    private readonly List<Player> _order = [];

    /// <summary>
    /// The racers that have touched the line, first first.
    /// </summary>
    public IReadOnlyList<Player> Order => _order;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<Player>() is not { } racer || racer.State == PLAYER_STATE.DEAD) return;
        if (!_order.Contains(racer)) _order.Add(racer);
    }
}
