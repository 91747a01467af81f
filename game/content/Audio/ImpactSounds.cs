using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>What an arrow does when it lands: into an archer, into the ground, into a barrel; and an archer falling.</summary>
internal static class ImpactSounds
{
    public const double HitSeconds = 0.6;
    public const double MissSeconds = 0.55;
    public const double BarrelSeconds = 1.0;
    public const double DeathSeconds = 1.4;

    /// <summary>An arrow thudding into a man: a dull thunk, the shaft quivering, and a grunt.</summary>
    public static AudioClip Hit(int variant)
    {
        var (vowel, fromHz, toHz, seed) = variant switch
        {
            0 => (Formants.Uh, 135.0, 95.0, 801u),
            1 => (Formants.Oh, 120.0, 85.0, 802u),
            _ => (Formants.Ah, 150.0, 105.0, 803u),
        };
        var noise = new NoiseSource(seed);
        var cry = FormantVoice.Say(vowel, new PitchSweep(fromHz, toHz, 0.25), 0.3, noise)
            .Shape(new AdsrEnvelope(0.02, 0.08, 0.7f, 0.12, 0.16));
        return Body(noise, cry).ToClip($"Hit {variant + 1}");
    }

    /// <summary>The same thud with a higher, sharper cry.</summary>
    public static AudioClip HitFemale()
    {
        var noise = new NoiseSource(811);
        var cry = FormantVoice.Say(Formants.Ah.Brighter(), new PitchSweep(330, 240, 0.28), 0.32, noise)
            .Shape(new AdsrEnvelope(0.015, 0.07, 0.75f, 0.13, 0.18));
        return Body(noise, cry).ToClip("HitFemale");
    }

    /// <summary>An arrow burying itself in earth: a soft low thump and a spray of soil.</summary>
    public static AudioClip Miss(int variant)
    {
        var (thumpHz, dirtHz, seed) = variant switch
        {
            0 => (95.0, 900.0, 821u),
            1 => (80.0, 700.0, 822u),
            _ => (110.0, 1100.0, 823u),
        };
        const double seconds = MissSeconds;
        var noise = new NoiseSource(seed);
        var thump = Instruments.Thump(thumpHz, thumpHz * 0.45, 0.06, seconds)
            .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(500), 0.001, 0.05, seconds), gain: 0.8f);
        var soil = Signal.Silence(seconds);
        for (var i = 0; i < 14; i++)
        {
            var at = noise.Range(0.005, 0.25);
            var grain = Instruments.NoiseBurst(noise, new ResonantBandPass(dirtHz * noise.Range(0.7, 2.2), 1.5), 0.0005, 0.008, 0.05);
            soil.Mix(grain, at, (float)(0.35 * Math.Exp(-at / 0.1)));
        }
        return Signal.Silence(seconds)
            .Mix(thump, 0.002)
            .Mix(soil, 0.002)
            .Saturate(1.3f)
            .ToClip($"Miss {variant + 1}", -4);
    }

    /// <summary>A barrel bursting: a sharp crack, the hollow boom of the staves, then splinters clattering down.</summary>
    public static AudioClip Barrel(int variant)
    {
        var (bodyHz, seed) = variant switch
        {
            0 => (190.0, 831u),
            1 => (160.0, 832u),
            _ => (230.0, 833u),
        };
        const double seconds = BarrelSeconds;
        var noise = new NoiseSource(seed);
        var crack = Instruments.NoiseBurst(noise, new ResonantBandPass(1800, 1.2), 0.0005, 0.02, seconds);
        var hollow = Instruments.NoiseBurst(noise, new OnePoleLowPass(3000), 0.0005, 0.006, seconds);
        var body = hollow.Copy().Filter(new ResonantBandPass(bodyHz, 12))
            .Mix(hollow.Copy().Filter(new ResonantBandPass(bodyHz * 2.3, 14)), gain: 0.6f)
            .Gain(4);
        var boom = Instruments.Thump(bodyHz * 0.6, bodyHz * 0.3, 0.08, seconds);

        var splinters = Signal.Silence(seconds);
        for (var i = 0; i < 18; i++)
        {
            var at = 0.03 + 0.7 * Math.Pow(noise.NextUnit(), 1.6);
            var knock = Instruments.Click(noise.Range(900, 3200), noise.Range(8, 20), 0.06);
            splinters.Mix(knock, at, (float)(noise.Range(0.3, 0.8) * Math.Exp(-at / 0.35)));
        }
        return Signal.Silence(seconds)
            .Mix(crack, 0.002)
            .Mix(body, 0.003, 0.9f)
            .Mix(boom, 0.003, 0.7f)
            .Mix(splinters, 0.0, 2.5f)
            .Saturate(1.6f)
            .ToClip($"Barrel {variant + 1}");
    }

    /// <summary>An archer going down: a falling groan and the thud of a body on the ground, with a small bounce.</summary>
    public static AudioClip Death(int variant)
    {
        var (vowel, fromHz, toHz, seed) = variant switch
        {
            0 => (Formants.Oh, 150.0, 70.0, 841u),
            1 => (Formants.Ah, 170.0, 80.0, 842u),
            _ => (Formants.Uh, 140.0, 65.0, 843u),
        };
        const double seconds = DeathSeconds;
        var noise = new NoiseSource(seed);
        var groan = FormantVoice.Say(vowel, new PitchSweep(fromHz, toHz, 0.75), 0.85, noise)
            .Shape(new AdsrEnvelope(0.04, 0.3, 0.55f, 0.35, 0.5));
        var fall = Instruments.Thump(85, 38, 0.09, 0.6)
            .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(700), 0.002, 0.06, 0.6), gain: 0.9f);
        return Signal.Silence(seconds)
            .Mix(groan, 0.005, 0.7f)
            .Mix(fall, 0.62)
            .Mix(fall, 0.8, 0.35f)
            .Saturate(1.2f)
            .ToClip($"Death {variant + 1}");
    }

    // The shared body of a hit: the arrowhead's tick, the thunk into flesh and leather, and the shaft's quiver.
    private static Signal Body(NoiseSource noise, Signal cry)
    {
        const double seconds = HitSeconds;
        var tick = Instruments.NoiseBurst(noise, new OnePoleHighPass(3000), 0.0003, 0.003, 0.03);
        var thunk = Instruments.Thump(170, 55, 0.06, seconds)
            .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(1200), 0.001, 0.025, seconds), gain: 0.6f);
        var quiver = Oscillator.Tone(Waveform.Triangle, PitchSweep.Constant(210), seconds)
            .Shape(new TremoloEnvelope(28, new ExponentialEnvelope(0.005, 0.09)));
        return Signal.Silence(seconds)
            .Mix(tick, 0.002, 0.5f)
            .Mix(thunk, 0.003)
            .Mix(quiver, 0.01, 0.25f)
            .Mix(cry, 0.04, 0.7f)
            .Saturate(1.4f);
    }
}
