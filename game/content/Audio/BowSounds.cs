using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>The bow's own sounds: the creak of the draw and the twang and whoosh of the release.</summary>
internal static class BowSounds
{
    public const double BowstringSeconds = 0.95;
    public const double ShootSeconds = 0.55;

    /// <summary>Wood and string creaking under rising tension, quickening as the bow bends.</summary>
    public static AudioClip Bowstring()
    {
        const double seconds = BowstringSeconds;
        var noise = new NoiseSource(601);
        var grains = Signal.Silence(seconds);

        // Creaks are tiny stick-slip clicks that come faster as the tension grows.
        var t = 0.02;
        while (t < seconds - 0.1)
        {
            var progress = t / seconds;
            var index = (int)(t * grains.SampleRate);
            grains.Samples[index] = (float)noise.Range(0.5, 1) * (noise.NextUnit() < 0.5 ? 1 : -1);
            t += noise.Range(0.6, 1.4) / (25 + 70 * progress);
        }

        var creak = Signal.Silence(seconds)
            .Mix(grains.Copy().Filter(new ResonantBandPass(new PitchSweep(650, 1100, seconds), 14)))
            .Mix(grains.Copy().Filter(new ResonantBandPass(2300, 18)), gain: 0.5f)
            .Saturate(1.5f);
        var tension = Oscillator.Tone(Waveform.Saw, new PitchSweep(70, 120, seconds), seconds)
            .Filter(new ResonantBandPass(new PitchSweep(350, 600, seconds), 4))
            .Gain(0.05f);
        var stretch = Oscillator.Noise(noise, seconds)
            .Filter(new ResonantBandPass(new PitchSweep(1200, 2000, seconds), 3))
            .Gain(0.05f);

        return creak.Mix(tension).Mix(stretch)
            .Shape(new AdsrEnvelope(0.15, 0.2, 0.85f, 0.12, seconds - 0.12))
            .ToClip("Bowstring", -4);
    }

    /// <summary>The release: a low string twang, the slap of the limbs and the arrow's whoosh leaving.</summary>
    public static AudioClip Shoot(int variant)
    {
        var (twangHz, whooshFrom, whooshTo, seed) = variant switch
        {
            0 => (98.0, 2600.0, 650.0, 701u),
            1 => (110.0, 3200.0, 800.0, 702u),
            _ => (87.0, 2200.0, 520.0, 703u),
        };
        const double seconds = ShootSeconds;
        var noise = new NoiseSource(seed);

        var twang = PluckedString.Pluck(twangHz, seconds, 0.35, 0.85, noise)
            .Mix(PluckedString.Pluck(twangHz * 2.01, seconds, 0.2, 0.6, noise), gain: 0.35f)
            .Shape(new ExponentialEnvelope(0.001, 0.16));
        var slap = Instruments.Thump(180, 60, 0.035, seconds)
            .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(2500), 0.0005, 0.012, seconds), gain: 0.5f);
        var whoosh = Oscillator.Noise(noise, seconds)
            .Filter(new ResonantBandPass(new PitchSweep(whooshFrom, whooshTo, 0.45), 1.6))
            .Shape(new AdsrEnvelope(0.04, 0.1, 0.6f, 0.35, 0.12));

        return Signal.Silence(seconds)
            .Mix(twang, 0.003, 0.9f)
            .Mix(slap, 0.003, 0.7f)
            .Mix(whoosh, 0.01, 0.8f)
            .ToClip($"Shoot {variant + 1}");
    }
}
