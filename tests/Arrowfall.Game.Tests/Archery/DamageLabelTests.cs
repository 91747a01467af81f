/*
 * Checks the floating texts of the HUD from the call that asks for one to its removal: the wording
 * and colour a damage value gets, the timing of its pop, rise and shrink, where a grading word
 * sits, and what a hit archer displays. Most tests boot a fresh FeedbackHudScene, call its Labels
 * controller, advance the headless host and read the TextLabel objects found under the HUD.
 * Successive RunFor calls add up, so changing one step shifts the moment of the checks after it.
 * The last test builds a bare controller on an empty host instead.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.Rendering;
using Arrowfall.Engine.UI;
using Arrowfall.Game.Archery;
using Arrowfall.Game.Content.Feedback;
using Arrowfall.Game.Duel;
using Arrowfall.Game.Progression;

namespace Arrowfall.Game.Tests.Archery;

public class DamageLabelTests
{
    /// <summary>
    /// Written out here, whereas Gold is read from the template: a new template colour moves the
    /// expectation with it, a new damage red fails the test.
    /// </summary>
    private static readonly Color Red = new Color32(255, 52, 52, 255);
    private static readonly Color Gold = FeedbackTemplates.LabelColor;

    /// <summary>
    /// The columns are the text passed in, whether the bonus level is on, the text expected and
    /// whether it is red. In these rows a number above zero outside the bonus level gains a minus
    /// sign and turns red, so "25" becomes "-25"; a zero, a word, or a number in the bonus level
    /// stays as it came, in gold.
    /// </summary>
    public static TheoryData<string, bool, string, bool> Texts => new()
    {
        { "25", false, "-25", true },
        { "25", true, "25", false },
        { "MISS", false, "MISS", false },
        { "+150", true, "+150", false },
        { "0", false, "0", false },
        { "39.5", false, "-39.5", true },
        { "not a number", false, "not a number", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ShowDamageLabel_MarksDuelDamageInRed_AndShowsEveryOtherTextAsGiven(string damage, bool bonusLevel, string shown, bool red)
    {
        using var scene = new FeedbackHudScene();
        scene.Bonus.BonusLevelActivated = bonusLevel;

        scene.Labels.ShowDamageLabel(damage, new Vector2(300f, 900f));

        TextLabel label = Assert.Single(scene.ShownLabels);
        Assert.Equal(shown, label.text);
        Assert.Equal(red ? Red : Gold, label.color);
        Assert.Equal(new Vector3(300f, 900f, 0f), label.transform.position);
    }

    [Fact]
    public void ADamageLabel_PopsUpRisesAHundredUnitsShrinks_AndIsGoneFourSecondsAfterTheShrink()
    {
        using var scene = new FeedbackHudScene();
        scene.Labels.ShowDamageLabel("40", new Vector2(540f, 1200f));
        TextLabel label = Assert.Single(scene.ShownLabels);
        float startY = label.transform.localPosition.Y;
        // No frame has run since the call, so the label is there at once but still has no size.
        Assert.Equal(Vector3.Zero, label.transform.localScale);

        scene.Host.RunFor(0.42);
        Assert.Equal(1f, label.transform.localScale.X, 3);
        // 1.42 s after the call the label has shrunk to nothing; its rise is checked at 1.67 s.
        scene.Host.RunFor(1.0);
        Assert.Equal(0f, label.transform.localScale.X, 3);
        scene.Host.RunFor(0.25);
        Assert.Equal(startY + 100f, label.transform.localPosition.Y, 2);

        // The total is now 0.42 + 1.0 + 0.25 + 2.9 = 4.57 s, with the invisible label still alive;
        // 0.15 s later, at 4.72 s, it must be gone.
        scene.Host.RunFor(2.9);
        Assert.True(label.Exists());
        scene.Host.RunFor(0.15);
        Assert.False(label.Exists());
    }

    [Fact]
    public void ShowLabel_PutsTheWordAtThePivot_AfterFourTenths_GrowingToTwoAndAHalf()
    {
        using var scene = new FeedbackHudScene();
        scene.Labels.ShowLabel("Great", new Vector2(5f, 5f));
        // The two runs close in on the delay: nothing at 0.38 s, the label at 0.42 s.
        scene.Host.RunFor(0.38);
        Assert.Empty(scene.ShownLabels);

        scene.Host.RunFor(0.04);
        TextLabel label = Assert.Single(scene.ShownLabels);
        Assert.Equal("Great", label.text);
        Assert.Same(scene.Labels.PivotForLabel!.transform, label.transform.parent);
        // The point passed to ShowLabel plays no part in the place. This equality is exact, so it
        // has to be checked before the rise carries the label away from the pivot.
        Assert.Equal(scene.Labels.PivotForLabel.screenPosition, label.rectTransform.screenPosition);

        scene.Host.RunFor(0.4);
        Assert.Equal(2.5f, label.transform.localScale.X, 2);
        scene.Host.RunFor(1.2);
        Assert.Equal(100f, label.transform.localPosition.Y, 2);

        // 4.92 s after the call, or about 4.5 s after the label came out; the next step reaches
        // 5.07 s.
        scene.Host.RunFor(2.9);
        Assert.True(label.Exists());
        scene.Host.RunFor(0.15);
        Assert.False(label.Exists());
    }

    [Theory]
    [InlineData("WOW")]
    [InlineData("Perfect")]
    [InlineData("Great")]
    [InlineData("Good")]
    [InlineData("MISS")]
    public void AGradingWord_AtItsFullSize_StaysInsideThePortraitScreen_WithItsEdge(string word)
    {
        using var scene = new FeedbackHudScene();
        scene.Labels.ShowLabel(word, Vector2.Zero);
        scene.Host.RunFor(1.0);
        TextLabel label = Assert.Single(scene.ShownLabels);
        Assert.Equal(2.5f, label.transform.localScale.X, 2);
        Assert.True(label.outlineWidth > 0f);

        var lines = new List<TextLine>();
        label.GetLines(lines);
        Rect box = Assert.Single(lines).box;
        // The outline is added in the label's own units before the transform, so it is enlarged
        // with the text: at scale 2.5, an edge of 2 units takes up 5 of the parent's.
        Vector3 min = label.transform.TransformPoint(new Vector3(box.xMin - label.outlineWidth, box.yMin - label.outlineWidth, 0f));
        Vector3 max = label.transform.TransformPoint(new Vector3(box.xMax + label.outlineWidth, box.yMax + label.outlineWidth, 0f));
        Assert.InRange(min.X, 0f, scene.Host.World.Screen.width);
        Assert.InRange(max.X, 0f, scene.Host.World.Screen.width);
        Assert.InRange(min.Y, 0f, scene.Host.World.Screen.height);
        Assert.InRange(max.Y, 0f, scene.Host.World.Screen.height);
    }

    [Fact]
    public void SeveralLabels_ShareTheScreen()
    {
        using var scene = new FeedbackHudScene();
        scene.Labels.ShowDamageLabel("40", new Vector2(540f, 1200f));
        scene.Labels.ShowLabel("WOW", Vector2.Zero);
        // Half a second brings "WOW" out of its delay of four tenths while "-40" still exists;
        // "MISS" then shows without a further frame.
        scene.Host.RunFor(0.5);
        scene.Labels.ShowDamageLabel("MISS", new Vector2(540f, 600f));
        Assert.Equal(["-40", "MISS", "WOW"], scene.ShownLabels.Select(l => l.text).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(39.9f, "-39")]
    [InlineData(0.5f, "MISS")]
    public void AnArcherThatIsHit_ShowsTheDamageRoundedDown_OverItsHead(float hit, string shown)
    {
        using var scene = new FeedbackHudScene();
        Camera camera = Camera.main!;
        // Before the first turn the enemy is the one the duel's arrows are aimed at.
        Archer archer = FightManager.Instance!.EnemyArcher!;

        // 39.9 is cut to 39 and shown as "-39", while 0.5 is cut to 0 and comes out as "MISS".
        archer.Damage(hit);

        TextLabel label = Assert.Single(scene.ShownLabels);
        Assert.Equal(shown, label.text);
        // Projected with no frame run since the hit, so the head is still where it was when the
        // label was placed. The depth is dropped because the label lies at zero.
        Vector3 head = camera.WorldToScreenPoint(archer.Head.position);
        Assert.Equal(new Vector3(head.X, head.Y, 0f), label.transform.position);
    }

    [Fact]
    public void WithoutTheTemplate_ALabelIsLoggedAndNothingBreaks()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var labels = new GameObject("Hud").AddComponent<DamageLabelController>();
        labels.ShowDamageLabel("40", Vector2.Zero);
        labels.ShowLabel("Good", Vector2.Zero);
        // ShowLabel makes its label only after its delay, so the run has to outlast that for the
        // delayed part to meet the missing template too.
        host.RunFor(1);
        Assert.True(host.World.Log.Contains("Prefabs/DamageLabel"));
    }
}
