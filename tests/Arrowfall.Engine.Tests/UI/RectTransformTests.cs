/*
 * Checks how anchors, pivot, anchored position and size delta combine into a rectangle and a
 * place, and how the result reacts to changes from other sides: the parent's size, direct writes
 * to the transform, copying and reparenting. Three coordinate systems appear together. The rect is
 * measured from the element's own pivot, the local position from the parent's pivot in canvas
 * units, and the screen position in window pixels. Most tests use the 400 × 200 parent and start
 * from values that can be worked out by hand.
 */
using System.Numerics;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>A 400 × 200 parent at the canvas centre, with the given pivot.</summary>
    private static RectTransform Parent(UiFixture ui, Vector2 pivot)
    {
        RectTransform parent = ui.Element("parent", Vector2.Zero, new Vector2(400, 200));
        parent.pivot = pivot;
        return parent;
    }

    /// <summary>
    /// The size is the parent's size times the anchor span plus sizeDelta, and the rect starts at
    /// minus pivot times size. The local position is the point between the anchors given by the
    /// pivot, plus anchoredPosition. In the last row the width is 400 - 100 = 300, the rect starts
    /// at -150, and the place is (200, 12) because the parent's pivot is its lower left corner.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, parent pivot -> rect (x, y, w, h), local position
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, 0.5f, -50f, -25f, 100f, 50f, 10f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 0.5f, -190f, -80f, 380f, 160f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 100f, 50f, 0.5f, 0f, 0f, 100f, 50f, -195f, -95f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 60f, 40f, 0.5f, -60f, -40f, 60f, 40f, 190f, 90f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 30f, 0.5f, -200f, -30f, 400f, 30f, 0f, 95f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 0.5f, 0f, -50f, 100f, 50f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 10f, 10f, 0f, -5f, -5f, 10f, 10f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 12f, -100f, 20f, 0f, -150f, 0f, 300f, 20f, 200f, 12f)]
    public void AnchorsPivotAndPosition_GiveTheRectangleAndThePlace(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float parentPivot, float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        using var ui = new UiFixture();
        RectTransform parent = Parent(ui, new Vector2(parentPivot));
        RectTransform child = ui.Element("child", Vector2.Zero, Vector2.Zero, parent);
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.anchoredPosition = new Vector2(posX, posY);

        Approx.Equal(new Rect(rectX, rectY, rectW, rectH), child.rect);
        Approx.Equal(new Vector2(localX, localY), new Vector2(child.transform.localPosition.X, child.transform.localPosition.Y));
        // Reading back must return what was written, whatever the anchors and pivots are.
        Approx.Equal(new Vector2(posX, posY), child.anchoredPosition);
    }

    [Fact]
    public void StretchedChild_FollowsItsParentsSize()
    {
        using var ui = new UiFixture();
        RectTransform parent = Parent(ui, new Vector2(0.5f));
        RectTransform child = ui.Element("child", Vector2.Zero, new Vector2(-10, -10), parent);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        long before = child.LayoutVersion;
        // Reading alone must not raise the version, otherwise a change could not be told from a
        // repeated look.
        Assert.Equal(before, child.LayoutVersion);

        parent.sizeDelta = new Vector2(600, 300);

        // Both sides follow the parent while the negative size delta keeps 10 units off: 600 - 10
        // and 300 - 10.
        Approx.Equal(new Rect(-295, -145, 590, 290), child.rect);
        // The version of the child changes although only its parent was written to.
        Assert.NotEqual(before, child.LayoutVersion);
    }

    [Fact]
    public void WritingTheTransform_MovesTheAnchoredPosition()
    {
        using var ui = new UiFixture(540, 960);
        RectTransform parent = Parent(ui, new Vector2(0.5f));
        RectTransform child = ui.Element("child", Vector2.Zero, new Vector2(20, 20), parent);
        child.anchorMin = child.anchorMax = Vector2.Zero;

        child.transform.localPosition = new Vector3(-150, -60, 0);
        // The anchor is the parent's lower left corner at (-200, -100), so -150 and -60 lie 50 and
        // 40 units away from it.
        Approx.Equal(new Vector2(50, 40), child.anchoredPosition);

        child.transform.position = new Vector3(100, 200, 0);
        Approx.Equal(new Vector2(100, 200), child.screenPosition);
        // The way from the window's centre in pixels, divided by the scale, gives (-340, -560)
        // units; counted from the parent's lower left corner that is (-140, -460).
        Approx.Equal(new Vector2(100 - 270, 200 - 480) / 0.5f + new Vector2(200, 100), child.anchoredPosition);
    }

    [Fact]
    public void TemplateCopiedUnderAParent_KeepsItsAnchoredPosition()
    {
        using var ui = new UiFixture();
        RectTransform parent = Parent(ui, Vector2.Zero);
        // The template is laid out with no parent, so its stored anchors and position have to be
        // applied again to the parent it is copied under.
        var template = GameObject.CreateTemplate("label");
        RectTransform source = RectTransform.Of(template);
        source.anchorMin = source.anchorMax = new Vector2(1, 0);
        source.anchoredPosition = new Vector2(-30, 40);

        GameObject copy = EngineObject.Instantiate(template, parent.transform);
        RectTransform placed = copy.GetComponent<RectTransform>()!;

        Approx.Equal(new Vector2(-30, 40), placed.anchoredPosition);
        // The parent's pivot is its lower left corner, so the anchor lies at (400, 0) and the copy
        // 30 to the left and 40 above it.
        Approx.Equal(new Vector2(370, 40), new Vector2(copy.transform.localPosition.X, copy.transform.localPosition.Y));
    }

    [Fact]
    public void TemplateCopiedAtAScreenPoint_StaysOnThatPoint()
    {
        using var ui = new UiFixture(540, 960);
        RectTransform parent = Parent(ui, Vector2.Zero);
        var template = GameObject.CreateTemplate("label");
        RectTransform.Of(template).anchoredPosition = new Vector2(-30, 40);

        // The given position is a screen point and replaces the anchored position set on the
        // template.
        GameObject copy = EngineObject.Instantiate(template, new Vector3(100, 300, 0), Quaternion.Identity, parent.transform);
        RectTransform placed = copy.GetComponent<RectTransform>()!;

        Approx.Equal(new Vector2(100, 300), placed.screenPosition);
        // Moves by 100 canvas units, which are 50 pixels at half scale. It shows that the anchored
        // position was brought in line with the screen point, as a stale one would make the copy
        // jump.
        placed.anchoredPosition += new Vector2(0, 100);
        Approx.Equal(new Vector2(100, 350), placed.screenPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_KeepsTheScreenPointOrTheAnchoredPosition(bool worldPositionStays)
    {
        using var ui = new UiFixture();
        RectTransform left = ui.Element("left", new Vector2(-300, 0), new Vector2(200, 200));
        RectTransform right = ui.Element("right", new Vector2(300, 0), new Vector2(200, 200));
        RectTransform item = ui.Element("item", new Vector2(10, 20), new Vector2(20, 20), left);

        // With true the place on the screen is kept and the anchored position recalculated; with
        // false it is the other way round.
        item.transform.SetParent(right.transform, worldPositionStays);

        if (worldPositionStays)
        {
            Approx.Equal(new Vector2(540 - 290, 980), item.screenPosition);
            // The item sits at x = -300 + 10 = -290 on the canvas, which is 590 to the left of the
            // new parent's centre at 300.
            Approx.Equal(new Vector2(-590, 20), item.anchoredPosition);
        }
        else
        {
            Approx.Equal(new Vector2(10, 20), item.anchoredPosition);
            Approx.Equal(new Vector2(540 + 310, 980), item.screenPosition);
        }
    }

    [Fact]
    public void SetSizeWithCurrentAnchors_SetsTheSizeAlongOneAxis()
    {
        using var ui = new UiFixture();
        RectTransform parent = Parent(ui, new Vector2(0.5f));
        RectTransform child = ui.Element("child", Vector2.Zero, Vector2.Zero, parent);
        child.anchorMin = new Vector2(0, 0.5f);
        child.anchorMax = new Vector2(1, 0.5f);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 60);

        Approx.Equal(new Vector2(150, 60), child.rect.size);
        // Across, the anchors already span the parent's 400 units, so the size delta must be 150 -
        // 400 = -250. Upwards they coincide, so it equals the size.
        Approx.Equal(new Vector2(-250, 60), child.sizeDelta);
    }

    [Fact]
    public void TurnedAndScaledElement_CoversTheTurnedArea()
    {
        using var ui = new UiFixture();
        RectTransform bar = ui.Element("bar", Vector2.Zero, new Vector2(200, 20));
        bar.transform.localEulerAngles = new Vector3(0, 0, 90);
        bar.transform.localScale = new Vector3(2, 1, 1);
        Vector2 centre = new(540, 960);

        // Scaling acts along the bar's own long side before the turn, so the bar stands 400 high
        // and 20 wide and reaches 200 above the centre.
        Assert.True(bar.ContainsScreenPoint(centre + new Vector2(0, 190)));
        Assert.False(bar.ContainsScreenPoint(centre + new Vector2(190, 0)));
        // The wider tolerance leaves room for rounding in the rotation.
        Approx.Equal(new Rect(530, 760, 20, 400), bar.screenRect, 1e-2f);

        bar.transform.localScale = Vector3.Zero;
        // A bar scaled to nothing contains no point, not even its own centre, and asking must not
        // fail although such a scale cannot be inverted.
        Assert.False(bar.ContainsScreenPoint(centre));
    }
}
