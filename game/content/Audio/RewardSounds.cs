using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>Sounds that pay the player: coins after a good hit, the upgrade chime, the bonus-level jackpot.</summary>
internal static class RewardSounds
{
    public const double UpgradeSeconds = 1.1;
    public const double BonusLevelWinSeconds = 2.8;

    public static double AfterHitAtEnemySeconds(int variant) => variant switch
    {
        0 => 0.8,
        1 => 0.7,
        _ => 1.3,
    };

    /// <summary>The follow-up to the player's hit: a coin "ka-ching", a little shower of coins, or the crowd's cheer.</summary>
    public static AudioClip AfterHitAtEnemy(int variant) => variant switch
    {
        0 => KaChing(),
        1 => CoinShower(new NoiseSource(911), AfterHitAtEnemySeconds(1), 7).ToClip("AfterHitAtEnemy 2", -4),
        _ => CrowdCheer(),
    };

    /// <summary>A bright rising arpeggio over a shimmering sweep: something got stronger.</summary>
    public static AudioClip Upgrade()
    {
        const double seconds = UpgradeSeconds;
        var chime = Signal.Silence(seconds);
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
            chime.Mix(Instruments.Bell(Instruments.Hz(notes[i]), 0.35, 0.6), i * 0.07, 0.8f - i * 0.08f);
        var shimmer = Oscillator.Tone(Waveform.Triangle, new PitchSweep(300, 1800, 0.45), seconds, vibratoHz: 12, vibratoCents: 40)
            .Filter(new OnePoleLowPass(4000))
            .Shape(new AdsrEnvelope(0.05, 0.25, 0.3f, 0.4, 0.4));
        return chime.Mix(shimmer, 0.0, 0.3f).ToClip("Upgrade", -4);
    }

    /// <summary>The jackpot: a big major chord from the brass, a bell, and a long cascade of coins.</summary>
    public static AudioClip BonusLevelWin()
    {
        const double seconds = BonusLevelWinSeconds;
        var noise = new NoiseSource(921);
        var fanfare = Signal.Silence(seconds);
        int[] rise = [67, 71, 74];
        for (var i = 0; i < rise.Length; i++)
            fanfare.Mix(Instruments.Brass(Instruments.Hz(rise[i]), 0.1, 0.08), i * 0.11, 0.6f);
        int[] chord = [67, 71, 74, 79];
        foreach (var note in chord)
            fanfare.Mix(Instruments.Brass(Instruments.Hz(note), 1.1, 0.6), 0.33, 0.45f);
        var bell = Instruments.Bell(Instruments.Hz(91), 0.6, 1.5);
        var coins = CoinShower(noise, 2.2, 26);
        return Signal.Silence(seconds)
            .Mix(fanfare)
            .Mix(bell, 0.33, 0.5f)
            .Mix(coins, 0.45, 0.7f)
            .ToClip("BonusLevelWin");
    }

    private static AudioClip KaChing()
    {
        double seconds = AfterHitAtEnemySeconds(0);
        return Signal.Silence(seconds)
            .Mix(Instruments.Click(2600, 6, 0.05), 0.003, 0.6f)
            .Mix(Instruments.Bell(Instruments.Hz(88), 0.25, 0.7), 0.01, 0.6f)
            .Mix(Instruments.Bell(Instruments.Hz(95), 0.3, 0.7), 0.09, 0.7f)
            .ToClip("AfterHitAtEnemy 1", -4);
    }

    // Coins landing one after another, sparse at first and then thicker, each a slightly different pitch.
    private static Signal CoinShower(NoiseSource noise, double seconds, int coins)
    {
        var shower = Signal.Silence(seconds);
        for (var i = 0; i < coins; i++)
        {
            var at = (seconds - 0.35) * Math.Pow((double)i / coins, 0.8) + noise.Range(0, 0.03);
            var pitch = Instruments.Hz(84 + (int)noise.Range(0, 12));
            shower.Mix(Instruments.Bell(pitch, 0.12, 0.3), at, (float)noise.Range(0.35, 0.7));
            shower.Mix(Instruments.Click(noise.Range(3000, 5000), 5, 0.02), at, 0.3f);
        }
        return shower;
    }

    // A crowd's "oooh-yeah": many breathy voices on different pitches, swelling and fading.
    private static AudioClip CrowdCheer()
    {
        double seconds = AfterHitAtEnemySeconds(2);
        var noise = new NoiseSource(931);
        var crowd = Signal.Silence(seconds);
        for (var i = 0; i < 10; i++)
        {
            var vowel = i % 2 == 0 ? Formants.Oh : Formants.Ah;
            var from = noise.Range(140, 320);
            var voice = FormantVoice.Say(i % 3 == 0 ? vowel.Brighter() : vowel, new PitchSweep(from, from * 1.35, 0.5), 0.9, noise)
                .Shape(new AdsrEnvelope(noise.Range(0.08, 0.2), 0.3, 0.6f, 0.35, 0.5));
            crowd.Mix(voice, noise.Range(0, 0.15), 0.25f);
        }
        var hubbub = Oscillator.Noise(noise, seconds)
            .Filter(new ResonantBandPass(900, 0.8))
            .Shape(new AdsrEnvelope(0.15, 0.4, 0.5f, 0.5, 0.7))
            .Gain(0.15f);
        return crowd.Mix(hubbub).ToClip("AfterHitAtEnemy 3", -5);
    }
}
