namespace Arrowfall.Engine.Animation;

/// <summary>What a <see cref="ClipPlayer"/> does at the end of its clip.</summary>
public enum WrapMode
{
    /// <summary>Writes the last pose and stops.</summary>
    Once,
    /// <summary>Starts over from the beginning until stopped.</summary>
    Loop,
}
