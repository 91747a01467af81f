namespace Arrowfall.Game.Content.Audio;

/// <summary>A loudness curve over time.</summary>
public interface IEnvelope
{
    /// <summary>The gain (0..1) at <paramref name="seconds"/> after the sound starts.</summary>
    float LevelAt(double seconds);
}
