namespace SwimRace.Platform;

/// A bundle load in progress, polled by the main thread until <see cref="IsDone"/>.
public sealed class AssetBundleLoad
{
    private readonly Task<AssetBundle?> _completion;

    internal AssetBundleLoad(Task<AssetBundle?> completion)
    {
        _completion = completion;
    }

    /// Whether the load has ended, with a bundle or without one.
    public bool IsDone => _completion.IsCompleted;

    /// The loaded bundle; null while loading and when the load failed (the failure is in the engine log).
    public AssetBundle? Bundle => _completion.IsCompletedSuccessfully ? _completion.Result : null;

    /// Completes with <see cref="Bundle"/> when the load ends, for callers that await instead of polling.
    public Task<AssetBundle?> Completion => _completion;
}
