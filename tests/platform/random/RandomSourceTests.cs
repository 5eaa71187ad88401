/*
 * Tests the seeded random numbers of RandomSource and of the Pcg32 generator. Seeds are fixed, so
 * a run draws the same numbers each time and a failure can be repeated. Some tests pin exact
 * values, while others draw many numbers and check ends, evenness and limits.
 */
namespace SwimRace.Platform.Tests;

public sealed class RandomSourceTests
{
    private const int Draws = 20_000;

    [Fact]
    public void GeneratorMatchesThePublishedPcg32Sequence()
    {
        var generator = new Pcg32(42, 54);

        uint[] expected = [0xa15c02b7, 0x7b47f409, 0xba1d3330, 0x83d2f293, 0xbfa4784b, 0xcbed606e];
        Assert.Equal(expected, expected.Select(_ => generator.NextUInt()));
    }

    [Fact]
    public void SameSeedGivesTheSameDrawsAndAnotherSeedDoesNot()
    {
        Assert.Equal(DrawSequence(7), DrawSequence(7));
        Assert.NotEqual(DrawSequence(7), DrawSequence(8));
        // The sign must count: seeding from the absolute value would make these two sequences
        // equal.
        Assert.NotEqual(DrawSequence(-7), DrawSequence(7));
    }

    [Fact]
    public void FixedSeedGivesFixedNumbers()
    {
        // Pinned so a change to the generator, the seeding or the range mapping shows up here.
        var random = new RandomSource(1234);

        Assert.Equal([9, 28, 8, 26, 14], Enumerable.Range(0, 5).Select(_ => random.RangeInclusive(0, 35)));
    }

    [Theory]
    [InlineData(0, 35)]
    [InlineData(5, 9)]
    [InlineData(-3, 3)]
    [InlineData(0, 1)]
    public void WholeNumberRangeReachesBothEndsAndNothingOutside(int min, int max)
    {
        var random = new RandomSource(99);
        var seen = new HashSet<int>();
        for (var draw = 0; draw < Draws; draw++)
        {
            var value = random.RangeInclusive(min, max);
            Assert.InRange(value, min, max);
            seen.Add(value);
        }

        // The distinct values seen must equal the size of the range, such as 36 for 0 to 35. With
        // 20,000 draws, about 555 for each value there, a gap points to an unreachable number.
        Assert.Equal(max - min + 1, seen.Count);
    }

    [Fact]
    public void WholeNumberRangeIsEven()
    {
        var random = new RandomSource(5);
        var counts = new int[3];
        for (var draw = 0; draw < 30_000; draw++)
        {
            counts[random.RangeInclusive(0, 2)]++;
        }

        // 10,000 are expected for each value with a standard deviation of about 82, so the margin
        // of 600 is over seven deviations.
        Assert.All(counts, count => Assert.InRange(count, 9_400, 10_600));
    }

    [Fact]
    public void RangeEdgeCasesGiveValidNumbers()
    {
        var random = new RandomSource(3);

        Assert.Equal(4, random.RangeInclusive(4, 4));
        Assert.InRange(random.RangeInclusive(9, 5), 5, 9);
        // This range holds 2^32 values, so its size overflows 32 bits. The call only has to return
        // without throwing.
        _ = random.RangeInclusive(int.MinValue, int.MaxValue);
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        Assert.InRange(random.Range(4f, 2f), 2f, 4f);
    }

    [Fact]
    public void FloatDrawsStayInTheirRanges()
    {
        var random = new RandomSource(11);
        for (var draw = 0; draw < Draws; draw++)
        {
            // The limit is the largest float below 1, so drawing 1 itself fails the test; the next
            // line does the same for double.
            Assert.InRange(random.Value(), 0f, 0.99999994f);
            Assert.InRange(random.ValueDouble(), 0.0, 0.9999999999999999);
            Assert.InRange(random.Range(2f, 4f), 2f, 4f);
            Assert.InRange(random.Range(0.1f, 0.3f), 0.1f, 0.3f);
        }
    }

    [Fact]
    public void PickReachesEveryItemAndShuffleKeepsTheItems()
    {
        var random = new RandomSource(21);
        string[] names = ["Ann", "Bo", "Cy", "Di"];

        var picked = Enumerable.Range(0, 200).Select(_ => random.Pick(names)).ToHashSet();
        Assert.Equal(names.ToHashSet(), picked);

        var deck = Enumerable.Range(0, 50).ToList();
        random.Shuffle(deck);
        // A shuffle could by chance return the starting order; the fixed seed keeps the outcome
        // the same on each run.
        Assert.NotEqual(Enumerable.Range(0, 50), deck);
        Assert.Equal(Enumerable.Range(0, 50), deck.Order());
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
    }

    private static float[] DrawSequence(int seed)
    {
        var random = new RandomSource(seed);
        return Enumerable.Range(0, 16).Select(_ => random.Value()).ToArray();
    }
}
