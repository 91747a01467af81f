/*
 * Checks how Curve and Gradient evaluate between their keys, outside them, with no keys at all,
 * and with two keys at one time. Both interpolate linearly in the cases here.
 */
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.Mathematics;

namespace Arrowfall.Engine.Tests.Mathematics;

public class GradientAndCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.3f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(0.75f, 2f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void Curve_InterpolatesBetweenKeysGivenInAnyOrder_AndHoldsBeyondThem(float time, float expected)
    {
        // The keys are given out of order and have to be sorted first. Time 0.3 is then halfway
        // from 0.1 to 0.5, which gives half of 4.
        var pop = new Curve(new CurveKey(1f, 0f), new CurveKey(0.1f, 0f), new CurveKey(0.5f, 4f));

        Assert.Equal(expected, pop.Evaluate(time), 4);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.75f)]
    [InlineData(1f, 0f, 1f, 0.5f)]
    public void Gradient_BlendsColourAndAlpha(float time, float r, float g, float a)
    {
        Gradient fade = Gradient.Blend(new Color(1, 0, 0, 1), new Color(0, 1, 0, 0.5f));

        Color c = fade.Evaluate(time);

        Assert.Equal((r, g, a), (c.r, c.g, c.a));
    }

    [Fact]
    public void NoKeys_GiveAConstantWithAWarning()
    {
        // The host comes first because the warnings from the two constructors are read from its
        // world's log.
        using var host = new HeadlessHost();

        Assert.Equal(Color.white, new Gradient().Evaluate(0.4f));
        Assert.Equal(1f, new Curve().Evaluate(0.4f));
        Assert.True(host.World.Log.Contains("gradient was made without keys"));
        Assert.True(host.World.Log.Contains("curve was made without keys"));
    }

    [Fact]
    public void KeysAtTheSameTime_MakeAStep_InTheOrderGiven()
    {
        var step = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 1f));

        Assert.Equal(0f, step.Evaluate(0.25f));
        Assert.Equal(1f, step.Evaluate(0.75f));
        // Equal times must keep the order given. If these two keys swapped, the curve would ramp
        // up to 1 by 0.5 and give 0.5 at time 0.25.
        Assert.Equal(0.5f, step.keys[1].time);
        Assert.Equal(0f, step.keys[1].value);
    }
}
