/*
 * Holds the key table to two promises: it pairs the engine's keys with Raylib's one to one, and
 * sampled rows join the matching keys. The first test would still pass with two keys swapped, so
 * the second pins down single pairs.
 */
using Arrowfall.Desktop.Controls;
using Arrowfall.Engine.Controls;
using Raylib_cs;

namespace Arrowfall.Desktop.Tests.Controls;

public class KeyMapTests
{
    [Fact]
    public void Pairs_CoverEveryEngineKeyOnceWithDistinctRaylibKeys()
    {
        var engineKeys = KeyMap.Pairs.Select(p => p.Engine).ToList();

        // Both sides are sorted, so the table's own order is free, while a missing, extra or
        // repeated engine key makes the sequences differ. None must stay out of the table.
        Assert.Equal(Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).Order(), engineKeys.Order());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.Space, KeyboardKey.Space)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Q, KeyboardKey.Q)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.F1, KeyboardKey.F1)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.RightAlt, KeyboardKey.RightAlt)]
    public void Pairs_MapEngineKeyToTheSameRaylibKey(KeyCode engine, KeyboardKey raylib)
    {
        Assert.Contains((engine, raylib), KeyMap.Pairs);
    }
}
