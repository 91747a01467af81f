using System.Numerics;
using Arrowfall.Engine.Diagnostics;
using Tervalis;

namespace Arrowfall.Game.Archery;

/// <summary>Pops up an emoji over the target archer's head after a hit or a miss.</summary>
public class EmojiController : Singleton<EmojiController>
{
    /// <summary>The kinds of emoji.</summary>
    public enum EmojiType
    {
        Miss = 0,
        Hit = 1,
        Kill = 2,
        Victory = 3,
    }

    /// <summary>Pops up an emoji of <paramref name="type"/> at the screen point <paramref name="point"/> (pixels).</summary>
    public void ShowEmoji(EmojiType type, Vector2 point)
    {
        // TODO(issue 7): the emoji template with a picture of the kind. Until then the emoji is written to the log.
        Debug.Log($"Emoji {type} at {point}");
    }
}
