/*
 * Checks how a TextLabel breaks its text into lines and places their boxes in its rectangle. Each
 * test builds a label through the Label helper, changes a setting, and reads the layout back
 * through Lines. Expected numbers follow from the measurer's character width and line height, with
 * y pointing up and the origin at the label's centre. Further tests cover a replaced measurer,
 * refused font sizes and outline widths, and pointer hits.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>Labels 300 × 200 at the canvas centre, laid out with the stand-in measurer (0.6 × size per character, lines 1.2 × size).</summary>
public class TextLabelTests
{
    /// <summary>
    /// Alignment and wrapping keep their defaults here, so a test that depends on a particular
    /// value sets it itself, except where the default is what it checks.
    /// </summary>
    private static TextLabel Label(UiFixture ui, string text, float fontSize = 10)
    {
        var label = ui.Element("label", Vector2.Zero, new Vector2(300, 200)).gameObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = fontSize;
        return label;
    }

    /// <summary>
    /// Asks the label for its lines anew on each call, into a fresh list, so a test can change a
    /// setting and compare the next layout.
    /// </summary>
    private static List<TextLine> Lines(TextLabel label)
    {
        var lines = new List<TextLine>();
        label.GetLines(lines);
        return lines;
    }

    /// <summary>
    /// At size 10, "abc" is 3 × 6 = 18 wide and 12 high. The rectangle spans -150 to 150 and -100
    /// to 100, so the right edge gives x = 150 - 18 = 132, the top gives y = 100 - 12 = 88, and the
    /// centre gives -9 and -6.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -150f, 88f)]
    [InlineData(TextAlignment.Top, -9f, 88f)]
    [InlineData(TextAlignment.TopRight, 132f, 88f)]
    [InlineData(TextAlignment.Left, -150f, -6f)]
    [InlineData(TextAlignment.Center, -9f, -6f)]
    [InlineData(TextAlignment.Right, 132f, -6f)]
    [InlineData(TextAlignment.BottomLeft, -150f, -100f)]
    [InlineData(TextAlignment.Bottom, -9f, -100f)]
    [InlineData(TextAlignment.BottomRight, 132f, -100f)]
    public void Alignment_PlacesTheLineInOneOfNinePositions(TextAlignment alignment, float x, float y)
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "abc");
        label.alignment = alignment;

        TextLine line = Assert.Single(Lines(label));

        Assert.Equal("abc", line.text);
        Approx.Equal(new Rect(x, y, 18, 12), line.box);
    }

    [Fact]
    public void Wrapping_BreaksAtSpacesToFitTheWidth_AndLineBreaksAlwaysBreak()
    {
        using var ui = new UiFixture();
        // At size 30 a character is 18 wide, so 16 fit in 300. "one two three" takes 234, while
        // adding " four" would take 324 and so starts a new line. Lines are 36 high, which puts
        // their tops at 100, 64 and 28.
        TextLabel label = Label(ui, "one two three four five\nsix", fontSize: 30);
        label.alignment = TextAlignment.TopLeft;

        List<TextLine> lines = Lines(label);

        Assert.Equal(["one two three", "four five", "six"], lines.Select(l => l.text));
        Assert.Equal([100f, 64f, 28f], lines.Select(l => l.box.yMax));
        Assert.All(lines, l => Assert.True(l.box.width <= 300));
    }

    [Fact]
    public void WithoutWrapping_OnlyLineBreaksBreak_AndAWordWiderThanTheLineStaysWhole()
    {
        using var ui = new UiFixture();
        // At size 25 a character is 15 wide: the first line needs 23 × 15 = 345 and overflows 300,
        // yet stays whole while wrapping is off.
        TextLabel label = Label(ui, "one two three four five\nsix", fontSize: 25);
        label.enableWordWrapping = false;
        Assert.Equal(["one two three four five", "six"], Lines(label).Select(l => l.text));

        label.enableWordWrapping = true;
        // The long word needs 28 × 15 = 420, more than a whole line, so it gets a line of its own
        // and its neighbours are pushed off it.
        label.text = "a unbreakablewordthatistoolong b";
        Assert.Equal(["a", "unbreakablewordthatistoolong", "b"], Lines(label).Select(l => l.text));
    }

    [Fact]
    public void Layout_FollowsChangesOfTheTextTheSettingsAndTheRectangle()
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "one two three four five", fontSize: 30);
        Assert.Equal(2, Lines(label).Count);

        label.rectTransform.sizeDelta = new Vector2(1000, 200);
        Assert.Single(Lines(label));
        // Characters are now 90 wide in a width of 1000, so 11 fit: "one two", "three four",
        // "five".
        label.fontSize = 150;
        Assert.Equal(3, Lines(label).Count);
        label.text = "six";
        Assert.Equal(["six"], Lines(label).Select(l => l.text));
        label.alignment = TextAlignment.Left;
        Assert.Equal(-500f, Assert.Single(Lines(label)).box.xMin);
    }

    /// <summary>
    /// Its numbers differ from the fixture's default measurer, so a layout that ignored the
    /// installed one would give another box: "abcd" at size 10 becomes 40 × 20, centred at (-20,
    /// -10).
    /// </summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
        public float LineHeight(float fontSize) => 2 * fontSize;
    }

    [Fact]
    public void InstalledMeasurer_IsUsedForLayout_AndBadFontSizesAreRefused()
    {
        using var ui = new UiFixture();
        ui.Ui.TextMeasurer = new WideMeasurer();
        TextLabel label = Label(ui, "abcd");

        Approx.Equal(new Rect(-20, -10, 40, 20), Assert.Single(Lines(label)).box);

        // Both assignments leave the size at the helper's 10 and are reported in the log instead
        // of throwing.
        label.fontSize = -4;
        label.fontSize = float.NaN;
        Assert.Equal(10f, label.fontSize);
        Assert.True(ui.Host.World.Log.Contains("font size"));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void OutlineWidth_RefusesABadWidth_AndKeepsTheLastGoodOne(float bad)
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "edge");
        Assert.Equal(0f, label.outlineWidth);

        // A good width other than the initial 0 comes first, so keeping the last value can be told
        // apart from resetting to the default.
        label.outlineWidth = 6f;
        label.outlineWidth = bad;

        Assert.Equal(6f, label.outlineWidth);
        Assert.True(ui.Host.World.Log.Contains("outline width"));
    }

    [Fact]
    public void Label_LetsThePointerThroughByDefault()
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "tap me");

        // (540, 960) is the middle of the fixture's 1080 × 1920 screen, where the label lies; only
        // raycastTarget changes between the two casts.
        Assert.Null(ui.Ui.Raycast(new Vector2(540, 960)));
        label.raycastTarget = true;
        Assert.Same(label, ui.Ui.Raycast(new Vector2(540, 960)));
    }
}
