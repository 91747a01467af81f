/*
 * Checks how a health bar turns health into a label, a fill that jumps and a trail that catches up
 * over one second. Each test builds a bar by hand, calls Launch to set the full health, and then
 * Redraw with the new health. Tests that measure the trail first run 1.1 s, so that nothing begun
 * by Launch is still moving when they start to measure.
 */
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Hosting;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;

namespace Arrowfall.Game.Tests.Archery;

public class HealthBarTests
{
    /// <summary>
    /// Leaves the icon unset, so the test that looks at icons has to add one itself before calling
    /// Launch.
    /// </summary>
    private static HealthBar Bar()
    {
        var bar = new GameObject("HealthBar").AddComponent<HealthBar>();
        bar._barValue = new GameObject("Value").AddComponent<Image>();
        bar._barValueAnim = new GameObject("Trail").AddComponent<Image>();
        bar._barLabel = new GameObject("Label").AddComponent<TextLabel>();
        return bar;
    }

    /// <summary>
    /// The two halves show the rule: 12.5 goes down to the even 12, while 13.5 goes up to the even
    /// 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(0f, "0")]
    [InlineData(99.4f, "99")]
    public void Redraw_WritesTheHealthRoundedHalfToEven(float health, string text)
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        bar.Launch(null, 100f);
        bar.Redraw(health);
        Assert.Equal(text, bar._barLabel!.text);
    }

    [Fact]
    public void Redraw_JumpsTheBar_AndTheTrailFollowsOverOneSecond()
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        bar.Launch(null, 200f);
        host.RunFor(1.1);

        bar.Redraw(50f);
        // 50 of 200 health is a quarter of the bar, reached without running a frame.
        Assert.Equal(0.25f, bar._barValue!.fillAmount);
        host.RunFor(0.5);
        Assert.InRange(bar._barValueAnim!.fillAmount, 0.26f, 0.99f);
        host.RunFor(0.6);
        Assert.Equal(0.25f, bar._barValueAnim.fillAmount, 4);
    }

    [Fact]
    public void ABarWithoutFullHealth_DrawsEmpty_InsteadOfNotANumber()
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        // Dividing zero health by zero full health would give NaN, which must not reach the fill.
        bar.Launch(null, 0f);
        Assert.Equal(0f, bar.hp);
        Assert.Equal(0f, bar._barValue!.fillAmount);
    }

    [Fact]
    public void RedrawToNothing_EmptiesTheBarAtOnce_AndTheTrailOverOneSecond()
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        bar.Launch(null, 100f);
        host.RunFor(1.1);

        bar.Redraw(0f);
        Assert.Equal((0f, "0"), (bar._barValue!.fillAmount, bar._barLabel!.text));
        // At 0.9 s the trail must still show something; the further 0.15 s takes it past its one
        // second.
        host.RunFor(0.9);
        Assert.True(bar._barValueAnim!.fillAmount > 0f);
        host.RunFor(0.15);
        Assert.Equal(0f, bar._barValueAnim.fillAmount);
    }

    [Fact]
    public void ASecondHit_SendsTheTrailOnFromWhereItIs_ToTheNewValue()
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        bar.Launch(null, 100f);
        host.RunFor(1.1);

        bar.Redraw(60f);
        host.RunFor(0.5);
        float between = bar._barValueAnim!.fillAmount;
        bar.Redraw(20f);
        host.RunFor(0.02);
        // The upper bound is the trail's own position before the second hit, so a trail that
        // restarted from a higher value would fail here.
        Assert.InRange(bar._barValueAnim.fillAmount, 0.2f, between);
        host.RunFor(1.0);
        Assert.Equal(0.2f, bar._barValueAnim.fillAmount, 4);
    }

    [Fact]
    public void Launch_ShowsTheArchersIcon_AndTheScenesPictureForAnArcherWithoutOne()
    {
        using var host = new HeadlessHost();
        HealthBar bar = Bar();
        bar._icon = new GameObject("Icon").AddComponent<Image>();
        var scenePicture = new Sprite(4, 4, "scene");
        var archerIcon = new Sprite(4, 4, "archer");
        // Must be in place before the first Launch, since this is the picture the bar has to
        // return to.
        bar._icon.sprite = scenePicture;

        bar.Launch(archerIcon, 100f);
        Assert.Same(archerIcon, bar._icon.sprite);
        // An archer without an icon must not inherit the previous archer's, so the bar cannot
        // simply leave the picture alone.
        bar.Launch(null, 100f);
        Assert.Same(scenePicture, bar._icon.sprite);
    }
}
