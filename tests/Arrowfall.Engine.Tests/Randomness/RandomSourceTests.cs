/*
 * Checks the ranges and repeatability of RandomSource. Fixed seeds make each run draw the same
 * numbers, so the statistical checks give the same result every time.
 */
using Arrowfall.Engine.Randomness;

namespace Arrowfall.Engine.Tests.Randomness;

public class RandomSourceTests
{
    [Fact]
    public void IntegerRange_ExcludesTheTop_AndFloatRange_IncludesBothEnds()
    {
        var random = new RandomSource(7);
        var ints = new HashSet<int>();
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            ints.Add(random.Range(0, 3));
            float f = random.value;
            min = MathF.Min(min, f);
            max = MathF.Max(max, f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, ints.Order());
        // With 20,000 draws the extremes should come within 0.001 of both ends; hitting 0 or 1
        // exactly is not required.
        Assert.InRange(min, 0f, 0.001f);
        Assert.InRange(max, 0.999f, 1f);
        Assert.Equal(5, random.Range(5, 5));
        // With reversed bounds the first is still included and the second excluded, which leaves 3
        // to 5.
        Assert.InRange(random.Range(5, 2), 3, 5);
    }

    [Fact]
    public void SameSeed_GivesTheSameSequence_AndAnotherSeedDoesNot()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        // ToArray fixes the numbers, because a lazy query would draw new ones from a on each of
        // the two comparisons below.
        int[] first = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 10).Select(_ => c.Range(0, 1000)));
    }

    [Fact]
    public void InsideUnitCircle_StaysInside()
    {
        var random = new RandomSource(1);
        for (int i = 0; i < 1000; i++) Assert.True(random.insideUnitCircle.Length() <= 1.0001f);
    }
}
