namespace Arrowfall.Engine.Tweening;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards: the value goes out and comes back.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended, by the same change (a value tween only).</summary>
    Incremental,
}
