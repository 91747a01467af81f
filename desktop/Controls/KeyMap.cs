/*
 * Builds, once on first use, the table that RaylibInput.Fill walks before a frame to copy key
 * states into the engine's input.
 */
using Arrowfall.Engine.Controls;
using Raylib_cs;

namespace Arrowfall.Desktop.Controls;

/// <summary>Which Raylib key stands for each engine key.</summary>
internal static class KeyMap
{
    /// <summary>Every engine key but <see cref="KeyCode.None"/>, with its Raylib key.</summary>
    public static readonly (KeyCode Engine, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>
    /// An engine key must appear once only: Fill sets the held state pair by pair, so a second pair
    /// for the same key would overwrite what the first one reported. The result has 15 named keys,
    /// 10 digits, 26 letters and 12 function keys, 63 pairs in all.
    /// </summary>
    private static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // The offsets work because both enums number these keys consecutively: i = 3 pairs Alpha0
        // + 3 with Zero + 3, the 3 key.
        for (var i = 0; i <= 9; i++)
            pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 12; i++)
            pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. pairs];
    }
}
