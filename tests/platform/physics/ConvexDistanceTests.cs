using System.Numerics;

namespace SwimRace.Platform.Tests.Physics;

public sealed class ConvexDistanceTests
{
    private static readonly ConvexCore UnitBox = ConvexCore.Box(Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, Vector3.UnitZ * 0.5f);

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

        Assert.Equal(expected, ConvexDistance.CoreDistance(first, second), 4);
        Assert.Equal(expected, ConvexDistance.CoreDistance(second, first), 4);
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
            Assert.Equal(sampled, ConvexDistance.CoreDistance(ConvexCore.Segment(start, end, 0f), box), 2);
        }
    }

    private static float Next(Random random) => random.NextSingle() * 2f - 1f;

    private static float PointToBox(Vector3 point, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        return (local - Vector3.Clamp(local, -half, half)).Length();
    }
}
