using SwimRace.Game;
using SwimRace.Platform;

namespace SwimRace.App;

/// <summary>
/// Sits on a sound manager spawned before the game's clips were made: has them made once the first frame is on
/// screen, hands them to its sound system in the first frame they are ready, then goes.
/// </summary>
internal sealed class ClipsOnTheirWay(Lazy<Task<IReadOnlyList<AudioClip>>> clips) : Behaviour
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Clock.FrameCount < 2 && !clips.IsValueCreated) return;
        var making = clips.Value;
        if (!making.IsCompleted) return;
        if (making.IsCompletedSuccessfully) GetComponent<SoundSystem>()?.ClipsArrived(making.Result);
        else Engine.Log.Error("SoundManagerPrefab: the game's sounds could not be made: " + making.Exception?.GetBaseException().Message);
        Engine.Destroy(this);
    }
}
