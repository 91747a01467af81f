/*
 * Covers MultiKeyDictionary, whose indexer creates the inner dictionary of a missing outer key
 * even when it is only read. That lets a caller write through two keys at once, while ContainsKey
 * looks without adding.
 */
namespace Tervalis.Tests;

public class MultiKeyDictionaryTests
{
    [Fact]
    public void Indexer_OfAnAbsentKey_AddsAndReturnsAnEmptyInnerDictionary()
    {
        var dictionary = new MultiKeyDictionary<string, int, float>();

        Dictionary<int, float> inner = dictionary["bows"];

        Assert.Empty(inner);
        Assert.True(dictionary.ContainsKey("bows"));
        // A second read must give the stored instance, or values written through the first one
        // would be lost.
        Assert.Same(inner, dictionary["bows"]);
    }

    [Fact]
    public void Indexer_KeepsEntriesWrittenThroughTheInnerDictionary()
    {
        var dictionary = new MultiKeyDictionary<string, int, float>();

        dictionary["bows"][2] = 0.5f;
        dictionary["skins"][2] = 0.75f;

        Assert.Equal(0.5f, dictionary["bows"][2]);
        Assert.Equal(0.75f, dictionary["skins"][2]);
        // Count is the number of outer keys, not of the values below them.
        Assert.Equal(2, dictionary.Count);
    }

    [Fact]
    public void ContainsKey_OfTwoKeys_ChecksBothAndAddsNothing()
    {
        var dictionary = new MultiKeyDictionary<string, int, float>();
        dictionary["bows"][2] = 0.5f;

        Assert.True(dictionary.ContainsKey("bows", 2));
        Assert.False(dictionary.ContainsKey("bows", 3));
        Assert.False(dictionary.ContainsKey("skins", 2));
        Assert.False(dictionary.ContainsKey("skins"));
        // A check that went through the indexer would have added "skins" and left two entries.
        Assert.Single(dictionary);
    }
}
