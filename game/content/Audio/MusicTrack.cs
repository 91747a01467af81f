using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// The background tune: eight bars of a light folk air in D dorian at 96 beats a minute (20 s), a lute picking
/// the chords under a plucked melody, a soft pad, a thumb bass and a frame drum with a shaker.
/// It loops seamlessly: whatever still rings past the last bar is folded back over the first.
/// </summary>
internal static class MusicTrack
{
    private const double Beat = 60.0 / 96;
    private const int BeatsPerBar = 4;
    private const double Bar = Beat * BeatsPerBar;
    private const double Tail = 3;

    // Every note sounds a moment late, so the loop point falls among ringing notes rather than on an onset.
    private const double Lead = 0.05;

    // Root (MIDI) and whether the chord is minor, one per bar: Dm C G Dm F C G Am.
    private static readonly (int Root, bool Minor)[] Chords =
        [(50, true), (48, false), (55, false), (50, true), (53, false), (48, false), (55, false), (57, true)];

    // The melody as (MIDI note, start beat within the tune, length in beats).
    private static readonly (int Note, double At, double Beats)[] Melody =
    [
        (69, 0, 1), (74, 1, 1), (76, 2, 1), (77, 3, 1),
        (76, 4, 1.5), (74, 5.5, 0.5), (72, 6, 1), (76, 7, 1),
        (74, 8, 1), (71, 9, 1), (67, 10, 1), (71, 11, 1),
        (69, 12, 3),
        (69, 16, 1), (72, 17, 1), (77, 18, 1), (76, 19, 1),
        (79, 20, 1.5), (77, 21.5, 0.5), (76, 22, 1), (72, 23, 1),
        (74, 24, 1), (71, 25, 1), (74, 26, 1), (79, 27, 1),
        (76, 28, 2), (72, 30, 1), (69, 31, 1),
    ];

    // The frame drum's strokes in a bar: (beat, loudness).
    private static readonly (double Beat, float Gain)[] DrumPattern = [(0, 0.3f), (1.5, 0.15f), (2, 0.22f)];

    // Chord tones the lute picks, as steps into root, third, fifth, octave, tenth.
    private static readonly int[] PickingPattern = [0, 2, 3, 2, 4, 2, 3, 1];

    public static double LoopSeconds => Chords.Length * Bar;

    public static AudioClip Build()
    {
        var noise = new NoiseSource(2001);
        var track = Signal.Silence(LoopSeconds + Tail);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = Lead + bar * Bar;
            var (root, minor) = Chords[bar];
            var tones = ChordTones(root, minor);
            AddPicking(track, noise, start, tones);
            AddPad(track, start, tones);
            AddBass(track, noise, start, root);
            AddDrums(track, noise, start);
        }
        foreach (var (note, at, beats) in Melody)
        {
            var seconds = beats * Beat + 1.2;
            track.Mix(PluckedString.Pluck(Instruments.Hz(note), seconds, 1.6, 0.55, noise)
                .Shape(new AdsrEnvelope(0.002, 0.1, 0.8f, 1.2, beats * Beat)), Lead + at * Beat, 0.5f);
        }
        return FoldTail(track).ToLoopClip("Music", -4);
    }

    private static int[] ChordTones(int root, bool minor)
    {
        var third = minor ? 3 : 4;
        return [root, root + third, root + 7, root + 12, root + 12 + third];
    }

    private static void AddPicking(Signal track, NoiseSource noise, double barStart, int[] tones)
    {
        for (var i = 0; i < PickingPattern.Length; i++)
        {
            var accent = i % 2 == 0 ? 0.3f : 0.22f;
            var note = PluckedString.Pluck(Instruments.Hz(tones[PickingPattern[i]]), 1.4, 1.1, 0.4, noise);
            track.Mix(note, barStart + i * Beat / 2, accent);
        }
    }

    private static void AddPad(Signal track, double barStart, int[] tones)
    {
        const double gate = Bar - 0.2;
        const double release = 0.8;
        for (var i = 0; i < 3; i++)
        {
            var hz = Instruments.Hz(tones[i] + 12);
            var voice = Oscillator.Tone(Waveform.Saw, PitchSweep.Constant(hz * 0.997), gate + release)
                .Mix(Oscillator.Tone(Waveform.Saw, PitchSweep.Constant(hz * 1.003), gate + release))
                .Filter(new OnePoleLowPass(900))
                .Filter(new OnePoleLowPass(1400))
                .Shape(new AdsrEnvelope(0.6, 0.5, 0.8f, release, gate));
            track.Mix(voice, barStart, 0.035f);
        }
    }

    private static void AddBass(Signal track, NoiseSource noise, double barStart, int root)
    {
        var bass = root - 12;
        track.Mix(PluckedString.Pluck(Instruments.Hz(bass), 1.6, 1.2, 0.15, noise), barStart, 0.5f);
        track.Mix(PluckedString.Pluck(Instruments.Hz(bass + 7), 1.6, 1.2, 0.15, noise), barStart + 2 * Beat, 0.4f);
    }

    private static void AddDrums(Signal track, NoiseSource noise, double barStart)
    {
        foreach (var (beat, gain) in DrumPattern)
        {
            var drum = Instruments.Thump(110, 62, 0.11, 0.6)
                .Mix(Instruments.NoiseBurst(noise, new OnePoleLowPass(800), 0.001, 0.03, 0.6), gain: 0.3f);
            track.Mix(drum, barStart + beat * Beat, gain);
        }
        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            var shaker = Instruments.NoiseBurst(noise, new OnePoleHighPass(5000), 0.004, 0.018, 0.12);
            track.Mix(shaker, barStart + eighth * Beat / 2, eighth % 2 == 1 ? 0.06f : 0.03f);
        }
    }

    // Notes still ringing at the end carry on at the start, as they would when the tune goes round again.
    private static Signal FoldTail(Signal track)
    {
        var loop = Signal.Silence(LoopSeconds);
        var length = loop.Samples.Length;
        for (var i = 0; i < track.Samples.Length; i++)
            loop.Samples[i % length] += track.Samples[i];
        return loop;
    }
}
