namespace Arrowfall.Engine.Core;

/// <summary>Where in the frame a <see cref="WorldSystem"/> runs.</summary>
public enum FramePhase
{
    /// <summary>At the start of the frame, right after the host filled the input and the clocks advanced (the UI routes the pointer here).</summary>
    Input,
    /// <summary>Once per fixed step, right after the components' FixedUpdate (physics steps here).</summary>
    FixedStep,
    /// <summary>After Update, the sequences and the delayed calls (tweens advance here).</summary>
    Tweens,
    /// <summary>After the tweens (animators advance and call their state hooks here).</summary>
    Animation,
    /// <summary>After LateUpdate, just before the host renders.</summary>
    EndOfFrame,
}
