/*
 * Checks the distance and overlap routines for convex shapes in three ways: against distances
 * known by hand, against each other, and against a separate point-to-box measure. Random trials
 * use fixed seeds, so a failure repeats on the next run. RandomBox and Next supply the inputs, and
 * PointToBox is the independent reference.
 */
using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class ConvexDistanceTests
{
    /// <summary>
    /// A box is given by its centre and three half-side vectors, so halves of 0.5 make sides of 1.
    /// </summary>
    private static readonly ConvexCore UnitBox = ConvexCore.Box(Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.UnitZ * 0.5f);

    /// <summary>
    /// The names select the shapes in the test's switch. For example, the corner point is 1 away on
    /// each axis, hence √3, and the turned box reaches √0.5 toward a face 0.5 from the origin with
    /// centres 2 apart, leaving about 0.793.
    /// </summary>
    public static TheoryData<string, float> Pairs => new()
    {
        { "point off a face", 2.5f },
        { "point off a corner", MathF.Sqrt(3f) },
        { "crossed segments", 2f },
        { "box edge toward a face", 2f - MathF.Sqrt(0.5f) - 0.5f },
        { "point above a triangle", 1f },
        { "box under a triangle", 0.25f },
        { "overlapping boxes", 0f },
        { "segment through a box", 0f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheDistanceBetweenCoresIsExact(string pair, float expected)
    {
        // The angle is 45 degrees, which points an edge of the box, not a face, along x.
        var quarterTurnAboutZ = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var (first, second) = pair switch
        {
            "point off a face" => (ConvexCore.Point(new Vector3(3f, 0f, 0f), 0f), UnitBox),
            "point off a corner" => (ConvexCore.Point(new Vector3(1.5f), 0f), UnitBox),
            "crossed segments" => (ConvexCore.Segment(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), 0f), ConvexCore.Segment(new Vector3(0f, 2f, -1f), new Vector3(0f, 2f, 1f), 0f)),
            "box edge toward a face" => (UnitBox, ConvexCore.Box(new Vector3(2f, 0f, 0f),
                Vector3.Transform(Vector3.UnitX * 0.5f, quarterTurnAboutZ), Vector3.Transform(Vector3.UnitY * 0.5f, quarterTurnAboutZ), Vector3.UnitZ * 0.5f)),
            "point above a triangle" => (ConvexCore.Point(new Vector3(0.1f, 1f, 0.1f), 0f), ConvexCore.Triangle(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(0f, 0f, 1f))),
            "box under a triangle" => (ConvexCore.Box(new Vector3(0f, -0.75f, 0f), Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.UnitZ * 0.5f),
                ConvexCore.Triangle(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(0f, 0f, 1f))),
            "overlapping boxes" => (UnitBox, ConvexCore.Box(new Vector3(0.3f, 0.2f, 0.1f), Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.UnitZ * 0.5f)),
            _ => (ConvexCore.Segment(new Vector3(-3f, 0.1f, 0.2f), new Vector3(3f, -0.1f, 0f), 0f), UnitBox),
        };

        // Both argument orders are measured, since the answer must not depend on which shape comes
        // first.
        Assert.Equal(expected, ConvexDistance.CoreDistance(first, second), 4);
        Assert.Equal(expected, ConvexDistance.CoreDistance(second, first), 4);
    }

    [Fact]
    public void ARacersBoxOrABallAnywhereInsideALongFollowBoxTouchesIt()
    {
        // The shapes of a race: a swimmer's hit box, or a ball, swimming through the camera's long, flat follow box.
        var course = ConvexCore.Box(new Vector3(0f, 1f, 87.5f), Vector3.UnitX * 4.5f, Vector3.UnitY, Vector3.UnitZ * 87.5f);
        var misses = new List<string>();
        for (var z = 1f; z < 174f; z += 0.37f)
        {
            // Well inside, and with the middle just outside the side walls while the box still reaches in.
            foreach (var x in new[] { -4.8f, -3.5f, -2.1f, -0.7f, 0.7f, 2.1f, 3.5f, 4.8f })
            {
                for (var yaw = 0f; yaw < 360f; yaw += 7.5f)
                {
                    var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
                    // Turned to any yaw, this box reaches at least 0.5 sideways from its middle.
                    // At x = 4.8 the middle is 0.3 beyond the wall, so it must still overlap.
                    var hitBox = ConvexCore.Box(new Vector3(x, 0.9f, z), Vector3.Transform(Vector3.UnitX * 0.5f, turn),
                        Vector3.Transform(Vector3.UnitY * 0.8f, turn), Vector3.Transform(Vector3.UnitZ * 0.95f, turn));
                    if (!ConvexDistance.Overlap(hitBox, course) || !ConvexDistance.Overlap(course, hitBox)) misses.Add($"box ({x}, {z}) at {yaw}°");
                    var ball = ConvexCore.Point(new Vector3(x, 0.9f, z) + Vector3.Transform(Vector3.UnitZ * 0.3f, turn), 0.5f);
                    // The ball's centre is shifted by 0.3, so from x = 4.8 it could lie 0.6
                    // outside the wall, beyond its 0.5 radius. Those columns are left out because
                    // a miss there would be right.
                    if (MathF.Abs(x) < 4f && !ConvexDistance.Overlap(ball, course)) misses.Add($"ball ({x}, {z}) at {yaw}°");
                }
            }
        }

        // Misses are gathered over the whole sweep, so the message gives their number and a few
        // places instead of only the first.
        Assert.True(misses.Count == 0, $"{misses.Count} places count as outside, such as {string.Join(", ", misses.Take(5))}");
    }

    [Fact]
    public void TurnedBoxesNearTheOriginOverlapExactlyWhenTheirDistanceIsZero()
    {
        var random = new Random(11);
        var checkedPairs = 0;
        for (var trial = 0; trial < 2000; trial++)
        {
            var first = RandomBox(random);
            var second = RandomBox(random);
            var distance = ConvexDistance.CoreDistance(first, second);
            // Right at the surface either answer is fair.
            if (distance is > 0f and < 1e-3f) continue;
            checkedPairs++;

            // The comparison with zero is exact: touching boxes must come back as 0, while a tiny
            // positive distance has been skipped above.
            Assert.Equal(distance == 0f, ConvexDistance.Overlap(first, second));
        }
        // Guards against a test that passes because nearly every pair was skipped.
        Assert.InRange(checkedPairs, 1500, 2000);
    }

    private static ConvexCore RandomBox(Random random)
    {
        // Only a unit quaternion turns without stretching, so the four random parts are normalised
        // first.
        var rotation = Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random)));
        var half = new Vector3(0.1f + random.NextSingle(), 0.1f + random.NextSingle(), 0.1f + random.NextSingle());
        // Centres within 2 of the origin on each axis and half sides from 0.1 to 1.1 give both
        // overlapping and separate pairs.
        var center = new Vector3(Next(random), Next(random), Next(random)) * 2f;
        return ConvexCore.Box(center, Vector3.Transform(Vector3.UnitX, rotation) * half.X, Vector3.Transform(Vector3.UnitY, rotation) * half.Y, Vector3.Transform(Vector3.UnitZ, rotation) * half.Z);
    }

    [Fact]
    public void RandomPointsAndSegmentsAgainstTurnedBoxesMatchTheDirectMeasure()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 300; trial++)
        {
            var rotation = Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random)));
            var half = new Vector3(0.2f + random.NextSingle(), 0.2f + random.NextSingle(), 0.2f + random.NextSingle());
            var center = new Vector3(Next(random), Next(random), Next(random));
            var box = ConvexCore.Box(center, Vector3.Transform(Vector3.UnitX, rotation) * half.X, Vector3.Transform(Vector3.UnitY, rotation) * half.Y, Vector3.Transform(Vector3.UnitZ, rotation) * half.Z);
            var start = new Vector3(Next(random), Next(random), Next(random)) * 3f;
            var end = new Vector3(Next(random), Next(random), Next(random)) * 3f;

            // The segment's distance is the smallest of its points' distances, sampled finely enough for the tolerance.
            var sampled = Enumerable.Range(0, 2001).Min(i => PointToBox(Vector3.Lerp(start, end, i / 2000f), center, rotation, half));

            Assert.Equal(PointToBox(start, center, rotation, half), ConvexDistance.CoreDistance(ConvexCore.Point(start, 0f), box), 3);
            // Sampling can only overestimate. The longest possible segment is about 10.4, so
            // samples lie at most 0.0052 apart and the error stays under 0.003, hence two decimals
            // here against three for the point.
            Assert.Equal(sampled, ConvexDistance.CoreDistance(ConvexCore.Segment(start, end, 0f), box), 2);
        }
    }

    /// <summary>
    /// Maps the range 0 to 1 onto -1 to 1, with the upper end excluded.
    /// </summary>
    private static float Next(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>
    /// Turns the point into the box's own frame, where the nearest point of the box is a plain
    /// clamp. With half sides of 0.5, a local point (3, 0, 0) clamps to (0.5, 0, 0) and gives 2.5;
    /// a point inside clamps to itself and gives 0.
    /// </summary>
    private static float PointToBox(Vector3 point, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        return (local - Vector3.Clamp(local, -half, half)).Length();
    }
}
