namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// A crude voice: a buzzing source (a saw, like the vocal folds) shaped by three vowel resonances, with a breath of noise.
/// Good enough for grunts, cries and groans that last a fraction of a second.
/// </summary>
public static class FormantVoice
{
    public static Signal Say(Formants vowel, PitchSweep pitch, double seconds, NoiseSource noise,
        int sampleRate = Signal.DefaultSampleRate)
    {
        // A slight quaver keeps the buzz from sounding like a machine.
        var buzz = Oscillator.Tone(Waveform.Saw, pitch, seconds, vibratoHz: 6.5, vibratoCents: 25, sampleRate: sampleRate);
        var breath = Oscillator.Noise(noise, seconds, sampleRate).Gain(0.15f);
        var source = buzz.Mix(breath);

        var voice = Signal.Silence(seconds, sampleRate);
        voice.Mix(source.Copy().Filter(new ResonantBandPass(vowel.F1, 6, sampleRate)));
        voice.Mix(source.Copy().Filter(new ResonantBandPass(vowel.F2, 8, sampleRate)), gain: 0.6f);
        voice.Mix(source.Copy().Filter(new ResonantBandPass(vowel.F3, 10, sampleRate)), gain: 0.3f);
        return voice;
    }
}
