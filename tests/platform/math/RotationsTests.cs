/*
 * Checks the conversions between Euler angles in degrees and quaternions, and the helpers that
 * aim, measure, step and blend rotations. The first tests fix the axis convention through known
 * images of the unit axes, and later ones build their inputs with the same FromEuler. Results are
 * mostly compared as rotations or angles with a tolerance, since a quaternion and its negation
 * turn things alike and different angle triples can describe one turn.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests;

public sealed class RotationsTests
{
    /// <summary>
    /// Trace of (90, 0, 90) on +x: the z turn takes it to +y, then the x turn takes +y to +z. In
    /// the other order the x turn would leave +x alone and the result would be +y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> AxisImages => new()
    {
        // Euler angles, a local axis, where that axis points afterwards.
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // z is applied before x, and x before y.
        { new Vector3(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
        { new Vector3(90, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
    };

    /// <summary>
    /// Components lie from 0 up to 360, with x outside the stretch from 90 to 270. Elsewhere
    /// another triple can describe the same rotation, and the angles would not come back as they
    /// went in.
    /// </summary>
    public static TheoryData<Vector3> EulerAngles => new()
    {
        new Vector3(0, 0, 0),
        new Vector3(10, 20, 30),
        new Vector3(35, 180, 0),
        new Vector3(300, 45, 210),
        new Vector3(0, 359, 0),
        new Vector3(80, 123, 321),
        new Vector3(280, 5, 5),
    };

    [Theory]
    [MemberData(nameof(AxisImages))]
    public void EulerAnglesTurnAxesAsTheConventionSays(Vector3 degrees, Vector3 axis, Vector3 expected)
    {
        Assert.True(GameMath.Approximately(expected, Vector3.Transform(axis, Rotations.FromEuler(degrees))));
    }

    [Theory]
    [InlineData(37f, 0f, 0f)]
    [InlineData(0f, -123f, 0f)]
    [InlineData(0f, 0f, 540f)]
    [InlineData(0f, 1200f, 0f)]
    public void ATurnAboutOneAxisIsTheSameRotationAsTheFullComposition(float x, float y, float z)
    {
        const float radians = MathF.PI / 180f;
        // The library call takes yaw, pitch, roll, which is y, x, z here, and wants radians.
        // Swapping arguments would still pass for some axes, so each axis has a case.
        var full = Quaternion.CreateFromYawPitchRoll(y * radians, x * radians, z * radians);

        Assert.True(Rotations.Approximately(full, Rotations.FromEuler(new Vector3(x, y, z))));
    }

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void EulerAnglesRoundTrip(Vector3 degrees)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(degrees));

        Assert.True(Vector3.Distance(degrees, back) < 1e-2f, $"{degrees} came back as {back}");
    }

    /// <summary>
    /// Negative angles gain a full turn, so -45 is reported as 315, and whole turns vanish, so 720
    /// is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 30f, 0f, 270f, 30f)]
    [InlineData(-30f, -45f, 10f, 330f, 315f)]
    [InlineData(0f, 720f, 0f, 0f, 0f)]
    public void ToEulerReportsAnglesFromZeroTo360(float x, float y, float z, float expectedX, float expectedY)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(new Vector3(x, y, z)));

        // The upper limit sits just under 360, so an angle a hair below zero must not be wrapped
        // to 360 itself.
        Assert.InRange(back.X, 0f, 359.9999f);
        Assert.InRange(back.Y, 0f, 359.9999f);
        Assert.Equal(expectedX, back.X, 0.01f);
        Assert.Equal(expectedY, back.Y, 0.01f);
    }

    /// <summary>
    /// At these pitches yaw and roll turn about the same line, so many angle pairs give one
    /// rotation. The test therefore compares the rebuilt rotation and not the angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 40f, 20f)]
    [InlineData(270f, 10f, 60f)]
    public void StraightUpOrDownPitchStillGivesTheSameRotation(float x, float y, float z)
    {
        var rotation = Rotations.FromEuler(new Vector3(x, y, z));

        Assert.True(Rotations.Approximately(rotation, Rotations.FromEuler(Rotations.ToEuler(rotation))));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, -5f)]
    [InlineData(0f, -1f, 0.01f)]
    [InlineData(0f, 0f, -1f)]
    public void LookRotationPointsForwardAndKeepsRightLevel(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Rotations.LookRotation(direction, Vector3.UnitY);

        // The direction is normalised first because the inputs have different lengths, while
        // Forward gives a unit vector.
        Assert.True(GameMath.Approximately(Vector3.Normalize(direction), Rotations.Forward(rotation)));
        Assert.Equal(0f, Rotations.Right(rotation).Y, 1e-4f);
        // A level right axis would also fit an upside-down pose; requiring up to point above the
        // horizon rules that out.
        Assert.True(Rotations.Up(rotation).Y > 0f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void LookRotationAlongUpStillPointsForward(float sign)
    {
        // The direction is parallel to the up vector, so their cross product is zero and cannot
        // supply a right axis. Which way right points is left open; just forward is checked.
        var direction = new Vector3(0, 2 * sign, 0);

        Assert.True(GameMath.Approximately(Vector3.UnitY * sign, Rotations.Forward(Rotations.LookRotation(direction, Vector3.UnitY))));
    }

    [Fact]
    public void LookRotationToTheRightIsAYawOf90AndZeroForwardIsNoRotation()
    {
        Assert.True(Rotations.Approximately(Rotations.FromEuler(new Vector3(0, 90, 0)), Rotations.LookRotation(Vector3.UnitX, Vector3.UnitY)));
        // A zero vector has no direction to normalise, so the result must be the exact identity
        // and not NaN.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    /// <summary>
    /// The angle is that of the shorter way round, from 0 to 180, so a yaw of 270 measures 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 90f)]
    [InlineData(0f, 180f, 0f, 180f)]
    [InlineData(0f, 270f, 0f, 90f)]
    [InlineData(30f, 0f, 0f, 30f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void AngleIsTheSizeOfTheTurnBetweenRotations(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, Rotations.Angle(Quaternion.Identity, Rotations.FromEuler(new Vector3(x, y, z))), 0.01f);
    }

    [Fact]
    public void NegatedQuaternionIsTheSameRotation()
    {
        var rotation = Rotations.FromEuler(new Vector3(12, 34, 56));
        // Negating all four components leaves the rotation unchanged, so a comparison by
        // components alone would wrongly report a difference.
        var negated = Quaternion.Negate(rotation);

        Assert.True(Rotations.Approximately(rotation, negated));
        Assert.Equal(0f, Rotations.Angle(rotation, negated));
        // One degree of yaw is enough to count as different, which keeps the tolerance from being
        // widened carelessly.
        Assert.False(Rotations.Approximately(rotation, Rotations.FromEuler(new Vector3(12, 35, 56))));
    }

    [Fact]
    public void RotateTowardsTurnsByAtMostTheGivenDegrees()
    {
        var target = Rotations.FromEuler(new Vector3(0, 90, 0));

        var step = Rotations.RotateTowards(Quaternion.Identity, target, 30f);

        // The target is 90 degrees away: a step of 30 must leave 60, which also proves that the
        // step went the right way.
        Assert.Equal(30f, Rotations.Angle(Quaternion.Identity, step), 0.01f);
        Assert.Equal(60f, Rotations.Angle(step, target), 0.01f);
        // A limit of 100 exceeds the 90 remaining, so the target itself is returned, compared
        // exactly.
        Assert.Equal(target, Rotations.RotateTowards(Quaternion.Identity, target, 100f));
    }

    [Fact]
    public void SlerpClampsItsFactor()
    {
        var target = Rotations.FromEuler(new Vector3(0, 90, 0));

        // Factors of 2 and -1 are held to the ends, so the blend does not turn past the target or
        // back behind the start.
        Assert.True(Rotations.Approximately(target, Rotations.Slerp(Quaternion.Identity, target, 2f)));
        Assert.True(Rotations.Approximately(Quaternion.Identity, Rotations.Slerp(Quaternion.Identity, target, -1f)));
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, Rotations.Slerp(Quaternion.Identity, target, 0.5f)), 0.01f);
    }
}
