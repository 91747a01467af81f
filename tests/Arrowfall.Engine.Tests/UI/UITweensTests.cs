/*
 * Runs the UI tweens for fill, anchored position, colour and fade on a headless host and checks
 * their values partway and at the end. Each test starts its tweens from known values, advances
 * time with RunFor, and compares the element's property with the eased blend of start and end. The
 * last test covers the link between a tween and its target: destroying the target ends the tween,
 * and the target can be used to find and kill it.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Tweening;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>Frames of 1/8 s, so tween times add up exactly.</summary>
public class UITweensTests
{
    /// <summary>
    /// Half the width and height of the fixture's default screen, which the screen position check
    /// in the anchor test relies on.
    /// </summary>
    private static UiFixture Fixture() => new(540, 960, frameTime: 0.125);

    /// <summary>
    /// The value is 0.2 + 0.8 × ease(t). Linear at 0.25 gives 0.4; OutQuad at 0.5 eases to 0.75 and
    /// gives 0.8. The 3.0 row runs past the end and must hold at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.4f)]
    [InlineData(Ease.Linear, 0.5, 0.6f)]
    [InlineData(Ease.OutQuad, 0.5, 0.8f)]
    [InlineData(Ease.OutQuad, 1.0, 1f)]
    [InlineData(Ease.OutQuad, 3.0, 1f)]
    public void FillTo_ReachesTheEaseValueAtTheChosenTime(Ease ease, double seconds, float expected)
    {
        using var ui = Fixture();
        Image bar = ui.ImageAt("bar", Vector2.Zero, new Vector2(400, 50));
        bar.fillAmount = 0.2f;
        bool done = false;
        bar.FillTo(1f, 1f).SetEase(ease).OnComplete(() => done = true);

        ui.Host.RunFor(seconds);

        Assert.Equal(expected, bar.fillAmount, 4);
        Assert.Equal(seconds >= 1.0, done);
    }

    [Fact]
    public void AnchorTweens_MoveOneOrBothAxes_AndTheScreenPointFollows()
    {
        using var ui = Fixture();
        RectTransform booster = ui.Element("booster", new Vector2(170, 0), new Vector2(100, 100));
        RectTransform panel = ui.Element("panel", new Vector2(0, -400), new Vector2(100, 100));
        RectTransform label = ui.Element("label", new Vector2(10, 20), new Vector2(100, 100));
        booster.AnchorXTo(-2f, 0.5f).SetEase(Ease.Linear);
        panel.AnchorYTo(0f, 0.5f).SetEase(Ease.Linear);
        panel.AnchorXTo(100f, 1f).SetEase(Ease.Linear);
        label.AnchorTo(new Vector2(110, 220), 1f).SetEase(Ease.Linear);

        // A quarter second is half of the 0.5 s tweens and a quarter of the 1 s ones: booster x is
        // 170 - 172 / 2 = 84, panel y is -400 / 2 = -200, panel x is 100 / 4 = 25. The panel's two
        // tweens must not overwrite each other's axis.
        ui.Host.RunFor(0.25);
        Approx.Equal(new Vector2(84, 0), booster.anchoredPosition);
        Approx.Equal(new Vector2(25, -200), panel.anchoredPosition);
        Approx.Equal(new Vector2(35, 70), label.anchoredPosition);

        // One second has now passed in total, so the 0.5 s tweens must also have held their end
        // values since finishing.
        ui.Host.RunFor(0.75);
        Approx.Equal(new Vector2(-2, 0), booster.anchoredPosition);
        Approx.Equal(new Vector2(100, 0), panel.anchoredPosition);
        // The canvas scale is 0.5 on this screen, so the anchored (110, 220) lies 55 and 110
        // pixels from the screen centre (270, 480).
        Approx.Equal(new Vector2(270 + 55, 480 + 110), label.screenPosition);
    }

    [Fact]
    public void ColorAndFade_BlendTheGraphicsColour()
    {
        using var ui = Fixture();
        Image flash = ui.ImageAt("flash", Vector2.Zero, new Vector2(400, 400));
        flash.color = Color.clear;
        Image fading = ui.ImageAt("fading", Vector2.Zero, new Vector2(400, 400));
        fading.color = new Color(1, 0.5f, 0.25f, 1);
        flash.ColorTo(Color.white, 0.5f).SetEase(Ease.Linear);
        fading.FadeTo(0f, 1f).SetEase(Ease.Linear);

        ui.Host.RunFor(0.25);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), flash.color);
        // FadeTo may change alpha only; the uneven red, green and blue would reveal a blend of the
        // whole colour.
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.75f), fading.color);

        ui.Host.RunFor(1);
        Assert.Equal(Color.white, flash.color);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0f), fading.color);
    }

    [Fact]
    public void UiTween_EndsSilently_WhenItsElementIsDestroyed_AndIsFoundByItsTarget()
    {
        using var ui = Fixture();
        Image bar = ui.ImageAt("bar", Vector2.Zero, new Vector2(400, 50));
        bar.fillAmount = 0;
        Tween fill = bar.FillTo(1f, 1f);
        RectTransform rect = ui.Element("rect", Vector2.Zero, new Vector2(10, 10));
        rect.AnchorYTo(100f, 1f);

        // Destroys just the Image component, which is the tween's target, halfway before the tween
        // could end by itself.
        EngineObject.Destroy(bar);
        ui.Host.RunFor(0.5);
        Assert.False(fill.IsActive);
        // The anchor tween lasts 1 s and only 0.5 s have run, so exactly one is still there to
        // kill; its target is the RectTransform.
        Assert.Equal(1, Tweens.KillTweensOf(rect));
    }
}
