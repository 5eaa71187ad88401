namespace SwimRace.App;

/// <summary>
/// A resonant filter that can move while it runs: low-pass for dull rushes and rumbles, band-pass for the
/// hollow, pitched noise of splashes and drips, high-pass to keep only a hiss. It is the trapezoidal form, which
/// keeps its shape right up to the top of the spectrum, so its low-pass and band-pass let no hiss through there.
/// </summary>
internal sealed class StateVariableFilter
{
    private const float HighestCutoff = Synth.SampleRate * 0.45f;

    private float _firstState;
    private float _secondState;

    /// <summary>
    /// Which part of the spectrum the filter lets through.
    /// </summary>
    public enum Kind
    {
        /// <summary>
        /// Everything below the cutoff.
        /// </summary>
        LowPass,

        /// <summary>
        /// A band around the cutoff.
        /// </summary>
        BandPass,

        /// <summary>
        /// Everything above the cutoff.
        /// </summary>
        HighPass,
    }

    /// <summary>
    /// Filters one sample at <paramref name="cutoff"/> Hz; <paramref name="damping"/> from about 0.1 (ringing) to 2 (soft).
    /// </summary>
    public float Process(float input, Kind kind, float cutoff, float damping = 1f)
    {
        var tuning = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 1f, HighestCutoff) / Synth.SampleRate);
        var gain = 1f / (1f + tuning * (tuning + damping));
        var fromInput = input - _secondState;
        var band = gain * (_firstState + tuning * fromInput);
        var low = _secondState + tuning * band;
        _firstState = 2f * band - _firstState;
        _secondState = 2f * low - _secondState;
        return kind switch
        {
            Kind.LowPass => low,
            Kind.BandPass => band,
            _ => input - damping * band - low,
        };
    }

    /// <summary>
    /// Filters a whole sound at a cutoff that may change over time in seconds.
    /// </summary>
    public static float[] Apply(float[] samples, Kind kind, Func<float, float> cutoffAt, float damping = 1f)
    {
        var filter = new StateVariableFilter();
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i], kind, cutoffAt(i / (float)Synth.SampleRate), damping);
        return samples;
    }

    /// <summary>
    /// Filters a whole sound at a fixed cutoff.
    /// </summary>
    public static float[] Apply(float[] samples, Kind kind, float cutoff, float damping = 1f) => Apply(samples, kind, _ => cutoff, damping);
}
