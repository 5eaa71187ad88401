/*
 * Checks the scalar and vector helpers for interpolation, clamping, stepping, damped following,
 * rounding and approximate comparison. Most cases are plain input and output pairs around the
 * edges of a range. The damping tests instead run a loop in which the position and the velocity
 * from one call feed the next, as a caller has to do each frame.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests;

public sealed class GameMathTests
{
    /// <summary>
    /// Factors of -1 and 3 are held to 0 and 1. The last case runs downwards from 10 to 0, so the
    /// ends need not be in ascending order.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1f, 10f)]
    [InlineData(0f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 0.5f, 5f)]
    public void LerpClampsItsFactor(float a, float b, float t, float expected)
    {
        Assert.Equal(expected, GameMath.Lerp(a, b, t));
    }

    [Fact]
    public void UnclampedLerpExtrapolatesAndVectorLerpClamps()
    {
        Assert.Equal(20f, GameMath.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(-10f, GameMath.LerpUnclamped(0f, 10f, -1f));
        // A factor of 5 counts as 1, so the result is the end point itself and not five times it.
        Assert.Equal(new Vector3(2, 4, 6), GameMath.Lerp(Vector3.Zero, new Vector3(2, 4, 6), 5f));
    }

    /// <summary>
    /// In the last case min equals max, a range of one value, which 3 must collapse to.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 1f)]
    [InlineData(-5f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    [InlineData(3f, 2f, 2f, 2f)]
    public void ClampKeepsValueInRange(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, GameMath.Clamp(value, min, max));
    }

    /// <summary>
    /// From 9.5 a full step of 1 would reach 10.5, so the step is cut to land on 10. From 10
    /// towards 0 the step is taken downwards, giving 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(9.5f, 10f, 1f, 10f)]
    public void MoveTowardsStepsAtMostMaxDeltaAndLandsOnTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, GameMath.MoveTowards(current, target, maxDelta));
    }

    [Fact]
    public void VectorMoveTowardsStepsAlongTheLineAndLandsOnTarget()
    {
        var target = new Vector3(3, 0, 4);

        // The target is 5 units away (3, 0, 4), so a step of 1 covers a fifth of the line: (0.6,
        // 0, 0.8).
        Assert.True(GameMath.Approximately(new Vector3(0.6f, 0, 0.8f), GameMath.MoveTowards(Vector3.Zero, target, 1f)));
        Assert.Equal(target, GameMath.MoveTowards(Vector3.Zero, target, 5f));
        // Start and target coincide, so there is no direction to normalise; dividing by the zero
        // distance would give NaN.
        Assert.Equal(target, GameMath.MoveTowards(target, target, 1f));
    }

    [Fact]
    public void SmoothDampConvergesWithoutOvershooting()
    {
        var value = 0f;
        var velocity = 0f;
        for (var frame = 0; frame < 300; frame++)
        {
            // The velocity is both read and updated by the call, so the same variable must be
            // passed every frame. The loop covers 300/60 = 5 s, long against the smoothing time of
            // 0.3.
            value = GameMath.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            // Checked inside the loop, because an overshoot that later settles would not show in
            // the final value.
            Assert.InRange(value, 0f, 10f);
        }

        Assert.InRange(value, 9.999f, 10f);
        Assert.InRange(velocity, -0.01f, 0.01f);
    }

    [Fact]
    public void SmoothDampKeepsToMaxSpeedAndIgnoresAnEmptyStep()
    {
        var value = 0f;
        var velocity = 0f;
        var next = GameMath.SmoothDamp(value, 100f, ref velocity, 0.1f, 0.1f, maxSpeed: 5f);
        // At 5 units a second for 0.1 s the value may move 0.5 at most; the extra 1e-4 allows for
        // float rounding.
        Assert.InRange(next, 0f, 5f * 0.1f + 1e-4f);

        var unchangedVelocity = velocity;
        // With a time step of zero, both the value and the velocity must come back exactly as they
        // were.
        Assert.Equal(next, GameMath.SmoothDamp(next, 100f, ref velocity, 0.1f, 0f));
        Assert.Equal(unchangedVelocity, velocity);
    }

    [Fact]
    public void VectorSmoothDampConverges()
    {
        var target = new Vector3(4, -2, 8);
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        for (var frame = 0; frame < 300; frame++)
        {
            position = GameMath.SmoothDamp(position, target, ref velocity, 0.3f, 1f / 60f);
        }

        Assert.True(Vector3.Distance(position, target) < 1e-3f);
    }

    /// <summary>
    /// Halves are exact in float, so these are true ties: 1.5 and 2.5 both give 2. The values just
    /// beside 2.5 show that anything but a tie goes to the nearest integer.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void RoundHalfToEvenSendsHalvesToTheEvenNeighbour(float value, int expected)
    {
        Assert.Equal(expected, GameMath.RoundHalfToEven(value));
    }

    /// <summary>
    /// The tolerance grows with the size of the numbers: a gap of 0.5 passes at a million while
    /// 0.001 fails at 1. Near zero a small absolute allowance remains, so 1e-7 passes and 1e-4 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f + 0.2f, true)]
    [InlineData(1_000_000f, 1_000_000.5f, true)]
    [InlineData(0f, 1e-7f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-4f, false)]
    public void ApproximatelyAllowsOnlyRoundingNoise(float a, float b, bool expected)
    {
        Assert.Equal(expected, GameMath.Approximately(a, b));
    }
}
