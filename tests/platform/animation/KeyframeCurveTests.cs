/*
 * Pins down how KeyframeCurve reads values between (time, value) keys, straight or smoothed, and
 * which key lists its constructor rejects.
 */
using SwimRace.Platform;

namespace SwimRace.Platform.Tests.Animation;

public sealed class KeyframeCurveTests
{
    /// <summary>
    /// A pop: from nothing to a little too big, then settling at full size.
    /// </summary>
    private static readonly (float, float)[] PopKeys = [(0f, 0f), (0.2f, 1.2f), (0.3f, 1f)];

    /// <summary>
    /// 0.25 lies midway between the keys 1.2 and 1, which gives 1.1. Times before the first or
    /// after the last key return that key's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.6f)]
    [InlineData(0.2f, 1.2f)]
    [InlineData(0.25f, 1.1f)]
    [InlineData(0.3f, 1f)]
    [InlineData(5f, 1f)]
    public void ALinearCurveRunsStraightBetweenKeysAndHoldsItsEnds(float time, float expected)
    {
        Assert.Equal(expected, new KeyframeCurve(PopKeys).Evaluate(time), 4);
    }

    [Fact]
    public void ASmoothCurveEasesButMeetsEveryKey()
    {
        var curve = new KeyframeCurve(PopKeys) { Smooth = true };

        Assert.Equal(1.2f, curve.Evaluate(0.2f), 4);
        Assert.Equal(0.6f, curve.Evaluate(0.1f), 4);
        // A straight line would give 0.3 at a quarter of the first segment; easing starts slower
        // and stays below it.
        Assert.True(curve.Evaluate(0.05f) < 0.6f * 0.5f);
        Assert.Equal(0.3f, curve.Duration);
    }

    [Fact]
    public void KeysOutOfOrderOrNoKeysAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new KeyframeCurve());
        Assert.Throws<ArgumentException>(() => new KeyframeCurve((0.5f, 1f), (0.2f, 0f)));
    }
}
