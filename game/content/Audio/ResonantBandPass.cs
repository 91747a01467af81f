namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A resonant band-pass (two-pole biquad, 0 dB at the centre) whose centre may glide along a <see cref="PitchSweep"/>:
/// noise through it whistles, an impulse through it rings like a hollow body. Higher <c>q</c> means a narrower, longer ring.
/// </summary>
public sealed class ResonantBandPass : IFilter
{
    // Retuning every sample is costly and inaudible; a few hundred times a second is smooth enough.
    private const int RetuneInterval = 32;

    private readonly PitchSweep _centre;
    private readonly double _q;
    private readonly int _sampleRate;
    private int _sampleIndex;
    private double _b0, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public ResonantBandPass(double centreHz, double q, int sampleRate = Signal.DefaultSampleRate)
        : this(PitchSweep.Constant(centreHz), q, sampleRate)
    {
    }

    public ResonantBandPass(PitchSweep centre, double q, int sampleRate = Signal.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(q);
        _centre = centre;
        _q = q;
        _sampleRate = sampleRate;
        Tune(centre.StartHz);
    }

    public float Process(float input)
    {
        if (_sampleIndex % RetuneInterval == 0 && _centre.Seconds > 0)
            Tune(_centre.FrequencyAt((double)_sampleIndex / _sampleRate));
        _sampleIndex++;

        var output = _b0 * input + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return (float)output;
    }

    private void Tune(double centreHz)
    {
        var omega = 2 * Math.PI * Math.Clamp(centreHz, 1, _sampleRate * 0.45) / _sampleRate;
        var alpha = Math.Sin(omega) / (2 * _q);
        var a0 = 1 + alpha;
        _b0 = alpha / a0;
        _b2 = -alpha / a0;
        _a1 = -2 * Math.Cos(omega) / a0;
        _a2 = (1 - alpha) / a0;
    }
}
