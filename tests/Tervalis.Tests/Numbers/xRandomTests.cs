/*
 * Tests xRandom, whose picks, shuffles, chances, turns and points come from the random generator
 * of the current world. The host in _host seeds that generator, so the ranges checked here give
 * the same verdict on every run. Calling InitState with the same seed rewinds the generator inside
 * a test, which is how the repeat tests compare two runs.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Diagnostics;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;
using Tervalis.Numbers;

namespace Tervalis.Tests.Numbers;

public sealed class xRandomTests : IDisposable
{
    private const int Seed = 1234;
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts from this seed whatever ran
    /// before it.
    /// </summary>
    private readonly HeadlessHost _host = new(new HostOptions { Seed = Seed });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RandomItem_PicksEveryElement_AndNothingElse()
    {
        string[] items = ["a", "b", "c", "d"];
        var picked = new HashSet<string?>();

        // The odds of missing a given one of the four in 200 fair draws are 0.75 to the power of
        // 200, about 1e-25.
        for (int i = 0; i < 200; i++)
            picked.Add(xRandom.RandomItem(items));

        Assert.Equal(items.ToHashSet<string?>(), picked);
    }

    [Fact]
    public void RandomItem_RepeatsItsChoices_UnderTheSameSeed()
    {
        int[] items = [1, 2, 3, 4, 5, 6, 7, 8];

        int[] first = Enumerable.Range(0, 20).Select(_ => xRandom.RandomItem(items)).ToArray();
        // The first run started from this seed, so going back to it replays the same draws.
        _host.World.Random.InitState(Seed);
        int[] second = Enumerable.Range(0, 20).Select(_ => xRandom.RandomItem(items)).ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void RandomItem_OfAnEmptyList_LogsAndGivesTheDefault()
    {
        // An empty list gives the type's default, null for a string and 0 for an int, so for
        // numbers only the warning tells it from a real pick.
        Assert.Null(xRandom.RandomItem(new List<string>()));
        Assert.Equal(0, xRandom.RandomItem(Array.Empty<int>()));
        Assert.Contains(_host.World.Log.Recent, line => line.Level == LogLevel.Warning && line.Text.Contains("empty"));
    }

    [Fact]
    public void Randomize_KeepsTheElements_AndGivesEveryOrderAboutEqually()
    {
        var counts = new Dictionary<string, int>();

        for (int i = 0; i < 6000; i++)
        {
            // Each round starts again from abc, so the counts measure one shuffle and not many
            // piled on top of each other.
            var list = new List<char> { 'a', 'b', 'c' };
            xRandom.Randomize(list);
            string order = new(list.ToArray());
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], counts.Keys.Order());
        // Six orders share 6000 shuffles, 1000 each on average with a standard deviation of about
        // 29, so the range leaves roughly five deviations on either side.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void Randomize_RepeatsItsOrder_UnderTheSameSeed()
    {
        List<int> first = Enumerable.Range(0, 10).ToList();
        List<int> second = Enumerable.Range(0, 10).ToList();

        xRandom.Randomize(first);
        _host.World.Random.InitState(Seed);
        xRandom.Randomize(second);

        Assert.Equal(first, second);
        // A Randomize that did nothing would pass the comparison above, so the order must also
        // differ from the starting one.
        Assert.NotEqual(Enumerable.Range(0, 10), first);
    }

    [Fact]
    public void Randomize_OfZeroOrOneElement_ChangesNothing()
    {
        var empty = new List<int>();
        var single = new List<int> { 7 };

        xRandom.Randomize(empty);
        xRandom.Randomize(single);

        Assert.Empty(empty);
        Assert.Equal([7], single);
    }

    /// <summary>
    /// 0 and 100 percent are exact, with no stray hit or miss. 30 percent should give about 300 of
    /// 1000, and 0.5 percent about 5, where at least one hit shows that fractions of a percent are
    /// not cut to zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(100f, 1000, 1000)]
    [InlineData(30f, 250, 350)]
    [InlineData(0.5f, 1, 15)]
    public void Chance_IsTrueInTheGivenPercentageOfCalls(float percent, int low, int high)
    {
        int hits = Enumerable.Range(0, 1000).Count(_ => xRandom.Chance(percent));

        Assert.InRange(hits, low, high);
    }

    [Fact]
    public void Random2DRotation_KeepsTheTiltAndTurnsAboutZ()
    {
        var target = new GameObject("Coin");
        target.transform.eulerAngles = new Vector3(30f, 45f, 10f);
        var angles = new List<float>();

        for (int i = 0; i < 50; i++)
        {
            xRandom.Random2DRotation(target);
            float z = target.transform.eulerAngles.Z;
            // The expected rotation combines the starting tilt with the z just read, so only a
            // change of x or y can open an angle between the two. Comparing rotations also avoids
            // trouble with equal rotations that read back as different Euler angles.
            Quaternion expected = QuaternionMath.Euler(30f, 45f, z);
            Assert.InRange(QuaternionMath.Angle(expected, target.transform.rotation), 0f, 0.1f);
            angles.Add(z);
        }

        Assert.All(angles, z => Assert.InRange(z, 0f, 360f));
        // A spread of more than half a circle rules out turns that stay near the starting angle.
        Assert.True(angles.Max() - angles.Min() > 180f);
    }

    [Fact]
    public void GetPointAtCircle_WithoutALimit_StaysInTheRing()
    {
        for (int i = 0; i < 500; i++)
        {
            // The chance of 100 must have no effect here, since there is no limit for it to apply.
            float distance = xRandom.GetPointAtCircle(2f, 5f, xRandom.VectorLimit.None, 0f, 100f).Length();
            Assert.InRange(distance, 2f - 1e-4f, 5f + 1e-4f);
        }
    }

    [Fact]
    public void GetPointAtCircle_WithAYLimitAlwaysTaken_PinsThePointLeftOrRight()
    {
        var sides = new HashSet<float>();

        for (int i = 0; i < 200; i++)
        {
            Vector2 point = xRandom.GetPointAtCircle(2f, 5f, xRandom.VectorLimit.Y, 0.25f, 100f);
            // A limited point is placed at the outer radius or beyond, not inside the ring: (5,
            // 1.25) would have a length of about 5.15. Only the lower bound is therefore checked.
            Assert.True(point.Length() >= 5f - 1e-4f);
            Assert.True(MathF.Abs(point.Y) <= 0.25f * MathF.Abs(point.X) + 1e-4f);
            sides.Add(MathF.Sign(point.X));
        }

        // Both signs must turn up, and a zero would fail too, so the point goes left as well as
        // right and never sits on the axis.
        Assert.Equal([-1f, 1f], sides.Order());
    }

    [Fact]
    public void GetPointAtCircle_WithAnXLimitAlwaysTaken_PinsThePointToBottomOrTop()
    {
        var sides = new HashSet<float>();

        for (int i = 0; i < 200; i++)
        {
            Vector2 point = xRandom.GetPointAtCircle(1f, 3f, xRandom.VectorLimit.X, 0.5f, 100f);
            Assert.True(point.Length() >= 3f - 1e-4f);
            // The X limit mirrors the Y one: x stays within half of y in size, which pushes the
            // point to the bottom or the top.
            Assert.True(MathF.Abs(point.X) <= 0.5f * MathF.Abs(point.Y) + 1e-4f);
            sides.Add(MathF.Sign(point.Y));
        }

        Assert.Equal([-1f, 1f], sides.Order());
    }

    [Fact]
    public void GetPointAtCircle_WithALimitNeverTaken_StaysInTheRing()
    {
        for (int i = 0; i < 500; i++)
        {
            // A limit is named, but at a chance of 0 it is never applied, so both bounds of the
            // ring hold again.
            float distance = xRandom.GetPointAtCircle(2f, 5f, xRandom.VectorLimit.Y, 0.1f, 0f).Length();
            Assert.InRange(distance, 2f - 1e-4f, 5f + 1e-4f);
        }
    }
}
