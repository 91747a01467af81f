using System.Numerics;
using Arrowfall.Engine.Diagnostics;
using Tervalis;

namespace Arrowfall.Game.Archery;

/// <summary>Floating texts on the HUD: damage numbers over a hit archer's head and the grading words of the player's hits.</summary>
public class DamageLabelController : Singleton<DamageLabelController>
{
    /// <summary>Pops up <paramref name="damageSize"/> at the screen point <paramref name="pos"/> (pixels).</summary>
    public void ShowDamageLabel(string damageSize, Vector2 pos)
    {
        // TODO(issue 7): the label template and its tweens. Until then the label is written to the log.
        Debug.Log($"Damage label \"{damageSize}\" at {pos}");
    }

    /// <summary>Pops up a grading word or "MISS" at the HUD's fixed spot for words; <paramref name="pos"/> is not used.</summary>
    public void ShowLabel(string text, Vector2 pos)
    {
        // TODO(issue 7): the label template at the pivot for words. Until then the word is written to the log.
        Debug.Log($"Label \"{text}\"");
    }
}
