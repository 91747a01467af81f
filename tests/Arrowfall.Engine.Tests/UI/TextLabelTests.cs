/*
 * Checks how a label breaks, places and sizes its text. Label builds one on a UiFixture canvas,
 * and Lines reads the laid-out lines back through GetLines with no frame run between, so a changed
 * setting must show at the next read. Auto-sizing is on unless a test turns it off, and it shrinks
 * text that overflows down to half its font size. Tests about plain wrapping therefore use text
 * that fits or switch it off. Expected boxes are in local units from the label's centre, with y
 * upwards.
 */
using System.Numerics;
using Arrowfall.Engine.UI;

namespace Arrowfall.Engine.Tests.UI;

/// <summary>Labels 300 × 200 at the canvas centre, laid out with the stand-in measurer (0.6 × size per character, lines 1.2 × size).</summary>
public class TextLabelTests
{
    /// <summary>
    /// The box reaches from -150 to 150 across and from -100 to 100 upwards, which is where the
    /// expected edges in the tests come from.
    /// </summary>
    private static TextLabel Label(UiFixture ui, string text, float fontSize = 10)
    {
        var label = ui.Element("label", Vector2.Zero, new Vector2(300, 200)).gameObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = fontSize;
        return label;
    }

    private static List<TextLine> Lines(TextLabel label)
    {
        var lines = new List<TextLine>();
        label.GetLines(lines);
        return lines;
    }

    /// <summary>
    /// "abc" at size 10 is 18 wide and 12 high. That gives x as -150, -9 or 150 - 18 = 132, and y
    /// as 100 - 12 = 88, -6 or -100.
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
        // At size 30 a character is 18 wide: "one two three" takes 234, and adding " four" would
        // make 324, over the 300 available.
        TextLabel label = Label(ui, "one two three four five\nsix", fontSize: 30);
        label.alignment = TextAlignment.TopLeft;

        List<TextLine> lines = Lines(label);

