/*
 * Checks the values a PrefsStore hands back, both from memory and after a round trip through its
 * file. The round trips set values in one store, call Save, and read them with a second store
 * opened on the same directory, so nothing can come from the first one's memory. Each test has its
 * own directory, which Dispose removes.
 */
using Arrowfall.Engine.Store;

namespace Arrowfall.Engine.Tests.Store;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempPrefsDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_SurviveReopen_InEverySlot()
    {
        var prefs = _dir.Open();
        prefs.SetInt("CountWin", -42);
        prefs.SetFloat("CurCountMoney", 1234.5f);
        prefs.SetString("Name", "Robin");
        prefs.Save();

        var reopened = _dir.Open();

        Assert.Equal(-42, reopened.GetInt("CountWin"));
        Assert.Equal(1234.5f, reopened.GetFloat("CurCountMoney"));
        Assert.Equal("Robin", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("CountWin"));
    }

    [Fact]
    public void Values_DoNotReachTheFile_WithoutSave()
    {
        // The two stores share only the directory. A value set in one is invisible to the other
        // until it is saved.
        _dir.Open().SetInt("CountWin", 3);

        Assert.False(_dir.Open().HasKey("CountWin"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Float_SurvivesReopenBitForBit(float value)
    {
        var prefs = _dir.Open();
        prefs.SetFloat("f", value);
        prefs.Save();

        // Compares the bits because == treats -0 and 0 as equal and NaN as unequal to itself. The
        // cases also cover the largest and the smallest positive float, where a rounded text form
        // would lose the value.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(_dir.Open().GetFloat("f")));
    }

    /// <summary>
    /// The characters are ones a text format could mix up with its own syntax. For example, a
    /// backslash followed by t must come back as those two characters, and a real tab as a tab.
    /// </summary>
    [Theory]
    [InlineData("line\nbreak", "two\r\nlines\n")]
    [InlineData("quote\"key'", "say \"hi\" \\ back\\slash\\")]
    [InlineData("tab\tkey", "\\t is not a tab\t")]
    [InlineData("ключ 🏹", "日本語 ✓ \u00e9")]
    [InlineData("", "the empty key")]
    [InlineData("end\t00", "ArrowfallPrefs 1\n")]
    public void KeyAndString_SurviveReopen_WithAnyCharacters(string key, string value)
    {
        var prefs = _dir.Open();
        prefs.SetString(key, value);
        // A second entry under nearly the same key shows that the odd characters neither spill
        // into a neighbour nor cut it off.
        prefs.SetInt(key + "#", 7);
        prefs.Save();

        var reopened = _dir.Open();

        Assert.Equal(value, reopened.GetString(key));
        Assert.Equal(7, reopened.GetInt(key + "#"));
    }

    [Fact]
    public void Getters_ReturnTheDefault_WhenKeyIsMissing()
    {
        var prefs = _dir.Open();

        Assert.Equal(0, prefs.GetInt("missing"));
        Assert.Equal(5, prefs.GetInt("missing", 5));
        Assert.Equal(0f, prefs.GetFloat("missing"));
        Assert.Equal(0.2f, prefs.GetFloat("missing", 0.2f));
        Assert.Equal("", prefs.GetString("missing"));
        Assert.Equal("none", prefs.GetString("missing", "none"));
        Assert.False(prefs.HasKey("missing"));
    }

    /// <summary>
    /// Getters don't convert: the int 3 is not widened to a float, and the string "7" is not parsed
    /// as an int. The defaults of -1 and "d" differ from the stored values, so a conversion would
    /// show.
    /// </summary>
    [Fact]
    public void Getters_ReturnTheDefault_WhenKeyHoldsAnotherKind()
    {
        var prefs = _dir.Open();
        prefs.SetInt("i", 3);
        prefs.SetFloat("f", 0.5f);
        prefs.SetString("s", "7");

        Assert.Equal(-1f, prefs.GetFloat("i", -1f));
        Assert.Equal("d", prefs.GetString("i", "d"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal(-1, prefs.GetInt("s", -1));
    }

    /// <summary>
    /// The expected text lists the keys that remain, in the form Describe gives. In "replace kind"
    /// the string takes the place of the int under the same key, and after "delete all" no key is
    /// left, which gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("set int", "a=9 b=x")]
    [InlineData("replace kind", "a=x b=x")]
    [InlineData("delete key", "b=x")]
    [InlineData("delete all", "")]
    [InlineData("set same value", "a=1 b=x")]
    public void Changes_ReachTheFile_AfterSave(string change, string expected)
    {
        var prefs = _dir.Open();
        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");
        // This first save puts the old values on disk, so a change that the second save missed
        // would show up as a=1.
        prefs.Save();

        switch (change)
        {
            case "set int": prefs.SetInt("a", 9); break;
            case "replace kind": prefs.SetString("a", "x"); break;
            case "delete key": prefs.DeleteKey("a"); break;
            case "delete all": prefs.DeleteAll(); break;
            case "set same value": prefs.SetInt("a", 1); break;
        }

        prefs.Save();

        Assert.Equal(expected, Describe(_dir.Open(), "a", "b"));
    }

    /// <summary>
    /// Relies on GetString returning its default for an int key. With a = 9 stored as an int, the
    /// default is "9" from GetInt and the result is "a=9"; a string key ignores the default. Keys
    /// the store lacks are left out. A float would show as 0, so it suits only ints and strings.
    /// </summary>
    private static string Describe(PrefsStore prefs, params string[] keys) =>
        string.Join(' ', keys.Where(prefs.HasKey).Select(k => $"{k}={prefs.GetString(k, prefs.GetInt(k).ToString())}"));
}
