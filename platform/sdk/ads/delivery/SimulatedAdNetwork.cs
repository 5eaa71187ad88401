namespace SwimRace.Platform;

/// <summary>
/// The ad network behind a simulated SDK: how soon and how often its loads fill, how long its ads run, and the
/// faults a test or a tester can arm for the next show. Fill draws come from the engine's seeded random source,
/// and only for a fill rate strictly between 0 and 1, so a certain answer costs the game no draw.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private double _fillRate = 1.0;
    private float _fillDelaySeconds = 1f;

    /// <summary>
    /// The share of loads that fill, from 0 (none) to 1 (all); values outside are clamped.
    /// </summary>
    public double FillRate
    {
        get => _fillRate;
        set => _fillRate = double.IsNaN(value) ? 0.0 : Math.Clamp(value, 0.0, 1.0);
    }

    /// <summary>
    /// Real seconds from a load request to its answer; negative values count as 0.
    /// </summary>
    public float FillDelaySeconds
    {
        get => _fillDelaySeconds;
        set => _fillDelaySeconds = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>
    /// Real seconds an interstitial runs before its close button works.
    /// </summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>
    /// Real seconds a rewarded video runs before it gives its reward. Kept under the ten seconds after which the
    /// service layer counts any ad as watched, so that closing early really does forgo the reward.
    /// </summary>
    public float RewardedVideoSeconds { get; set; } = 8f;

    /// <summary>
    /// The next show fails as if the network could not play its ad.
    /// </summary>
    public bool FailNextShow { get; set; }

    /// <summary>
    /// The next ad closes on screen without the SDK ever reporting the close.
    /// </summary>
    public bool WithholdNextCloseEvent { get; set; }

    /// <summary>
    /// The next ad's close is reported twice, as some networks do.
    /// </summary>
    public bool DuplicateNextCloseEvent { get; set; }

    /// <summary>
    /// When set, the next earned reward is reported this many frames after the close instead of when the countdown ends.
    /// </summary>
    public int? RewardFramesAfterClose { get; set; }

    /// <summary>
    /// Draws whether one load fills.
    /// </summary>
    internal bool DrawFill(RandomSource random)
    {
        if (_fillRate >= 1.0) return true;
        if (_fillRate <= 0.0) return false;
        return random.ValueDouble() < _fillRate;
    }

    /// <summary>
    /// True once for an armed show failure.
    /// </summary>
    internal bool TakeShowFailure()
    {
        var armed = FailNextShow;
        FailNextShow = false;
        return armed;
    }

    /// <summary>
    /// How many close events the next close sends: none when withheld, two when duplicated, else one.
    /// </summary>
    internal int TakeCloseEventCount()
    {
        var count = WithholdNextCloseEvent ? 0 : DuplicateNextCloseEvent ? 2 : 1;
        WithholdNextCloseEvent = false;
        DuplicateNextCloseEvent = false;
        return count;
    }

    /// <summary>
    /// The frames an armed late reward waits after the close, once; null when none is armed.
    /// </summary>
    internal int? TakeRewardDelay()
    {
        var frames = RewardFramesAfterClose;
        RewardFramesAfterClose = null;
        return frames is null ? null : Math.Max(0, frames.Value);
    }
}