        Assert.Equal(["one two three", "four five", "six"], lines.Select(l => l.text));
        // Each line is 36 high, so the tops go down from 100 in steps of 36. The three lines take
        // 108 of the 200, so nothing is shrunk.
        Assert.Equal([100f, 64f, 28f], lines.Select(l => l.box.yMax));
        Assert.All(lines, l => Assert.True(l.box.width <= 300));
    }

    [Fact]
    public void WithoutWrapping_OnlyLineBreaksBreak_AndAWordWiderThanTheLineStaysWhole()
    {
        using var ui = new UiFixture();
        // The 23 characters are 345 wide at size 25. Auto-sizing brings them to 300 at about 21.7,
        // which is above half the size, so the line stays whole.
        TextLabel label = Label(ui, "one two three four five\nsix", fontSize: 25);
        label.enableWordWrapping = false;
        Assert.Equal(["one two three four five", "six"], Lines(label).Select(l => l.text));

        label.enableWordWrapping = true;
        // The 28-character word alone is 420 wide at size 25, so the text is shrunk until the word
        // just fills the line, leaving no room for "a" or "b" beside it.
        label.text = "a unbreakablewordthatistoolong b";
        Assert.Equal(["a", "unbreakablewordthatistoolong", "b"], Lines(label).Select(l => l.text));
    }

    [Fact]
    public void Layout_FollowsChangesOfTheTextTheSettingsAndTheRectangle()
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "one two three four five", fontSize: 30);
        // Otherwise the label could answer the size of 150 below by shrinking instead of breaking
        // into more lines.
        label.enableAutoSizing = false;
        Assert.Equal(2, Lines(label).Count);

        label.rectTransform.sizeDelta = new Vector2(1000, 200);
        Assert.Single(Lines(label));
        // At 90 per character a line of 1000 holds 11, which gives "one two", "three four" and
        // "five".
        label.fontSize = 150;
        Assert.Equal(3, Lines(label).Count);
        label.text = "six";
        Assert.Equal(["six"], Lines(label).Select(l => l.text));
        label.alignment = TextAlignment.Left;
        // The rectangle is now 1000 wide, so its left edge is at -500.
        Assert.Equal(-500f, Assert.Single(Lines(label)).box.xMin);
    }

    [Theory]
    // One line of 10 characters, 360 wide at 60: drawn at 50, where it is exactly 300 wide.
    [InlineData("abcdefghij", false, 50f, new[] { "abcdefghij" })]
    // Three lines, 272 high at 80 (two leadings and a line): drawn at 200 / 3.4.
    [InlineData("a\nb\nc", false, 58.82f, new[] { "a", "b", "c" })]
    // Wrapped, four lines at 60 overflow the height; up to 300 / 5.4 "four five" shares a line and three lines fit.
    [InlineData("one two three four five", true, 55.56f, new[] { "one two", "three", "four five" })]
    // Too wide even at half its size on one line, so it wraps: two lines of 9 characters fit up to 300 / 5.4.
    [InlineData("aaaa bbbb cccc dddd", false, 55.56f, new[] { "aaaa bbbb", "cccc dddd" })]
    public void TextTooBigForItsBox_IsDrawnAtTheLargestSizeThatFits(string text, bool wrapping, float size, string[] lines)
    {
        using var ui = new UiFixture();
        // Only the text with line breaks starts at 80; the others start at 60.
        TextLabel label = Label(ui, text, fontSize: text.Contains('\n') ? 80 : 60);
        label.enableWordWrapping = wrapping;

        List<TextLine> laidOut = Lines(label);

        Assert.Equal(size, label.fittedFontSize, 0.01f);
        Assert.True(label.textFits);
        Assert.Equal(lines, laidOut.Select(l => l.text));
        // The letters stand in the middle of each line's box, a tenth of the size of leading above and below them.
        float leading = 0.1f * size;
        // Only the letters must stay inside the box, not the leading. Three lines at 58.82 have
        // boxes 211.8 high in all, so they stick out by about 5.9 at the top and bottom, which is
        // exactly one leading.
        Assert.All(laidOut, l => Assert.True(l.box.width <= 300.01f && l.box.yMin + leading >= -100.01f && l.box.yMax - leading <= 100.01f, $"{l.text} at {l.box}"));
        Assert.False(ui.Host.World.Log.Contains("does not fit"));
    }

    [Fact]
    public void TextThatFitsInNoWay_OverflowsAtHalfItsSize_WithOneWarning()
    {
        using var ui = new UiFixture();
        // There are 36 characters and no space, so wrapping cannot help. At half size, 30, the
        // line is 36 × 18 = 648 wide.
        TextLabel label = Label(ui, "abcdefghijklmnopqrstuvwxyzabcdefghij", fontSize: 60);

        Assert.Equal(30f, label.fittedFontSize);
        Assert.False(label.textFits);
        Assert.Equal(648f, Assert.Single(Lines(label)).box.width, 0.01f);
        // A second box that is also too small must not add a second warning; the log keeps only
        // the one for 300×200.
        label.rectTransform.sizeDelta = new Vector2(200, 200);
        Assert.False(label.textFits);
        Assert.Single(ui.Host.World.Log.Recent, line => line.Text.Contains("does not fit its 300×200 box even at size 30"));
        Assert.DoesNotContain(ui.Host.World.Log.Recent, line => line.Text.Contains("200×200"));
    }

    [Fact]
    public void WithoutAutoSizing_TextKeepsItsSizeAndOverflows_Silently()
    {
        using var ui = new UiFixture();
        TextLabel label = Label(ui, "abcdefghij", fontSize: 60);
        label.enableWordWrapping = false;
        label.enableAutoSizing = false;

        // Ten characters at 36 each, 60 more than the box is wide.
        Assert.Equal(360f, Assert.Single(Lines(label)).box.width, 0.01f);
        Assert.Equal(60f, label.fittedFontSize);
        Assert.False(label.textFits);
        Assert.False(ui.Host.World.Log.Contains("does not fit"));

        // Switching it on lays the same text out again, now at 50, where ten characters of 30 fill
        // the width.
        label.enableAutoSizing = true;
        Assert.Equal(300f, Assert.Single(Lines(label)).box.width, 0.05f);
    }

    /// <summary>
    /// Its numbers differ from the fixture's measurer, so a layout that ignored the installed one
    /// would show other boxes.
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

        // Four characters at size 10 are 40 wide and 20 high here, and a label whose alignment was
        // never set centres them.
        Approx.Equal(new Rect(-20, -10, 40, 20), Assert.Single(Lines(label)).box);

        label.fontSize = -4;
        label.fontSize = float.NaN;
        // Both refused values leave the size given by Label in place.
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

        // A good width other than the default of 0 comes first, so keeping the last value can be
        // told from resetting it.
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

        // (540, 960) is the centre of the fixture's 1080 × 1920 screen, right on the label, so
        // only the raycastTarget setting decides what is hit.
        Assert.Null(ui.Ui.Raycast(new Vector2(540, 960)));
        label.raycastTarget = true;
        Assert.Same(label, ui.Ui.Raycast(new Vector2(540, 960)));
    }
}
