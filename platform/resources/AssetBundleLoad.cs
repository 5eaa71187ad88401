namespace SwimRace.Platform;

/// <summary>
/// A bundle load in progress, polled by the main thread until <see cref="IsDone"/>.
/// </summary>
public sealed class AssetBundleLoad
{
    private readonly Task<AssetBundle?> _completion;

    internal AssetBundleLoad(Task<AssetBundle?> completion)
    {
        _completion = completion;
    }

    /// <summary>
    /// Whether the load has ended, with a bundle or without one.
    /// </summary>
    public bool IsDone => _completion.IsCompleted;

    /// <summary>
    /// The loaded bundle; null while loading and when the load failed (the failure is in the engine log).
    /// </summary>
    public AssetBundle? Bundle => _completion.IsCompletedSuccessfully ? _completion.Result : null;

    /// <summary>
    /// Completes with <see cref="Bundle"/> when the load ends, for callers that await instead of polling.
    /// </summary>
    public Task<AssetBundle?> Completion => _completion;
}
