/*
 * Checks the ring of offsets used for an outline: how many copies a radius gets, and that
 * neighbouring copies sit close enough together on the circle to look round.
 */
using Arrowfall.Desktop.Interface;

namespace Arrowfall.Desktop.Tests.Interface;

public class OutlineRingTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(1f, 8)]
    [InlineData(3f, 8)]
    [InlineData(4f, 16)]
    [InlineData(12f, 16)]
    [InlineData(14f, 32)]
    [InlineData(1e6f, 64)]
    public void CopiesFor_GrowsWithTheEdge_FromNoneToABoundedRing(float radius, int copies)
    {
        // The notch is radius × (1 − cos(π / copies)): with 8 copies about 0.23 at radius 3 but
        // 0.30 at radius 4, which therefore needs 16.
        Assert.Equal(copies, OutlineRing.CopiesFor(radius));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(5f)]
    [InlineData(20f)]
    public void Offsets_LieOnTheCircle_AndLeaveNoNotchDeeperThanAQuarterPixel(float radius)
    {
        var copies = OutlineRing.CopiesFor(radius);
        for (var i = 0; i < copies; i++)
        {
            var a = OutlineRing.Offset(i, copies, radius);
            // The modulo pairs the last copy with the first, so the closing gap is measured too.
            var b = OutlineRing.Offset((i + 1) % copies, copies, radius);
            Assert.Equal(radius, a.Length(), 3);
            // Halfway between two copies the rim falls short of the circle by the notch.
            var notch = radius - ((a + b) / 2).Length();
            Assert.InRange(notch, 0f, OutlineRing.MaxNotch + 1e-4f);
        }
    }
}
