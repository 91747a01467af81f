namespace Arrowfall.Game.Content.Audio;

/// <summary>The basic shapes an <see cref="Oscillator"/> can play.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
