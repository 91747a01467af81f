/*
 * Measures the moving aim marker frame by frame and checks its reach, its cycle length and where
 * each sweep starts. The tests sample the marker's canvas positions from an AimScene, pick out one
 * axis, and derive the rest from the bare numbers: MaxStep gives the tolerance at the ends,
 * LowestPoints the frames that bound a cycle. The duel sweeps across first and up and down only
 * after a tap, so the vertical cases tap once the aim is ready; the bonus cases need no tap.
 */
using System.Numerics;
using Arrowfall.Game.Duel;

namespace Arrowfall.Game.Tests.Aiming;

public class AimSweepTests
{
    public enum Sweep
    {
        Horizontal,
        Vertical,
        BonusAcross,
        BonusUp,
    }

    // At the reference width the duel's half-range W is 270 canvas units: 2 / (0.0076 W) and 2 / (0.0053 W) seconds a cycle.
    // A wider screen widens the canvas, and both duel sweeps speed up with W, the vertical one too.
    [Theory]
    [InlineData(1080, 1920, Sweep.Horizontal, 270f, 0.975)]
    [InlineData(1080, 1920, Sweep.Vertical, 548.571f, 1.398)]
    [InlineData(1080, 1920, Sweep.BonusAcross, 540f, 0.617)]
    [InlineData(1080, 1920, Sweep.BonusUp, 960f, 6.173)]
    [InlineData(1440, 1920, Sweep.Horizontal, 311.77f, 0.844)]
    [InlineData(1440, 1920, Sweep.Vertical, 475.07f, 1.210)]
    public void TheSweep_CoversItsHalfRange_InCyclesOfTheExpectedLength(int width, int height, Sweep sweep, float halfRange, double cycleSeconds)
    {
        using var scene = AimScene.Create(width, height);
        bool bonus = sweep is Sweep.BonusAcross or Sweep.BonusUp;
        if (bonus)
        {
            scene.Bonus.BonusLevelActivated = true;
            scene.Bonus.CurCountArrows = 3;
        }
        scene.StartPlayerAim();
        scene.RunUntilAimReady();
        if (sweep == Sweep.Vertical) scene.Tap();

        // The upward bonus cycle lasts 6.173 s, so 14 s are needed to hold two low ends wherever
        // sampling begins; 5 s hold more than three of the slowest other cycle, 1.398 s.
        List<Vector2> samples = scene.Sample(sweep == Sweep.BonusUp ? 14 : 5);
        List<float> swept = samples.ConvertAll(p => sweep is Sweep.Horizontal or Sweep.BonusAcross ? p.X : p.Y);

        float step = MaxStep(swept);
        // A frame rarely falls exactly on the turning point, so the lowest sample may lie short of
        // the end by up to one frame's step, but past it only by rounding.
        Assert.InRange(swept.Min(), -halfRange - 0.5f, -halfRange + step);
        Assert.InRange(swept.Max(), halfRange - step, halfRange + 0.5f);
        List<int> bottoms = LowestPoints(swept);
        Assert.True(bottoms.Count >= 2, $"only {bottoms.Count} cycle ends seen");
        // Averages over the whole cycles seen, which spreads the one-frame error of each end: low
        // ends at frames 10, 69 and 127 give 117 / 2 = 58.5 frames a cycle, 0.975 s at 60 frames a
        // second.
        double measured = (bottoms[^1] - bottoms[0]) / (double)(bottoms.Count - 1) * scene.FrameTime;
        Assert.InRange(measured, cycleSeconds - scene.FrameTime, cycleSeconds + scene.FrameTime);
    }

    // A slower aim stretches the duel's horizontal cycle of 2 / (0.0076 × 270) s by 1 / 0.75 and by 2.
    [Theory]
    [InlineData(AimSpeed.Normal, 0.975)]
    [InlineData(AimSpeed.Slow, 1.300)]
    [InlineData(AimSpeed.Slowest, 1.949)]
    public void TheChosenAimSpeed_StretchesTheSweepsCycle(AimSpeed speed, double cycleSeconds)
    {
        using var scene = AimScene.Create();
        PlayerOptions.SetAimSpeed(speed);
        scene.StartPlayerAim();
        scene.RunUntilAimReady();

        List<float> swept = scene.Sample(6).ConvertAll(p => p.X);
        List<int> bottoms = LowestPoints(swept);
        Assert.True(bottoms.Count >= 2, $"only {bottoms.Count} cycle ends seen");
        double measured = (bottoms[^1] - bottoms[0]) / (double)(bottoms.Count - 1) * scene.FrameTime;
        Assert.InRange(measured, cycleSeconds - scene.FrameTime, cycleSeconds + scene.FrameTime);
    }

    [Fact]
    public void TheHorizontalSweep_StartsAtTheLeftEnd_AndTheVerticalOneAtTheCentreMovingUp_ThenLaterFromTheBottom()
    {
        using var scene = AimScene.Create();
        scene.StartPlayerAim();
        // Stops at the first frame that shows the marker, before the aim is ready, so the position
        // read next is the start of the sweep.
        scene.Host.RunUntil(() => scene.Marker.gameObject.activeSelf, 2, "the marker");
        Assert.Equal(-270f, scene.Marker.anchoredPosition.X, 0.01f);
        scene.RunUntilAimReady();

        scene.Tap();
        List<Vector2> vertical = scene.Sample(3);
        // Index of the last sample still at the centre. It is negative both when no sample moves
        // (-2) and when the very first one is already off centre (-1).
        int first = vertical.FindIndex(p => p.Y != 0f) - 1;
        Assert.True(first >= 0, "the vertical sweep never started at the centre");
        Assert.True(vertical[first + 1].Y > 0f, "the first vertical move is not upwards");
        float half = 1920f / 3.5f;
        // If the bottom is never reached this is -1, and the time check below fails on a negative
        // duration.
        int bottom = vertical.FindIndex(p => p.Y <= -half + 0.01f);
        // From phase 0.5 to 2 the first cycle takes 1.5 / (0.0053 * 270) s; only then does the sweep start from the bottom.
        Assert.InRange((bottom - first) * scene.FrameTime, 1.048 - scene.FrameTime, 1.048 + scene.FrameTime);
        Assert.True(vertical[bottom + 1].Y > vertical[bottom].Y);
        Assert.All(vertical, p => Assert.InRange(p.Y, -half - 0.01f, half + 0.01f));
    }

    private static float MaxStep(List<float> values)
    {
        float step = 0f;
        for (int i = 1; i < values.Count; i++) step = MathF.Max(step, MathF.Abs(values[i] - values[i - 1]));
        return step;
    }

    // The frames at which the sweep turns at its low end.
    private static List<int> LowestPoints(List<float> values)
    {
        var bottoms = new List<int>();
        for (int i = 1; i < values.Count - 1; i++)
        {
            // Strict on the left and loose on the right, so a low end held for two frames counts
            // once: 3, 1, 1, 2 gives index 1 only.
            if (values[i] < values[i - 1] && values[i] <= values[i + 1]) bottoms.Add(i);
        }
        return bottoms;
    }
}
