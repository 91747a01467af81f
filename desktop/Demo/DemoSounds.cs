using Arrowfall.Engine.Audio;

namespace Arrowfall.Desktop.Demo;

/// <summary>The demo's two sounds, synthesised: a short tick for the button and a soft four-chord loop.</summary>
internal static class DemoSounds
{
    private const int Rate = 44100;

    /// <summary>A 60 ms tick: a falling sine that dies away fast.</summary>
    public static AudioClip Click()
    {
        var samples = new float[Rate * 60 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Rate;
            var pitch = 1800 - 9000 * t;
            samples[i] = (float)(Math.Sin(Math.Tau * pitch * t) * Math.Exp(-t * 90) * 0.5);
        }
        return new AudioClip("DemoClick", samples, 1, Rate);
    }

    /// <summary>Eight seconds of soft chords (C, A minor, F, G), each swelling in and out, so the loop joins without a seam.</summary>
    public static AudioClip Loop()
    {
        double[][] chords = [[261.63, 329.63, 392.0], [220.0, 261.63, 329.63], [174.61, 220.0, 261.63], [196.0, 246.94, 293.66]];
        const int chordSamples = Rate * 2;
        var samples = new float[chordSamples * chords.Length];
        for (var c = 0; c < chords.Length; c++)
        {
            for (var i = 0; i < chordSamples; i++)
            {
                var t = i / (double)Rate;
                var swell = Math.Sin(Math.PI * i / chordSamples);
                var sum = 0.0;
                foreach (var frequency in chords[c])
                    sum += Math.Sin(Math.Tau * frequency * t) + 0.3 * Math.Sin(Math.Tau * frequency * 2 * t);
                samples[c * chordSamples + i] = (float)(sum * swell * swell * 0.08);
            }
        }
        return new AudioClip("DemoLoop", samples, 1, Rate);
    }
}
