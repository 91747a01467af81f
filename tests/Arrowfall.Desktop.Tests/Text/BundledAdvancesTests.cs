using Arrowfall.Desktop.Text;
using Arrowfall.Game.Texts;

namespace Arrowfall.Desktop.Tests.Text;

public class BundledAdvancesTests
{
    // French sets a no-break space before "!", "?", ":" and "%", German and Russian before "%" ("100 %").
    [Fact]
    public void ANoBreakSpace_MovesThePenAsFarAsASpace()
    {
        GlyphAdvances advances = FontLibrary.BundledAdvances()!;

        Assert.InRange(advances.Of(' '), 0.15f, 0.35f);
        Assert.Equal(advances.Of(' '), advances.Of('\u00A0'));
        Assert.Equal(advances.Width("100 %"), advances.Width("100\u00A0%"));
    }

    // A character the font lacks would draw as nothing and move the pen not at all.
    [Fact]
    public void EveryCharacterOfEveryLanguagesTexts_HasAGlyphThatMovesThePen()
    {
        GlyphAdvances advances = FontLibrary.BundledAdvances()!;
        string[] blank = [.. Language.All
            .SelectMany(language => GameText.Keys(language).Select(key => language == Language.English ? GameText.English(key)! : GameText.Translated(key, language)!))
            .SelectMany(text => text.EnumerateRunes())
            .Where(rune => rune.Value != '\n' && advances.Of(rune.Value) <= 0f)
            .Select(rune => $"U+{rune.Value:X4}")
            .Distinct()];

        Assert.Empty(blank);
    }
}
