using SoundType = Arrowfall.Game.Ui.AudioController.SoundType;
using Arrowfall.Engine.Audio;

namespace Arrowfall.Game.Content.Audio;

/// <summary>
/// Every synthesised sound of the game, built the first time it is asked for and kept afterwards.
/// Safe to use from several threads; every build gives the same samples.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<SoundType, Lazy<IReadOnlyList<AudioClip>>> _effects;
    private readonly Lazy<AudioClip> _music = new(MusicTrack.Build);

    public SoundLibrary()
    {
        _effects = new Dictionary<SoundType, Lazy<IReadOnlyList<AudioClip>>>
        {
            [SoundType.Hit] = Variants(3, ImpactSounds.Hit),
            [SoundType.Shoot] = Variants(3, BowSounds.Shoot),
            [SoundType.UiClick] = Single(JingleSounds.UiClick),
            [SoundType.Win] = Variants(3, JingleSounds.Win),
            [SoundType.Death] = Variants(3, ImpactSounds.Death),
            [SoundType.HitFemale] = Single(ImpactSounds.HitFemale),
            [SoundType.Bowstring] = Single(BowSounds.Bowstring),
            [SoundType.Lose] = Variants(2, JingleSounds.Lose),
            [SoundType.Miss] = Variants(3, ImpactSounds.Miss),
            [SoundType.AfterHitAtEnemy] = Variants(3, RewardSounds.AfterHitAtEnemy),
            [SoundType.Upgrade] = Single(RewardSounds.Upgrade),
            [SoundType.BonusLevelWin] = Single(RewardSounds.BonusLevelWin),
            [SoundType.Barrel] = Variants(3, ImpactSounds.Barrel),
        };
    }

    /// <summary>The looping background tune (about 20 s, mono, seamless from its end to its start).</summary>
    public AudioClip Music => _music.Value;

    /// <summary>
    /// The clips of <paramref name="kind"/>: several variants for kinds played from a list (pick one at random),
    /// exactly one for the others, and none for a value that is not a <see cref="SoundType"/>.
    /// </summary>
    public IReadOnlyList<AudioClip> Clips(SoundType kind) =>
        _effects.TryGetValue(kind, out var clips) ? clips.Value : [];

    private static Lazy<IReadOnlyList<AudioClip>> Single(Func<AudioClip> build) => new(() => [build()]);

    private static Lazy<IReadOnlyList<AudioClip>> Variants(int count, Func<int, AudioClip> build) =>
        new(() => Enumerable.Range(0, count).Select(build).ToArray());
}
