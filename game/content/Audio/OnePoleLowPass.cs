/*
 * Each output feeds the next, so samples must arrive in order, one instance per signal.
 */
namespace Arrowfall.Game.Content.Audio;

/// <summary>A gentle (6 dB per octave) low-pass: softens everything above <c>cutoffHz</c>.</summary>
public sealed class OnePoleLowPass : IFilter
{
    private readonly float _keep;
    private float _last;

    public OnePoleLowPass(double cutoffHz, int sampleRate = Signal.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cutoffHz);
        // Lower cutoffs bring this nearer 1, giving heavier smoothing.
        _keep = (float)Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
    }

    public float Process(float input)
    {
        // With _keep 0.9, steady input 1 from rest gives 0.1, then 0.19.
        _last = input + _keep * (_last - input);
        return _last;
    }
}
