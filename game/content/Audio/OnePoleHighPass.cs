namespace Arrowfall.Game.Content.Audio;

/// <summary>A gentle (6 dB per octave) high-pass: thins out everything below <c>cutoffHz</c>.</summary>
public sealed class OnePoleHighPass : IFilter
{
    private readonly OnePoleLowPass _lowPass;

    public OnePoleHighPass(double cutoffHz, int sampleRate = Signal.DefaultSampleRate)
    {
        _lowPass = new OnePoleLowPass(cutoffHz, sampleRate);
    }

    public float Process(float input) => input - _lowPass.Process(input);
}
