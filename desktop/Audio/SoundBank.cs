using Arrowfall.Engine.Audio;
using Raylib_cs;

namespace Arrowfall.Desktop.Audio;

/// <summary>
/// Clips converted once into Raylib sounds, with a pool of aliases per clip so the same clip can sound several times at once.
/// An alias shares the converted samples; a new one is made only when every sound of the clip is held by a voice.
/// </summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private readonly Dictionary<AudioClip, List<PooledSound>> _clips = new(ReferenceEqualityComparer.Instance);

    /// <summary>A sound of <paramref name="clip"/> that no voice holds, now held by the caller until it sets Held back.</summary>
    public PooledSound Acquire(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var pool))
        {
            pool = [new PooledSound(Convert(clip), isAlias: false)];
            _clips.Add(clip, pool);
        }
        foreach (var pooled in pool)
        {
            if (pooled.Held)
                continue;
            pooled.Held = true;
            return pooled;
        }
        var alias = new PooledSound(Raylib.LoadSoundAlias(pool[0].Sound), isAlias: true) { Held = true };
        pool.Add(alias);
        return alias;
    }

    private static Sound Convert(AudioClip clip)
    {
        fixed (float* samples = clip.data)
        {
            var wave = new Wave
            {
                // Raylib-cs names the frame count SampleCount: it is samples per channel.
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var pool in _clips.Values)
        {
            // Aliases go before the sound whose samples they share.
            for (var i = pool.Count - 1; i >= 0; i--)
            {
                if (pool[i].IsAlias)
                    Raylib.UnloadSoundAlias(pool[i].Sound);
                else
                    Raylib.UnloadSound(pool[i].Sound);
            }
        }
        _clips.Clear();
    }
}
