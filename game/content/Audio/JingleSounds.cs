using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>The short musical cues of the game: the win fanfare, the lose sting and the button click.</summary>
internal static class JingleSounds
{
    public const double UiClickSeconds = 0.07;
    private const double WinBeat = 0.3;

    /// <summary>How long the fanfare of <paramref name="variant"/> lasts: its last chord held, and a little ring after.</summary>
    public static double WinSeconds(int variant)
    {
        var score = WinScore(variant);
        return score[^1].At * WinBeat + score[^1].Beats * WinBeat + 0.6;
    }

    public static double LoseSeconds(int variant) => variant == 0 ? 2.1 : 2.2;

    /// <summary>A bright brass fanfare ending on a held major chord, with a drum under the last chord.</summary>
    public static AudioClip Win(int variant)
    {
        var score = WinScore(variant);
        const double beat = WinBeat;
        var last = score[^1].At * beat;
        var seconds = WinSeconds(variant);
        var noise = new NoiseSource(1001u + (uint)variant);
        var fanfare = Signal.Silence(seconds);
        foreach (var (note, at, beats) in score)
            fanfare.Mix(Instruments.Brass(Instruments.Hz(note), beats * beat * 0.9, 0.35), at * beat, 0.5f);
        var drum = Instruments.Thump(120, 55, 0.15, 0.8)
            .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(1500), 0.001, 0.05, 0.8), gain: 0.4f);
        var sparkle = Instruments.Bell(Instruments.Hz(score.Max(step => step.Note) + 12), 0.4, 1.2);
        return fanfare
            .Mix(drum, last, 0.8f)
            .Mix(sparkle, last, 0.25f)
            .ToClip($"Win {variant + 1}");
    }

    // Each step: MIDI note, start in beats, length in beats; the last notes form the chord.
    private static (int Note, double At, double Beats)[] WinScore(int variant) => variant switch
    {
        0 => [(62, 0, 0.33), (66, 0.33, 0.33), (69, 0.66, 0.33), (74, 1, 2.5), (69, 1, 2.5), (66, 1, 2.5)],
        1 => [(67, 0, 0.5), (67, 0.5, 0.25), (71, 0.75, 0.25), (74, 1, 0.5), (79, 1.5, 2), (74, 1.5, 2), (71, 1.5, 2)],
        _ => [(69, 0, 0.25), (73, 0.25, 0.25), (76, 0.5, 0.5), (73, 1, 0.25), (76, 1.25, 0.25), (81, 1.5, 2), (76, 1.5, 2), (73, 1.5, 2)],
    };

    /// <summary>A sad falling cue: a sagging "wah-wah" on muted brass, or a minor pluck that sinks onto a low drone.</summary>
    public static AudioClip Lose(int variant) => variant switch
    {
        0 => WahWah(),
        _ => SinkingPluck(),
    };

    /// <summary>A short, soft wooden tick that does not tire the ear after a hundred taps.</summary>
    public static AudioClip UiClick()
    {
        var noise = new NoiseSource(1101);
        var tick = Oscillator.Tone(Waveform.Sine, new PitchSweep(1900, 1200, 0.02), 0.07)
            .Shape(new ExponentialEnvelope(0.0005, 0.009));
        var knock = Instruments.Click(3200, 4, 0.07);
        var grit = Instruments.NoiseBurst(noise, new OnePoleHighPass(4000), 0.0002, 0.002, 0.07);
        return Signal.Silence(UiClickSeconds)
            .Mix(tick, 0.002)
            .Mix(knock, 0.002, 0.4f)
            .Mix(grit, 0.002, 0.3f)
            .ToClip("UiClick", -8);
    }

    private static AudioClip WahWah()
    {
        double seconds = LoseSeconds(0);
        var trombone = Signal.Silence(seconds);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
            trombone.Mix(Instruments.Brass(Instruments.Hz(notes[i] - 12), 0.3, 0.12), i * 0.36, 0.6f);
        var sag = Oscillator.Tone(Waveform.Saw, new PitchSweep(Instruments.Hz(52), Instruments.Hz(51), 0.8), 0.95,
                vibratoHz: 5, vibratoCents: 35)
            .Filter(new OnePoleLowPass(700))
            .Filter(new OnePoleLowPass(1000))
            .Shape(new AdsrEnvelope(0.04, 0.2, 0.8f, 0.3, 0.65));
        return trombone.Mix(sag, 1.08, 0.7f).ToClip("Lose 1");
    }

    private static AudioClip SinkingPluck()
    {
        double seconds = LoseSeconds(1);
        var noise = new NoiseSource(1121);
        var melody = Signal.Silence(seconds);
        int[] notes = [69, 65, 62, 57];
        for (var i = 0; i < notes.Length; i++)
            melody.Mix(PluckedString.Pluck(Instruments.Hz(notes[i]), 1.2, 1.2, 0.5, noise), i * 0.22, 0.8f);
        var drone = Oscillator.Tone(Waveform.Saw, PitchSweep.Constant(Instruments.Hz(38)), 1.4)
            .Mix(Oscillator.Tone(Waveform.Saw, PitchSweep.Constant(Instruments.Hz(38) * 1.004), 1.4))
            .Filter(new OnePoleLowPass(400))
            .Shape(new AdsrEnvelope(0.15, 0.3, 0.6f, 0.6, 0.8));
        return melody.Mix(drone, 0.66, 0.35f).ToClip("Lose 2");
    }
}
