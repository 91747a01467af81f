/*
 * Checks the triangles an image produces for filled, sliced, aspect-preserving and rotated
 * drawing. Tests configure an image, collect its vertices through Mesh, then measure them with
 * Area and probe single points with Covers. Vertex positions are screen pixels, so the expected
 * points are offsets from the window's centre, and canvas units must be scaled where the window is
 * not 1080 × 1920.
 */
using System.Numerics;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

public class ImageGeometryTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Vertices come as a plain list with three in a row per triangle, so a count that is not a
    /// multiple of three would break the loops in Area and Covers.
    /// </summary>
    private static List<UIVertex> Mesh(Image image)
    {
        var triangles = new List<UIVertex>();
        image.PopulateMesh(triangles);
        Assert.Equal(0, triangles.Count % 3);
        return triangles;
    }

    /// <summary>
    /// Half the cross product of two edges: positive when a, b, c run counter-clockwise with y
    /// pointing up, negative when clockwise, zero when they lie on one line.
    /// </summary>
    private static float SignedArea(UIVertex a, UIVertex b, UIVertex c) =>
        ((b.position.X - a.position.X) * (c.position.Y - a.position.Y) - (c.position.X - a.position.X) * (b.position.Y - a.position.Y)) / 2f;

    /// <summary>
    /// Adds up the triangles without looking for overlaps, so a doubly covered region counts twice
    /// and makes the area checks fail. Winding is asserted on the way, because Covers depends on
    /// it.
    /// </summary>
    private static float Area(List<UIVertex> triangles)
    {
        float total = 0;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            float area = SignedArea(triangles[i], triangles[i + 1], triangles[i + 2]);
            Assert.True(area >= 0, "triangles run counter-clockwise");
            total += area;
        }
        return total;
    }

    /// <summary>
    /// A point is inside when it lies to the left of all three edges or on one of them. This works
    /// for counter-clockwise triangles only.
    /// </summary>
    private static bool Covers(List<UIVertex> triangles, Vector2 p)
    {
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var probe = new UIVertex(p, default, default);
            if (SignedArea(triangles[i], triangles[i + 1], probe) >= 0 && SignedArea(triangles[i + 1], triangles[i + 2], probe) >= 0
                && SignedArea(triangles[i + 2], triangles[i], probe) >= 0) return true;
        }
        return false;
    }

    /// <summary>
    /// A quarter of the 400 × 100 bar is a strip 100 wide or 25 high. From the left it spans x -200
    /// to -100, so -150 is covered and 100 is not.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -150f, 0f, 100f, 0f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 150f, 0f, -100f, 0f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, -40f, 0f, 10f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 40f, 0f, -10f)]
    public void LinearFill_CoversTheFilledStripFromItsOrigin(FillMethod method, FillOrigin origin, float inX, float inY, float outX, float outY)
    {
        using var ui = new UiFixture();
        Image bar = ui.ImageAt("bar", Vector2.Zero, new Vector2(400, 100));
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = 0.25f;

        List<UIVertex> mesh = Mesh(bar);

        Assert.Equal(0.25f * 400 * 100, Area(mesh), 1);
        Assert.True(Covers(mesh, Centre + new Vector2(inX, inY)));
        Assert.False(Covers(mesh, Centre + new Vector2(outX, outY)));
        // The texture is cropped with the strip and not squeezed into it: filling from the right
        // or top shows coordinates 0.75 to 1, from the left or bottom 0 to 0.25.
        Assert.All(mesh, v => Assert.InRange(method == FillMethod.Horizontal ? v.uv.X : v.uv.Y, origin is FillOrigin.Right or FillOrigin.Top ? 0.75f : 0f, origin is FillOrigin.Right or FillOrigin.Top ? 1f : 0.25f));
    }

    /// <summary>
    /// Clockwise from the bottom leads to the left side first, so a quarter covers (-50, -50).
    /// Right, counter-clockwise, 0.375 turns 135 degrees and ends on the upper left diagonal, which
    /// leaves (-50, -10) empty.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Bottom, true, 0.25f, -50f, -50f, 50f, -50f)]
    [InlineData(FillOrigin.Bottom, false, 0.25f, 50f, -50f, -50f, -50f)]
    [InlineData(FillOrigin.Top, true, 0.5f, 50f, 10f, -50f, 10f)]
    [InlineData(FillOrigin.Left, true, 0.75f, 50f, -50f, -50f, -50f)]
    [InlineData(FillOrigin.Right, false, 0.375f, 10f, 50f, -50f, -10f)]
    [InlineData(FillOrigin.Bottom, true, 0.125f, -20f, -80f, -80f, -20f)]
    [InlineData(FillOrigin.Bottom, true, 1f, 90f, 90f, 0f, 120f)]
    public void RadialFill_SweepsTheSectorFromItsOrigin(FillOrigin origin, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        using var ui = new UiFixture();
        Image dial = ui.ImageAt("dial", Vector2.Zero, new Vector2(200, 200));
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        dial.fillOrigin = origin;
        dial.fillClockwise = clockwise;
        dial.fillAmount = amount;

        List<UIVertex> mesh = Mesh(dial);

        // The area of a square's sector is proportional to its angle only at multiples of 45
        // degrees, which all rows use: 0.125 gives 5000. Other amounts would need another formula.
        Assert.Equal(amount * 200 * 200, Area(mesh), 0);
        Assert.True(Covers(mesh, Centre + new Vector2(inX, inY)));
        Assert.False(Covers(mesh, Centre + new Vector2(outX, outY)));
    }

    [Fact]
    public void EmptyFill_HasNoTriangles_AndFillAmountIsClamped()
    {
        using var ui = new UiFixture();
        Image bar = ui.ImageAt("bar", Vector2.Zero, new Vector2(400, 100));
        bar.type = ImageType.Filled;

        bar.fillAmount = -3;
        Assert.Empty(Mesh(bar));
        // NaN passes ordinary comparisons unnoticed, so it needs its own case: the amount becomes
        // 0 and a message is logged.
        bar.fillAmount = float.NaN;
        Assert.Equal(0f, bar.fillAmount);
        Assert.True(ui.Host.World.Log.Contains("not a number"));
        bar.fillAmount = 7;
        Assert.Equal(1f, bar.fillAmount);
    }

    [Fact]
    public void SlicedImage_KeepsItsBorderInCanvasUnits()
    {
        using var ui = new UiFixture(540, 960);
        Image panel = ui.ImageAt("panel", Vector2.Zero, new Vector2(200, 100));
        panel.type = ImageType.Sliced;
        panel.sprite = new Sprite(32, 32) { border = new Vector4(8, 8, 8, 8) };
        panel.color = Color.red;

        List<UIVertex> mesh = Mesh(panel);

        // Nine patches of two triangles with three vertices; none are shared.
        Assert.Equal(9 * 2 * 3, mesh.Count);
        Assert.Equal(100 * 50, Area(mesh), 1);
        // The border takes 8 of 32 texels, so its inner corner has the coordinate 0.25. All
        // vertices with that coordinate must meet in one point, or the patches would leave a gap.
        Vector2 innerCorner = Assert.Single(mesh.Where(v => v.uv == new Vector2(0.25f, 0.25f)).Select(v => v.position).Distinct());
        // At half scale the panel is 100 × 50 pixels and its border 4, which puts the corner at
        // (224, 459).
        Approx.Equal(new Vector2(270 - 50 + 4, 480 - 25 + 4), innerCorner);
        Assert.All(mesh, v => Assert.Equal(Color.red, v.color));
    }

    [Fact]
    public void PreservedAspect_FitsTheSpriteInsideTheRectangle()
    {
        using var ui = new UiFixture();
        Image icon = ui.ImageAt("icon", Vector2.Zero, new Vector2(200, 200));
        icon.sprite = new Sprite(100, 50);
        icon.preserveAspect = true;

        List<UIVertex> mesh = Mesh(icon);

        // A 2:1 sprite in a 200 × 200 square is limited by the width and becomes 200 × 100,
        // centred vertically.
        Assert.Equal(200 * 100, Area(mesh), 1);
        Assert.All(mesh, v => Assert.InRange(v.position.Y, 960 - 50, 960 + 50));
    }

    [Fact]
    public void TurnedImage_IsTurnedOnTheScreen()
    {
        using var ui = new UiFixture();
        Image needle = ui.ImageAt("needle", Vector2.Zero, new Vector2(200, 20));
        needle.transform.localEulerAngles = new Vector3(0, 0, 90);

        List<UIVertex> mesh = Mesh(needle);

        Assert.True(Covers(mesh, Centre + new Vector2(0, 90)));
        Assert.False(Covers(mesh, Centre + new Vector2(90, 0)));
    }
}
