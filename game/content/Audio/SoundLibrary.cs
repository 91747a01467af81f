using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// Every synthesised sound of the game. The clips are there at once with their names and lengths, but each one's
/// samples are synthesised only when first needed (a headless run never needs them), or ahead of time on other threads
/// by <see cref="LoadAllInBackground"/>. Safe to use from several threads; every build gives the same samples.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<SoundType, IReadOnlyList<AudioClip>> _effects;

    public SoundLibrary()
    {
        _effects = new Dictionary<SoundType, IReadOnlyList<AudioClip>>
        {
            [SoundType.Hit] = Variants(3, v => $"Hit {v + 1}", _ => ImpactSounds.HitSeconds, ImpactSounds.Hit),
            [SoundType.Shoot] = Variants(3, v => $"Shoot {v + 1}", _ => BowSounds.ShootSeconds, BowSounds.Shoot),
            [SoundType.UiClick] = Single("UiClick", JingleSounds.UiClickSeconds, JingleSounds.UiClick),
            [SoundType.Win] = Variants(3, v => $"Win {v + 1}", JingleSounds.WinSeconds, JingleSounds.Win),
            [SoundType.Death] = Variants(3, v => $"Death {v + 1}", _ => ImpactSounds.DeathSeconds, ImpactSounds.Death),
            [SoundType.HitFemale] = Single("HitFemale", ImpactSounds.HitSeconds, ImpactSounds.HitFemale),
            [SoundType.Bowstring] = Single("Bowstring", BowSounds.BowstringSeconds, BowSounds.Bowstring),
            [SoundType.Lose] = Variants(2, v => $"Lose {v + 1}", JingleSounds.LoseSeconds, JingleSounds.Lose),
            [SoundType.Miss] = Variants(3, v => $"Miss {v + 1}", _ => ImpactSounds.MissSeconds, ImpactSounds.Miss),
            [SoundType.AfterHitAtEnemy] = Variants(3, v => $"AfterHitAtEnemy {v + 1}", RewardSounds.AfterHitAtEnemySeconds, RewardSounds.AfterHitAtEnemy),
            [SoundType.Upgrade] = Single("Upgrade", RewardSounds.UpgradeSeconds, RewardSounds.Upgrade),
            [SoundType.BonusLevelWin] = Single("BonusLevelWin", RewardSounds.BonusLevelWinSeconds, RewardSounds.BonusLevelWin),
            [SoundType.Barrel] = Variants(3, v => $"Barrel {v + 1}", _ => ImpactSounds.BarrelSeconds, ImpactSounds.Barrel),
        };
        Music = ToCome("Music", MusicTrack.LoopSeconds, MusicTrack.Build);
    }

    /// <summary>The looping background tune (about 20 s, mono, seamless from its end to its start).</summary>
    public AudioClip Music { get; }

    /// <summary>
    /// The clips of <paramref name="kind"/>: several variants for kinds played from a list (pick one at random),
    /// exactly one for the others, and none for a value that is not a <see cref="SoundType"/>.
    /// </summary>
    public IReadOnlyList<AudioClip> Clips(SoundType kind) =>
        _effects.TryGetValue(kind, out var clips) ? clips : [];

    /// <summary>
    /// Synthesises every clip not made yet on the thread pool, the music first since it starts at once, leaving the
    /// calling thread free; the task ends when all are made. A clip that fails stays unmade and fails again when read.
    /// </summary>
    public Task LoadAllInBackground()
    {
        AudioClip[] clips = [Music, .. _effects.Values.SelectMany(static c => c)];
        return Task.Run(() => Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = Workers() }, static clip =>
        {
            try
            {
                clip.LoadAudioData();
            }
            catch (InvalidOperationException)
            {
                // The clip keeps its fault; whoever plays it reads the same error and reports it there.
            }
        }));
    }

    // Leaves a core for the frame that the window draws meanwhile.
    private static int Workers() => Math.Max(1, Environment.ProcessorCount - 1);

    private static IReadOnlyList<AudioClip> Single(string name, double seconds, Func<AudioClip> build) =>
        [ToCome(name, seconds, build)];

    private static IReadOnlyList<AudioClip> Variants(int count, Func<int, string> name, Func<int, double> seconds, Func<int, AudioClip> build) =>
        Enumerable.Range(0, count).Select(v => ToCome(name(v), seconds(v), () => build(v))).ToArray();

    private static AudioClip ToCome(string name, double seconds, Func<AudioClip> build) =>
        new(name, 1, Signal.DefaultSampleRate, Signal.Frames(seconds), () =>
        {
            AudioClip made = build();
            if (made.name != name)
                throw new InvalidOperationException($"Audio clip \"{name}\": its recipe made \"{made.name}\".");
            return made.data.ToArray();
        });
}
